namespace Vestrel.Folivar.Story;

/// <summary>Gives the home button another action for one press.</summary>
/// <param name="decides">
/// Whether that action changes what the player has, as collecting a gift on the way does: the button then takes only a press aimed at
/// it, whatever its glyph says, until its own action comes back.
/// </param>
public sealed class SwitchHomeButtonActionEvent(object? sender, Action homeButtonAction, bool decides = false) : EventData(sender)
{
    public Action HomeButtonAction { get; } = homeButtonAction;

    public bool Decides { get; } = decides;
}

public sealed class RemoveHomeButtonActionEvent(object? sender) : EventData(sender);

public sealed class SimulateHomeButtonClickEvent(object? sender) : EventData(sender);

/// <summary>Puts the X button in the home button's place.</summary>
public sealed class ShowBackButtonEventData(object? sender) : EventData(sender);

public sealed class HideBackButtonEventData(object? sender) : EventData(sender);

public sealed class XButtonClickedEventData(object? sender) : EventData(sender);
