namespace Vestrel.UI;

/// <summary>What a request does when the layer already has a current menu.</summary>
public enum MenuDisplayMode
{
    /// <summary>Exits the current menu and goes before everything queued.</summary>
    Instant,

    /// <summary>Waits until the layer is empty.</summary>
    Queued,

    /// <summary>Removes every menu and everything queued.</summary>
    Exclusive,

    /// <summary>Opens on top.</summary>
    Overlay,
}

/// <param name="Priority">Larger is shown earlier from the queue.</param>
/// <param name="ViewType">Only serves to recognise a duplicate.</param>
public readonly record struct MenuDisplayOptions(
    MenuDisplayMode DisplayMode, int Priority = 0, Type? ViewType = null, bool AllowDuplicates = false)
{
    public static MenuDisplayOptions CreateInstant(Type? viewType = null, bool allowDuplicates = false) =>
        new(MenuDisplayMode.Instant, 0, viewType, allowDuplicates);

    public static MenuDisplayOptions CreateQueued(int priority = 0, Type? viewType = null, bool allowDuplicates = false) =>
        new(MenuDisplayMode.Queued, priority, viewType, allowDuplicates);

    public static MenuDisplayOptions CreateExclusive(Type? viewType = null, bool allowDuplicates = false) =>
        new(MenuDisplayMode.Exclusive, 0, viewType, allowDuplicates);

    public static MenuDisplayOptions CreateOverlay(Type? viewType = null, bool allowDuplicates = false) =>
        new(MenuDisplayMode.Overlay, 0, viewType, allowDuplicates);
}
