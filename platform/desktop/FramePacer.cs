using System.Diagnostics;
using static SDL.SDL3;

namespace Vestrel.Desktop;

/// <summary>Sleeps away what is left of each frame.</summary>
public sealed class FramePacer
{
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private TimeSpan _due;
    private TimeSpan _lastFrame;

    /// <summary>Answers the seconds since the frame before.</summary>
    public double WaitForNextFrame(int framesPerSecond)
    {
        // Counted from when the last frame was due, so that oversleeping does not add up; a late frame is not made up for.
        _due += TimeSpan.FromSeconds(1.0 / framesPerSecond);
        var remaining = _due - _clock.Elapsed;
        if (remaining > TimeSpan.Zero)
        {
            SDL_DelayNS((ulong)remaining.TotalNanoseconds);
        }
        else
        {
            _due = _clock.Elapsed;
        }

        var previous = _lastFrame;
        _lastFrame = _clock.Elapsed;
        return (_lastFrame - previous).TotalSeconds;
    }
}
