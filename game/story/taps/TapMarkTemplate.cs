/*
 * Builds the template for a tap's mark and one clip for each kind of sign. Every mark carries the
 * wreaths of all kinds, and the clip that is played decides which one becomes visible.
 */
namespace Vestrel.Folivar.Story;

/// <summary>A ring with small signs that fly out of it. Each clip shows another kind of sign.</summary>
internal static class TapMarkTemplate
{
    private const float Seconds = 0.5f;
    private const int SignCount = 5;

    private static readonly (string Glyph, Color Color)[] Signs =
        [("sparkle", Palette.LanternLight), ("heart", Color.Hex(0xFF8FA3)), ("star", Palette.Gem)];

    public static TapAnimationsController Build() =>
        Kit.Group("TapMarks").Fill().Add(new TapAnimationsController(Template.Of(Mark), Signs.Select(sign => Burst(sign.Glyph))));

    /// <summary>
    /// The wreaths are named after their glyphs, and Burst addresses them by that name, so the two
    /// must agree.
    /// </summary>
    private static TapAnimator Mark()
    {
        var ring = new Shape { IsEllipse = true, IsFilled = false, Outline = new Outline(Palette.Paper, 6), IsHitTarget = false }
            .On("Ring").Size(120);
        var mark = Kit.Group("TapMark").With([ring, .. Signs.Select(sign => Wreath(sign.Glyph, sign.Color))]);
        return mark.Add(new TapAnimator(mark.Add(new UIAnimator())));
    }

    /// <summary>
    /// Starts at scale 0, so a wreath whose clip is not played stays unseen. Five signs stand 72
    /// degrees apart on a circle of radius 96: the first at (0, 96), the second at about (91, 30).
    /// </summary>
    private static SceneObject Wreath(string glyph, Color color) => Kit.Group(glyph).Scaled(0).With(
    [
        .. Enumerable.Range(0, SignCount).Select(index => MathF.Tau * index / SignCount)
            .Select(angle => Kit.Glyph(glyph, 38, color).At(96 * MathF.Sin(angle), 96 * MathF.Cos(angle))),
    ]);

    /// <summary>
    /// The ring is gone after 0.35 seconds, while the signs grow for the full 0.5 and fade in the
    /// second half.
    /// </summary>
    private static Clip Burst(string glyph) => new Clip($"Tap {glyph}")
        .Scale(Curve.From(0.2f).To(1, at: Seconds * 0.7f, Ease.OutCubic), "Ring")
        .Alpha(Curve.From(0.9f).To(0, at: Seconds * 0.7f, Ease.InQuad), "Ring")
        .Scale(Curve.From(0.2f).To(1, at: Seconds, Ease.OutCubic), glyph)
        .Rotation(Curve.From(-25).To(0, at: Seconds), glyph)
        .Alpha(Curve.From(1).Hold(until: Seconds / 2).To(0, at: Seconds), glyph);
}
