namespace Vestrel.Engine;

/// <summary>How progress runs from 0 to 1. After the first, they come in threes: slow start, slow end, both.</summary>
public enum Ease
{
    Linear,
    InSine, OutSine, InOutSine,
    InQuad, OutQuad, InOutQuad,
    InCubic, OutCubic, InOutCubic,
    InQuart, OutQuart, InOutQuart,
    InQuint, OutQuint, InOutQuint,
    InExpo, OutExpo, InOutExpo,
    InCirc, OutCirc, InOutCirc,
    InElastic, OutElastic, InOutElastic,
    InBack, OutBack, InOutBack,
    InBounce, OutBounce, InOutBounce,
}

public static class Easing
{
    public const float UsualOvershoot = 1.70158f;

    /// <param name="overshoot">How far the back family swings past its ends.</param>
    public static float Apply(this Ease ease, float t, float overshoot = UsualOvershoot)
    {
        if (ease == Ease.Linear || t is <= 0 or >= 1)
        {
            return Maths.Clamp01(t);
        }

        var variant = ((int)ease - 1) % 3;
        var family = ease - variant;
        return variant switch
        {
            0 => SlowStart(family, t, overshoot),
            1 => 1 - SlowStart(family, 1 - t, overshoot),
            _ when t < 0.5f => SlowStart(family, 2 * t, overshoot * 1.525f) / 2,
            _ => 1 - SlowStart(family, 2 - 2 * t, overshoot * 1.525f) / 2,
        };
    }

    private static float SlowStart(Ease family, float t, float overshoot) => family switch
    {
        Ease.InSine => 1 - MathF.Cos(t * MathF.PI / 2),
        Ease.InQuad => t * t,
        Ease.InCubic => t * t * t,
        Ease.InQuart => MathF.Pow(t, 4),
        Ease.InQuint => MathF.Pow(t, 5),
        Ease.InExpo => MathF.Pow(2, 10 * t - 10),
        Ease.InCirc => 1 - MathF.Sqrt(1 - t * t),
        Ease.InElastic => -MathF.Pow(2, 10 * t - 10) * MathF.Sin((10 * t - 10.75f) * MathF.Tau / 3),
        Ease.InBack => t * t * ((overshoot + 1) * t - overshoot),
        _ => 1 - Bounce(1 - t),
    };

    // A ball dropped at 0 that bounces three times, each a quarter as high as the last.
    private static float Bounce(float t)
    {
        var time = t * 2.75f;
        var (peakAt, floor) = time switch { < 1 => (0f, 0f), < 2 => (1.5f, 0.75f), < 2.5f => (2.25f, 0.9375f), _ => (2.625f, 0.984375f) };
        return (time - peakAt) * (time - peakAt) + floor;
    }
}
