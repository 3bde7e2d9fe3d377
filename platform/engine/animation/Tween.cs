namespace Vestrel.Engine;

public enum LoopKind
{
    Restart,
    Yoyo,
}

/// <summary>
/// A change over time. It runs from the frame's tween step after it was made, reading its start value only then; it goes on while its
/// target is inactive and dies, without any callback, when that is destroyed.
/// </summary>
public abstract class Tween : IWaitable
{
    public const int Forever = -1;

    private const float Slack = 1e-5f;

    private float _elapsed;
    private int _loop;
    private bool _hasBegun;
    private bool _isAtEnd;

    private protected Tween() => Tweens.Add(this);

    /// <summary>Completed or killed.</summary>
    public bool IsDone { get; private set; }

    public bool IsPaused { get; set; }

    public bool IsPlaying => !IsDone && !IsPaused;

    /// <summary>The seconds of one loop, without the delay.</summary>
    public abstract float Duration { get; }

    /// <summary>The seconds played since the delay ended.</summary>
    public float Elapsed => Math.Clamp(_elapsed - Delay, 0, Span - Delay);

    internal Func<float, float>? Shape { get; set; }

    internal float Delay { get; set; }

    internal int Loops { get; set; } = 1;

    internal LoopKind LoopKind { get; set; }

    internal bool UsesRealTime { get; set; }

    internal object? Target { get; set; }

    internal object? Id { get; set; }

    internal Sequence? Owner { get; set; }

    internal Action? Began { get; set; }

    internal Action? Updated { get; set; }

    internal Action? LoopEnded { get; set; }

    internal Action? Completed { get; set; }

    internal Action? Killed { get; set; }

    internal float Span => Loops == Forever ? float.PositiveInfinity : Delay + Duration * Loops;

    internal virtual bool HasLostTarget => Target is IHasLifetime { IsGone: true };

    private protected abstract Ease DefaultEase { get; }

    /// <summary>Stops where it is, or with <paramref name="complete"/> jumps to its end first.</summary>
    public void Kill(bool complete = false)
    {
        if (complete)
        {
            Complete();
        }

        End(notify: true);
    }

    /// <summary>Jumps to the end and runs the callbacks that are due. An endless tween has no end and goes on.</summary>
    public void Complete()
    {
        if (Loops != Forever)
        {
            Seek(_elapsed = Span);
        }
    }

    internal void Advance()
    {
        if (!IsPaused || HasLostTarget)
        {
            Seek(_elapsed += UsesRealTime ? FrameTime.RealDelta : FrameTime.Delta);
        }
    }

    /// <summary>Shows the state at a time counted from the start of the delay. A sequence may also move it backwards.</summary>
    internal void Seek(float time)
    {
        if (HasLostTarget)
        {
            End(notify: false);
        }

        var reachesEnd = time >= Span - Slack;
        if (IsDone || (reachesEnd && _isAtEnd) || (time < Delay - Slack && !_hasBegun))
        {
            return;
        }

        Begin();
        _isAtEnd = reachesEnd;
        ShowAt(time - Delay);
        if (!IsDone)
        {
            Log.Guard(Updated);
        }

        if (reachesEnd && !IsDone)
        {
            Finish();
        }
    }

    /// <summary>Puts the start values back and arms the callbacks again, for the next loop of a sequence.</summary>
    internal void Rewind()
    {
        if (_hasBegun && !IsDone && !HasLostTarget)
        {
            (_loop, _isAtEnd) = (0, false);
            RewindLoop();
        }
    }

    internal virtual void End(bool notify)
    {
        if (!IsDone)
        {
            IsDone = true;
            Log.Guard(notify ? Killed : null);
        }
    }

    private protected abstract void ReadStart();

    private protected abstract void Show(float progress);

    private protected virtual void RewindLoop() => Show(0);

    private void Begin()
    {
        if (!_hasBegun)
        {
            _hasBegun = true;
            Log.Guard(Began);
            ReadStart();
        }
    }

    private void ShowAt(float played)
    {
        var laps = _isAtEnd || Duration <= 0 ? Math.Max(Loops, 1) : MathF.Max(played, 0) / Duration;
        var loop = _isAtEnd || Duration <= 0 ? (int)laps - 1 : (int)laps;
        while (_loop < loop && !IsDone)
        {
            ShowInLoop(1);
            Log.Guard(LoopEnded);
            _loop++;
            if (LoopKind == LoopKind.Restart && !IsDone)
            {
                RewindLoop();
            }
        }

        _loop = loop;
        ShowInLoop(laps - loop);
    }

    private void ShowInLoop(float fraction)
    {
        if (!IsDone)
        {
            var t = LoopKind == LoopKind.Yoyo && _loop % 2 == 1 ? 1 - fraction : fraction;
            Show(Shape?.Invoke(t) ?? DefaultEase.Apply(t));
        }
    }

    private void Finish()
    {
        // Done before the callbacks, so that one which kills or completes this tween changes nothing. A sequence ends its own members.
        IsDone = Owner is null;
        Log.Guard(LoopEnded);
        Log.Guard(Completed);
        if (Owner is null)
        {
            IsDone = false;
            End(notify: true);
        }
    }
}
