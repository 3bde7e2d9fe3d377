namespace Vestrel.Folivar.Closet;

/// <summary>What the closet's screens share.</summary>
internal static class ClosetPieces
{
    /// <summary>Where the HUD's row begins, from the top of the screen.</summary>
    public const float HudY = -70;

    /// <summary>The plate of a control that lies over the picture.</summary>
    public static readonly Color Glass = Palette.Night.WithAlpha(0.82f);

    private const string Banner = "Banner";
    private const string Sparkles = "Sparkles";

    /// <summary>An arrow that turns to the next item or look: it only shows it, so it takes any press.</summary>
    public static VyrnButton Arrow(string name, bool pointsLeft, float size = 104)
    {
        var glyph = Kit.Glyph("chevron", size * 0.54f).Scaled(pointsLeft ? -1 : 1, 1);
        var disc = new Shape { Color = Glass, IsEllipse = true, HitMargin = 20, IsHitTarget = true }.On(name).Size(size).With(glyph);
        return disc.Add(new VyrnButton
        {
            TargetGraphic = disc,
            ImagesToChangeColor = [glyph],
            Colors = new StateColors { Disabled = Color.White.WithAlpha(0.25f) },
            Decides = false,
        });
    }

    /// <summary>The sheet at the foot of the screen, behind which the figure ends. It stops the pointer.</summary>
    public static Shape Sheet(float height) =>
        new Shape
        {
            Color = Palette.Night,
            Radius = Corners.Top(Metrics.PopupRadius),
            Shadow = new Shadow(Palette.Twilight, new Vector2(0, 6)),
            IsHitTarget = true,
        }.On("Panel").Across(Anchor.Bottom, height);

    /// <summary>A ribbon at the foot of the screen, and sparkles around the figure.</summary>
    /// <param name="onStart">Clears the view of the figure.</param>
    public static ClosetLookCompletionAnimator Completion(IReadOnlyList<GraphicGroup> controls, float ribbonY, Action? onStart = null)
    {
        var text = Kit.Label(TextStyle.StoryTitle.Sized(84).In(Palette.Ink)).Fill(new Insets(170, 20, 170, 56));
        var banner = Kit.Picture(Banner, address: "closet_ribbon").Place(Anchor.Bottom).PivotAt(Anchor.Center)
            .At(0, ribbonY).Size(1080, 220).With(text);
        var sparkles = Kit.Fader(Sparkles, alpha: 0).At(0, 250).With(
            Sparkle(120, -400, 520), Sparkle(64, -300, 690), Sparkle(96, 390, 600), Sparkle(56, 460, 380),
            Sparkle(72, -470, 40), Sparkle(132, 430, -80), Sparkle(84, -410, -480), Sparkle(60, 450, -560));
        var clip = new Clip("LookCompletion")
            .Event(at: 0.01f, _ => onStart?.Invoke())
            .Scale(Curve.From(0, at: 0.25f).To(1, at: 0.65f, Ease.OutBack), Banner)
            .Alpha(Curve.From(0, at: 0.25f).To(1, at: 0.6f), Sparkles)
            .Scale(Curve.From(0.5f, at: 0.25f).To(1, at: 1.3f, Ease.OutCubic), Sparkles);
        return Kit.Group("Completion").Fill().With(sparkles, banner).Add(new ClosetLookCompletionAnimator(text, banner, clip, controls));
    }

    private static Image Sparkle(float size, float x, float y) => Kit.Glyph("sparkle", size, Palette.LanternLight).At(x, y);
}
