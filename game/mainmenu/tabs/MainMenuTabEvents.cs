namespace Vestrel.Folivar.MainMenu;

/// <summary>Asks the main menu, if it is open, to show a tab.</summary>
public sealed class MainMenuViewTabRequested(object? sender, MainMenuTabViewType tab) : EventData(sender)
{
    public MainMenuTabViewType Tab { get; } = tab;
}

/// <summary>A switch of tabs has completed.</summary>
public sealed class MainMenuTabEnteredEvent(object? sender, MainMenuTabViewType tab) : EventData(sender)
{
    public MainMenuTabViewType Tab { get; } = tab;
}
