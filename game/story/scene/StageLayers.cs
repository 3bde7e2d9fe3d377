namespace Vestrel.Folivar.Story;

/// <summary>The sorting layers of the conversation scene, back to front. Menus and transitions lie above them all.</summary>
public static class StageLayers
{
    public const string Place = SortingLayers.Default;

    /// <summary>What dims or replaces the place behind the speakers: the focus veil, frames, the panels of a call.</summary>
    public const string Backdrop = "Backdrop";

    public const string Characters = "Characters";

    /// <summary>Weather, the filter, and the shade along the screen's edges.</summary>
    public const string Effects = "Effects";

    /// <summary>Bubbles, tags and choices.</summary>
    public const string Bubbles = "Bubbles";

    /// <summary>What takes the whole stage: the showcase, a chat, the closet.</summary>
    public const string Foreground = "Foreground";

    public static void Define() => SortingLayers.Define(Place, Backdrop, Characters, Effects, Bubbles, Foreground);
}
