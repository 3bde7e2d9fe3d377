/*
 * Builds the points tag from the inside out, text, bar, mask, icon and root, and hands it to a new
 * CharacterTagController. The root stays inactive until the tag is shown.
 */
namespace Vestrel.Folivar.Story;

internal static class PointsTagTemplate
{
    private const float Height = 120;
    private const float BarWidth = 400;

    // From the comic anchor above the head to the air over the speaker's inner shoulder, in sizes of the tag.
    private static readonly Vector2 Pivot = new(-0.5f, 6.3f);

    public static CharacterTagController Build(ConversationModeAccessor mode, Camera camera)
    {
        // The bar rests with its left end at the icon's centre, so the icon covers its first 60
        // units. The left inset of 72 leaves 12 between icon and text.
        var text = TextStyle.Count.Sized(34).Dress(new Label()).On("Text").Fill(new Insets(Left: 72, Top: 10, Right: 28, Bottom: 10));
        text.LineSpacing = 1.1f;
        var rim = new Outline(Palette.Lantern, 6);
        var bar = new Shape { Color = Palette.Night, Radius = new Corners(0, 50, 50, 0), Outline = rim, IsHitTarget = false }
            .On("Bar").PivotAt(Anchor.Left).Size(BarWidth, 100).With(text).Add(new GraphicGroup());
        // Twice the bar's width and centred on the icon, so that each half can hold the whole bar:
        // one half shows it, the other hides it before it slides out.
        var mask = new RectClip().On("Mask").Place(Anchor.Left, x: Height / 2).PivotAt(Anchor.Center).Size(2 * BarWidth, Height).With(bar);
        var icon = new Shape { Color = Palette.Paper, IsEllipse = true, Outline = rim, IsHitTarget = false }
            .On("Medal").Place(Anchor.Left, x: Height / 2).PivotAt(Anchor.Center).Size(Height).With(Kit.Glyph("star", 62, Palette.Coral));
        var root = Kit.Fader("PointsOverlayTag").Size(BarWidth + Height / 2, Height).PivotAt(Pivot).Inactive().With(mask, icon);
        var tag = root.Add(new PointsOverlayTag(camera, root, icon, bar, mask, text));
        return Kit.Group("CharacterTags").Fill().With(tag).Add(new CharacterTagController(mode, tag));
    }
}
