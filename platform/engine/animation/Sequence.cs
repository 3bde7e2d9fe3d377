/*
 * Plays member tweens by seeking them to its own time. Insert makes the sequence a tween's Owner,
 * so that Tweens no longer advances it, and files it by start time. The base class drives the
 * sequence like any other tween, and the overrides of Show, RewindLoop and End pass each step on
 * to the members.
 */
namespace Vestrel.Engine;

/// <summary>Tweens, pauses and callbacks on one timeline. Set a member's delay and loops before adding it.</summary>
public sealed class Sequence : Tween
{
    private readonly List<(float Start, Tween Tween)> _members = [];
    private float _duration;
    /// <summary>
    /// Where Join puts its tween. An interval or an appended callback moves it too, so a Join after
    /// a pause starts with the pause.
    /// </summary>
    private float _lastStart;
    private float _shownTime;

    public override float Duration => _duration;

    // Its callbacks would otherwise run against the very objects whose tweens have died.
    internal override bool HasLostTarget => base.HasLostTarget || (Target is null && HaveAllTargetsGone());

    private protected override Ease DefaultEase => Ease.Linear;

    /// <summary>Starts when everything so far has ended. A null is left out.</summary>
    public Sequence Append(Tween? tween) => tween is null ? this : Insert(_lastStart = _duration, tween);

    /// <summary>Starts together with what was appended last.</summary>
    public Sequence Join(Tween? tween) => tween is null ? this : Insert(_lastStart, tween);

    public Sequence AppendInterval(float seconds)
    {
        _lastStart = _duration;
        _duration += MathF.Max(seconds, 0);
        return this;
    }

    public Sequence AppendCallback(Action? callback) => InsertCallback(_lastStart = _duration, callback);

    /// <summary>
    /// The callback is the completion of a tween without length. Once run, it runs again only after
    /// a rewind or a move back before its start.
    /// </summary>
    public Sequence InsertCallback(float atSeconds, Action? callback) => Insert(atSeconds, Tweens.Delay(0, callback));

    public Sequence Insert(float atSeconds, Tween tween)
    {
        if (tween.Loops == Forever)
        {
            throw new ArgumentException("An endless tween cannot be part of a sequence; loop the sequence instead.", nameof(tween));
        }

        tween.Owner = this;
        // Keeps the list sorted by start, ties in order of adding: among starts 0, 0.5 and 1,
        // another 0.5 goes to index 2.
        _members.Insert(_members.FindLastIndex(member => member.Start <= atSeconds) + 1, (atSeconds, tween));
        _duration = MathF.Max(_duration, atSeconds + tween.Span);
        return this;
    }

    internal override void End(bool notify)
    {
        if (!IsDone)
        {
            _members.ForEach(member => member.Tween.End(notify));
            base.End(notify);
        }
    }

    private protected override void ReadStart()
    {
    }

    private protected override void Show(float progress)
    {
        var time = Maths.Clamp01(progress) * _duration;
        var backwards = time < _shownTime;
        _shownTime = time;
        for (var i = 0; i < _members.Count && !IsDone; i++)
        {
            // Backwards, as in a yoyo's return, the last member goes first, so that where two move
            // one property the earlier one writes last and wins. A member whose start lies ahead
            // then gets a negative time, which shows a begun tween at its start and leaves others
            // untouched.
            var (start, tween) = _members[backwards ? _members.Count - 1 - i : i];
            if (backwards || time >= start)
            {
                // At the end the exact Span is passed, as rounding could leave time - start short
                // of it.
                tween.Seek(progress >= 1 ? tween.Span : time - start);
            }
        }
    }

    private protected override void RewindLoop()
    {
        // Without this the small time of the next loop would pass for a move backwards.
        _shownTime = 0;
        for (var i = _members.Count - 1; i >= 0; i--)
        {
            _members[i].Tween.Rewind();
        }
    }

    /// <summary>
    /// True when some member has lost its target and none is itself tied to a living one. Members
    /// without such a target, like callbacks, do not count, so a sequence of callbacks alone lives
    /// on.
    /// </summary>
    private bool HaveAllTargetsGone()
    {
        var anyGone = false;
        foreach (var (_, tween) in _members)
        {
            if (tween.HasLostTarget)
            {
                anyGone = true;
            }
            else if (tween.Target is IHasLifetime)
            {
                return false;
            }
        }

        return anyGone;
    }
}
