namespace Vestrel.Engine;

/// <summary>Time as the frames count it, in seconds since boot.</summary>
public static class FrameTime
{
    // After a stall, animations carry on from where they were instead of jumping to their end.
    private const float LongestDelta = 1 / 3f;

    static FrameTime() =>
        StaticState.OnReset(() => (Scale, Delta, RealDelta, Now, RealNow, Frame, TargetFrameRate) = (1, 0, 0, 0, 0, 0, 60));

    /// <summary>How fast game time runs; 0 stops it.</summary>
    public static float Scale { get; set; } = 1;

    /// <summary>The frames a second that a windowed host aims for.</summary>
    public static int TargetFrameRate { get; set; } = 60;

    public static float Delta { get; private set; }

    public static float RealDelta { get; private set; }

    public static double Now { get; private set; }

    public static double RealNow { get; private set; }

    public static int Frame { get; private set; }

    internal static void Advance(double realSeconds)
    {
        Frame++;
        RealDelta = (float)realSeconds;
        RealNow += realSeconds;
        Delta = MathF.Min(RealDelta, LongestDelta) * Scale;
        Now += Delta;
    }
}
