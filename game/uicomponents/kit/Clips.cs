/*
 * Builds animation clips from curves of alpha, scale, offset and rotation, whose key times are
 * seconds counted from the clip's start. Open and Close aim their movement at the object named by
 * PopupFrame.CardName, while their alpha names no part. The page clips are slides, and the slides
 * extend FadeIn and FadeOut, so they are created under those names. SlideInAndOut arrives by 0.3 s
 * and starts leaving 0.25 s before its end, so its keys stay in order from 0.55 s upwards.
 */
namespace Vestrel.Folivar.UIComponents;

/// <summary>The stock animations. Each call makes a new clip, because players tell clips apart by identity.</summary>
public static class Clips
{
    /// <summary>For a <see cref="PopupFrame"/>: the screen dims and the card springs up.</summary>
    public static Clip Open() => new Clip("Open")
        .Alpha(Curve.From(0).To(1, at: 0.16f))
        .Scale(Curve.From(0.82f).To(1, at: 0.3f, Ease.OutBack), PopupFrame.CardName)
        .NudgeY(Curve.From(-60).To(0, at: 0.3f, Ease.OutCubic), PopupFrame.CardName);

    public static Clip Close() => new Clip("Close")
        .Alpha(Curve.From(1).To(0, at: 0.18f, Ease.InQuad))
        .Scale(Curve.From(1).To(0.9f, at: 0.18f, Ease.InQuad), PopupFrame.CardName);

    /// <summary>For a page that fills the screen.</summary>
    public static Clip OpenPage() => SlideIn(new Vector2(0, -120), seconds: 0.28f);

    /// <summary>
    /// Uses the same offset as OpenPage, so the page leaves the way it came, but in less time.
    /// </summary>
    public static Clip ClosePage() => SlideOut(new Vector2(0, -120), seconds: 0.2f);

    /// <summary>
    /// Alpha is full at 0.15 s, about halfway through the scaling, so the overshoot of OutBack is
    /// seen at full opacity.
    /// </summary>
    public static Clip Show() => new Clip("Show")
        .Alpha(Curve.From(0).To(1, at: 0.15f))
        .Scale(Curve.From(0.6f).To(1, at: 0.28f, Ease.OutBack));

    public static Clip Hide() => new Clip("Hide")
        .Alpha(Curve.From(1).To(0, at: 0.16f, Ease.InQuad))
        .Scale(Curve.From(1).To(0.7f, at: 0.16f, Ease.InQuad));

    public static Clip FadeIn(float seconds = 0.25f) => new Clip("FadeIn").Alpha(Curve.From(0).To(1, at: seconds));

    public static Clip FadeOut(float seconds = 0.2f) => new Clip("FadeOut").Alpha(Curve.From(1).To(0, at: seconds));

    /// <summary>
    /// The fade takes 70% of the time, 0.21 s of the default 0.3 s, so the end of the movement is
    /// fully opaque.
    /// </summary>
    public static Clip SlideIn(Vector2 from, float seconds = 0.3f) => FadeIn(seconds * 0.7f)
        .NudgeX(Curve.From(from.X).To(0, at: seconds, Ease.OutCubic))
        .NudgeY(Curve.From(from.Y).To(0, at: seconds, Ease.OutCubic));

    public static Clip SlideOut(Vector2 to, float seconds = 0.22f) => FadeOut(seconds)
        .NudgeX(Curve.From(0).To(to.X, at: seconds, Ease.InCubic))
        .NudgeY(Curve.From(0).To(to.Y, at: seconds, Ease.InCubic));

    /// <summary>Drops in from above, stays, and leaves again; <paramref name="seconds"/> is the whole of it.</summary>
    public static Clip SlideInAndOut(float seconds) => new Clip("SlideInAndOut")
        .Alpha(Curve.From(0).To(1, at: 0.2f).Hold(until: seconds - 0.25f).To(0, at: seconds))
        .NudgeY(Curve.From(120).To(0, at: 0.3f, Ease.OutBack).Hold(until: seconds - 0.25f).To(80, at: seconds, Ease.InQuad));

    /// <summary>A wiggle that asks to be tapped.</summary>
    public static Clip Shake() => new Clip("Shake")
        .Rotation(Curve.From(0).To(4, at: 0.07f).To(-4, at: 0.19f, Ease.InOutSine)
        .To(2.5f, at: 0.31f, Ease.InOutSine).To(0, at: 0.45f, Ease.InOutSine))
        .Scale(Curve.From(1).To(1.06f, at: 0.15f).To(1, at: 0.45f));

    public static Clip Pop() => new Clip("Pop").Scale(Curve.From(1).To(1.15f, at: 0.1f).To(1, at: 0.26f, Ease.InOutSine));

    /// <summary>
    /// Ends at the scale it starts from, so the loop has no jump; the default peaks at 0.7 s.
    /// </summary>
    public static Clip Pulse(float seconds = 1.4f) =>
        new Clip("Pulse") { Loops = true }
            .Scale(Curve.From(1).To(1.08f, at: seconds / 2, Ease.InOutSine).To(1, at: seconds, Ease.InOutSine));

    public static Clip Bob(float height = 12, float seconds = 1.6f) =>
        new Clip("Bob") { Loops = true }
            .NudgeY(Curve.From(0).To(height, at: seconds / 2, Ease.InOutSine).To(0, at: seconds, Ease.InOutSine));

    /// <summary>
    /// A full turn ends in the starting orientation, and the linear ease keeps the speed even
    /// across the loop's seam.
    /// </summary>
    public static Clip Spin(float seconds) => new Clip("Spin") { Loops = true }.Rotation(Curve.From(0).To(-360, at: seconds, Ease.Linear));
}
