namespace Vestrel.Engine;

/// <summary>
/// The pointer as every control reads it, in one record, which the pointer module owns: what lies under it, and its story since its
/// last press (where and when that press was, whether the pointer has moved off that spot since, where and since when it rests). It is
/// kept whether or not input is on, so that a control that comes up or grows under a still pointer shows from its first frame whether
/// it would take a press.
/// </summary>
internal sealed class PointerState
{
    // Where the pointer's story is kept before any event system is built.
    private static PointerState _unowned = new();

    private Vector2? _lastPress;
    private bool _hasTravelled;
    private Vector2 _restsAt;

    // Whether the pointer did something, or a control that decides came, went, moved or was covered, since the last look under it.
    private bool _isStale;
    private bool _placesChanged;

    // What the pointer was over as last looked at.
    private SceneObject? _lastHit;

    static PointerState() => StaticState.OnReset(() => _unowned = new());

    /// <summary>The record of the pointer module of the newest event system, whether or not input is on now.</summary>
    public static PointerState Current => EventSystem.Newest?.PointerRecord ?? _unowned;

    /// <summary>The control that a press where the pointer is would reach first, as last looked at; none while a drag goes on.</summary>
    public Control? Under { get; private set; }

    /// <summary>
    /// The hover handler that heard that the mouse is over it, which the pointer module tells as the pointer comes and goes: the one
    /// that <see cref="Under"/> lies in, or none for touch and during a drag.
    /// </summary>
    public SceneObject? Hovered { get; internal set; }

    /// <summary>Whether the pointer has been anywhere yet: before, nothing lies under it.</summary>
    public bool IsKnown { get; private set; }

    /// <summary>How many presses have begun: an aim holds for the press that comes next, and a press begins a new count.</summary>
    public int Presses { get; private set; }

    /// <summary>Since when the pointer rests where it is: a pointer that rested on a control long enough has read it.</summary>
    public double RestsSince { get; private set; }

    /// <summary>
    /// The pointer moved: once it has left the spot of the last press, the control that stands still under it is aimed at, whether it
    /// came onto it or moved within it. Also while input is off: a player who moves onto a button once its popup stands has aimed at it.
    /// </summary>
    internal void Moved(Vector2 to)
    {
        _isStale = true;
        _hasTravelled |= _lastPress is not { } pressed || Vector2.Distance(to, pressed) > Readiness.ReaderReach;
        if (Vector2.Distance(to, _restsAt) > Readiness.ReaderReach)
        {
            (_restsAt, RestsSince) = (to, FrameTime.RealNow);
        }

        if (_hasTravelled)
        {
            Control.Pointed(EventSystem.HitAt(to))?.AimedAt(Presses);
        }
    }

    /// <summary>
    /// The left button or a finger came down, and whatever it reached has heard of it: the next press is a reader's unless the pointer
    /// moves off this spot or rests long enough to read.
    /// </summary>
    internal void Pressed(Vector2 at)
    {
        (_lastPress, _hasTravelled, _restsAt, RestsSince) = (at, false, at, FrameTime.RealNow);
        Presses++;
    }

    /// <summary>Something the pointer did may have changed what lies under it.</summary>
    internal void LookAgain() => _isStale = true;

    /// <summary>A control that decides came, went, moved or was covered: what lies under a still pointer may have changed.</summary>
    internal void PlacesChanged() => _placesChanged = true;

    /// <summary>
    /// Looks under the pointer again where anything may have changed there, at most once for each change: the control that now lies
    /// there shows whether a press would reach it, before the press, and the event system's hovering follows.
    /// </summary>
    /// <param name="always">Whether to look whatever changed, as the frame about to be shown does: what a press meets is what it shows.</param>
    internal void Refresh(bool always = false)
    {
        var placesChanged = _placesChanged;
        _placesChanged = false;
        if (_isStale || ((placesChanged || always) && IsKnown))
        {
            var hit = EventSystem.HitAt(Input.PointerPosition);
            if (!_isStale && !placesChanged && hit == _lastHit)
            {
                return;
            }

            (_isStale, _lastHit) = (false, hit);
            var pointer = EventSystem.Current?.Pointer;
            LiesOver(pointer?.IsDragging == true ? null : hit);
            pointer?.Hover(hit);
        }
    }

    /// <summary>The pointer is over the hit, or a finger lies there: the control that a press there would reach shows its readiness.</summary>
    internal void LiesOver(SceneObject? hit)
    {
        IsKnown = true;
        var control = Control.Pointed(hit);
        if (control != Under)
        {
            var previous = Under;
            Under = control;
            previous?.RefreshState();
            control?.RefreshState();
        }
    }

    /// <summary>A control went: it lies under the pointer no longer.</summary>
    internal void Forget(Control control)
    {
        _placesChanged = true;
        if (Under == control)
        {
            Under = null;
        }
    }
}
