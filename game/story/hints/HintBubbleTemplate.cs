/*
 * Builds the hint panel, with an icon plate on the left and the text beside it, and holds the look
 * of each hint style.
 */
namespace Vestrel.Folivar.Story;

internal static class HintBubbleTemplate
{
    private const float IconPlateWidth = 128;

    /// <summary>
    /// The Default entry must stay, as styles without an entry fall back on it. It names no icon,
    /// so its plate is narrowed to a stripe.
    /// </summary>
    private static readonly HintBubbleSettings Settings = new(new Dictionary<HintStyle, HintVisualsScheme>
    {
        [HintStyle.Default] = new(Palette.Haze),
        [HintStyle.Tutorial] = new(Palette.Sea, "glyph_book"),
        [HintStyle.Relationship] = new(Palette.Coral, "glyph_heart"),
        [HintStyle.Personality] = new(Color.Hex(0x8250C4), "glyph_star"),
        [HintStyle.Informational] = new(Color.Hex(0x3470C4), "glyph_info"),
        [HintStyle.Warning] = new(Color.Hex(0xE08A1E), "glyph_warning"),
    });

    public static HintBubble Build()
    {
        const float radius = Metrics.CoverRadius;
        var icon = Kit.Picture("Icon").Size(68);
        // The pivot on the left makes the plate shrink from its right side when it is narrowed, so
        // it stays against the panel's edge.
        var iconPlate = Kit.Plate("IconPlate", Palette.Haze, new Corners(radius, 0, 0, radius)).PivotAt(Anchor.Left)
            .Span(Anchor.BottomLeft, Anchor.TopLeft).Size(IconPlateWidth, 0).With(icon);
        var text = TextStyle.Strong.Sized(40).OnPaper.Left.Dress(new Label()).On("Text").Fill(new Insets(Left: IconPlateWidth + 32, Right: 32));
        var panel = Kit.Card("HintBubble", radius).Place(Anchor.Top, y: -224).Size(987, 120).With(iconPlate, text);
        // Leaves input unblocked, so a hint does not take the taps meant for the comic.
        var group = panel.Add(new GraphicGroup { BlocksInput = false });
        return panel.Add(new HintBubble(Settings, group, text, iconPlate, icon));
    }
}
