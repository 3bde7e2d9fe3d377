/*
 * Builds the tab bar and the tabs in it. Tab stacks the plain face, the selected face, the padlock
 * and the dot in one button and returns it as a TabSetup, and Build sets the buttons in a row.
 */
namespace Vestrel.Folivar.MainMenu;

internal static class TabBarTemplate
{
    /// <summary>How much of the screen's foot the bar covers.</summary>
    public const float Height = 196;

    public static Shape Build(IEnumerable<TabSetup> tabs)
    {
        // The bar is taller than Height by the corner radius and lowered by as much, so its bottom
        // corners fall below the screen and 196 units stay visible. The bottom padding makes up
        // for the hidden part.
        var bar = Kit.Panel("TabBar", Metrics.PopupRadius).Across(Anchor.Bottom, Height + Metrics.PopupRadius, y: -Metrics.PopupRadius)
            .Row(gap: 20, padding: new Insets(Left: 20, Top: 16, Right: 20, Bottom: Metrics.PopupRadius + 16));
        return bar.With([.. tabs.Select(tab => tab.TabButton)]);
    }

    public static TabSetup Tab(MainMenuTabViewType type, string text, string glyph, string lockedText = "")
    {
        var selected = Kit.Fader("Selected", alpha: 0).Fill().With(
            Kit.Plate("Pill", Palette.Coral, Metrics.CellRadius).Size(136, 84).At(0, 24),
            Kit.Glyph(glyph, 68, Color.White).At(0, 24),
            Caption(text, Palette.Paper));
        var padlock = Kit.Disc("Padlock", Palette.Night, 48).At(40, 0).With(Kit.Glyph("lock", 32, Palette.Haze)).Inactive();
        var dot = Kit.Badge().At(44, 56).Inactive();
        var button = Kit.TapArea($"{type}Tab").WithDecides(false).Flexible()
            .With(Kit.Glyph(glyph, 76, Palette.Haze).At(0, 24), Caption(text, Palette.Haze), selected, padlock, dot);
        return new TabSetup(type, button.Add(new MainTabButton(button, selected, padlock) { LockedTooltipText = lockedText }), dot);
    }

    private static LocalizedText Caption(string text, Color color) =>
        Kit.Label(TextStyle.Count.Sized(30).In(color), text).Size(190, 40).At(0, -46);
}
