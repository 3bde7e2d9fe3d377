using System.Diagnostics;
using static SDL.SDL3;

namespace Vestrel.Desktop;

/// <summary>Sleeps away what is left of each frame.</summary>
public sealed class FramePacer
{
    // Work that keeps posting more work must not spin the frames: an early one still waits this long after the one before.
    private static readonly TimeSpan ShortestFrame = TimeSpan.FromSeconds(1.0 / 240);

    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private TimeSpan _due;
    private TimeSpan _lastFrame;

    /// <summary>Answers the seconds since the frame before.</summary>
    /// <param name="earlyForWork">
    /// Begin the frame as soon as something waits for it on the main thread, such as the next step of a load, rather than when it is due.
    /// </param>
    public double WaitForNextFrame(int framesPerSecond, bool earlyForWork = false)
    {
        // Counted from when the last frame was due, so that oversleeping does not add up; a late frame is not made up for.
        _due += TimeSpan.FromSeconds(1.0 / framesPerSecond);
        if (earlyForWork && MainThread.WaitForWork(_due - _clock.Elapsed))
        {
            SleepUntil(_lastFrame + ShortestFrame);
            _due = _clock.Elapsed < _due ? _clock.Elapsed : _due;
        }

        if (!SleepUntil(_due))
        {
            _due = _clock.Elapsed;
        }

        var previous = _lastFrame;
        _lastFrame = _clock.Elapsed;
        return (_lastFrame - previous).TotalSeconds;
    }

    /// <summary>Answers false when the moment had already passed.</summary>
    private bool SleepUntil(TimeSpan moment)
    {
        var remaining = moment - _clock.Elapsed;
        if (remaining <= TimeSpan.Zero)
        {
            return false;
        }

        SDL_DelayNS((ulong)remaining.TotalNanoseconds);
        return true;
    }
}
