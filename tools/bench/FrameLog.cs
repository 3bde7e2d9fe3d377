namespace Vestrel.Bench;

/// <summary>The time that each frame of a stretch of play took, from its input to its picture being on screen.</summary>
internal sealed class FrameLog(string name, int? programsBefore = null)
{
    private const double LateMs = 16.7;

    private readonly List<double> _milliseconds = [];
    private int _busy;

    public string Name => name;

    /// <summary>Whether the frame last added was late.</summary>
    public bool IsLate { get; private set; }

    /// <summary>
    /// A quick frame in which nothing changed is left out, or a pause would improve the figures. A frame counts as busy when the main
    /// thread's own processor time in it was over a frame's time, however loaded the machine. Answers the log.
    /// </summary>
    public FrameLog Add(TimeSpan work, TimeSpan mainThread, bool wasDrawn)
    {
        IsLate = work.TotalMilliseconds > LateMs;
        _busy += mainThread.TotalMilliseconds > LateMs ? 1 : 0;
        if (wasDrawn || IsLate)
        {
            _milliseconds.Add(work.TotalMilliseconds);
        }

        return this;
    }

    /// <summary>A stretch played in a hurry has no frames to report but its count, and the programs that the card built in it.</summary>
    public void Report(int? programs = null)
    {
        Trial.Report($"{name}_frames", _milliseconds.Count);
        if (programs - programsBefore is { } built)
        {
            Trial.Report($"{name}_programs", built);
        }

        if (_milliseconds.Count == 0)
        {
            return;
        }

        Trial.Report($"{name}_median_ms", _milliseconds.Median());
        Trial.Report($"{name}_worst_ms", _milliseconds.Max());
        Trial.Report($"{name}_late", _milliseconds.Count(frame => frame > LateMs));
        Trial.Report($"{name}_busy", _busy);
    }
}
