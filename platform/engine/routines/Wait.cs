using System.Runtime.CompilerServices;

namespace Vestrel.Engine;

/// <summary>
/// What routines yield. Besides these: null for the next frame, a nested routine, a <see cref="Routine"/>, a tween, a load handle or a
/// task. A wait counts from when it is made, so make a new one each time. Async code can await any of them.
/// </summary>
public static class Wait
{
    // Frame times are sums of floats; without this, sixty sixtieths would often be a frame short of a second.
    private const double Slack = 1e-5;

    /// <summary>After the late updates of this frame, or of the next when those are over.</summary>
    public static IWaitable EndOfFrame { get; } = new Condition(() => true);

    public static IWaitable NextFrame => Frames(1);

    public static IWaitable Frames(int count)
    {
        var frame = FrameTime.Frame + count;
        return new Condition(() => FrameTime.Frame >= frame);
    }

    public static IWaitable Seconds(double seconds)
    {
        var (end, frame) = (FrameTime.Now + seconds - Slack, FrameTime.Frame);
        return new Condition(() => FrameTime.Now >= end && FrameTime.Frame > frame);
    }

    /// <summary>Seconds that the time scale does not affect.</summary>
    public static IWaitable RealSeconds(double seconds)
    {
        var (end, frame) = (FrameTime.RealNow + seconds - Slack, FrameTime.Frame);
        return new Condition(() => FrameTime.RealNow >= end && FrameTime.Frame > frame);
    }

    /// <summary>Does not wait at all when the condition already holds.</summary>
    public static IWaitable Until(Func<bool> condition) => new Condition(condition);

    public static IWaitable While(Func<bool> condition) => new Condition(() => !condition());

    public static Task AsTask(this IWaitable waitable)
    {
        var completion = new TaskCompletionSource();
        Routines.Start(null, Complete());
        return completion.Task;

        IEnumerator Complete()
        {
            yield return waitable;
            completion.SetResult();
        }
    }

    public static TaskAwaiter GetAwaiter(this IWaitable waitable) => waitable.AsTask().GetAwaiter();

    private sealed class Condition(Func<bool> holds) : IWaitable
    {
        public bool IsDone => holds();
    }
}
