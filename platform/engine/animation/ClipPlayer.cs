namespace Vestrel.Engine;

/// <summary>Plays one clip at a time on a scene object. Its time stands still while the object is inactive.</summary>
public sealed class ClipPlayer(SceneObject target) : IWaitable
{
    private const float Slack = 1e-5f;

    private static readonly List<ClipPlayer> Playing = [];

    private SceneObject?[] _bound = [];
    private int _nextCue;
    private int _lap;
    private int _take;
    private bool _isListed;

    static ClipPlayer() => StaticState.OnReset(Playing.Clear);

    /// <summary>The clip played last; it stays after its end.</summary>
    public Clip? Clip { get; private set; }

    /// <summary>Seconds since the clip's start, counting on through its loops.</summary>
    public float Time { get; private set; }

    public float Speed { get; set; } = 1;

    public bool IsPlaying { get; private set; }

    /// <summary>The object that it plays on.</summary>
    public SceneObject Target => target;

    public bool IsDone => !IsPlaying || target.IsGone;

    /// <summary>Whether the clip has run through once, which a looping clip does too.</summary>
    public bool HasReachedEnd => Clip is not null && Time >= Clip.Length;

    /// <summary>
    /// Whether the object is being stirred in place by a clip of its own, one that returns it to rest (a wiggle, a pulse): it has not
    /// moved for a hand that aims at it.
    /// </summary>
    public static bool StirsInPlace(SceneObject target)
    {
        foreach (var player in Playing)
        {
            if (player.IsPlaying && player.Target == target && player.Clip!.ReturnsToRest)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Shows the frame at <paramref name="startTime"/> at once and goes on from there; events before it are passed over.</summary>
    public void Play(Clip clip, float startTime = 0)
    {
        (Clip, Time, IsPlaying, _lap) = (clip, startTime, true, 0);
        _take++;
        _nextCue = clip.Cues.Count(cue => cue.Time < startTime);
        _bound = [.. clip.Tracks.Select(track => target.Find(track.Path))];
        Show(clip, startTime);
        if (!_isListed)
        {
            _isListed = true;
            Playing.Add(this);
        }
    }

    /// <summary>Leaves the object as it is now.</summary>
    public void Stop()
    {
        IsPlaying = false;
        _take++;
    }

    internal static void AdvanceAll()
    {
        for (int i = 0, count = Playing.Count; i < count; i++)
        {
            Playing[i].AdvanceGuarded();
        }

        Playing.RemoveAll(static player => !(player._isListed = !player.IsDone));
    }

    private void AdvanceGuarded()
    {
        try
        {
            if (IsPlaying && target.IsActiveInHierarchy)
            {
                Advance(Clip!);
            }
        }
        catch (Exception exception)
        {
            Stop();
            Log.Exception(exception);
        }
    }

    private void Advance(Clip clip)
    {
        var take = _take;
        Time += FrameTime.Delta * Speed;
        if (!clip.Loops && Time >= clip.Length - Slack)
        {
            (Time, IsPlaying) = (clip.Length, false);
        }

        var lap = clip is { Loops: true, Length: > 0 } ? (int)(Time / clip.Length) : 0;
        var time = Time - lap * clip.Length;
        Show(clip, time);
        if (lap > _lap && CallCues(clip, clip.Length, take))
        {
            (_lap, _nextCue) = (lap, 0);
        }

        CallCues(clip, time, take);
    }

    /// <summary>Answers false when an event has stopped the clip or started another.</summary>
    private bool CallCues(Clip clip, float upTo, int take)
    {
        while (take == _take && _nextCue < clip.Cues.Count && clip.Cues[_nextCue].Time <= upTo)
        {
            Log.Guard(clip.Cues[_nextCue++].Call, target);
        }

        return take == _take;
    }

    private void Show(Clip clip, float time)
    {
        var bound = _bound;
        for (var i = 0; i < bound.Length; i++)
        {
            if (bound[i] is { IsGone: false } animated)
            {
                clip.Tracks[i].Apply(animated, clip.Tracks[i].Curve.At(time));
            }
        }
    }
}
