namespace Vestrel.Folivar.UIComponents;

/// <summary>What is drawn over what in the interface. A scene's own screens stay below <see cref="HudBelowMenus"/>.</summary>
public static class SortingOrders
{
    public const int Scene = 0;
    public const int HudBelowMenus = 2;
    public const int Menus = 4;
    public const int HudAboveMenus = 6;
    public const int Tutorials = 8;
    public const int Flights = 10;
    public const int Toasts = 12;
    public const int SceneTransition = 20;

    /// <summary>Popups that must be answered whatever else is going on, such as a lost connection.</summary>
    public const int Blockers = 30;

    /// <summary>What a blocker's own button can bring up, such as word that a link could not be opened.</summary>
    public const int Notices = 32;
}
