namespace Vestrel.Folivar.Story;

/// <summary>Gives the home button another action for one press.</summary>
public sealed class SwitchHomeButtonActionEvent(object? sender, Action homeButtonAction) : EventData(sender)
{
    public Action HomeButtonAction { get; } = homeButtonAction;
}

public sealed class RemoveHomeButtonActionEvent(object? sender) : EventData(sender);

public sealed class SimulateHomeButtonClickEvent(object? sender) : EventData(sender);

/// <summary>Puts the X button in the home button's place.</summary>
public sealed class ShowBackButtonEventData(object? sender) : EventData(sender);

public sealed class HideBackButtonEventData(object? sender) : EventData(sender);

public sealed class XButtonClickedEventData(object? sender) : EventData(sender);
