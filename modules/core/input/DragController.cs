/*
 * Builds a drag out of four input actions that arrive separately. Enabling registers one response
 * per action through the event queue, and disabling withdraws them together. The press and point
 * responses keep the current position, the click response tracks whether the pointer is held, and
 * the drag response combines both into the start, move and end callbacks.
 */
using InputData = Vestrel.Core.InputActionsDispatcher.InputData;

namespace Vestrel.Core;

/// <summary>Turns the pointer actions into a drag, wherever on the screen it happens. It never uses an input up.</summary>
public sealed class DragController : VyrnBehaviour
{
    public const string ContactStartActionName = InputActionNames.ContactStart;
    public const string ClickActionName = InputActionNames.Click;
    public const string DragActionName = InputActionNames.DragDelta;
    public const string PointActionName = InputActionNames.Point;

    private Vector2 _currentPosition;
    private bool _isDragging;
    private bool _hasDragStarted;

    public Action<Vector2>? OnDragStart { get; init; }

    public Action<Vector2>? OnDrag { get; init; }

    public Action<Vector2>? OnDragDelta { get; init; }

    /// <summary>Called whenever the movement ends, even if it never came to a drag.</summary>
    public Action<Vector2>? OnDragEnd { get; init; }

    /// <summary>A movement counts only when it is longer than this, in screen units.</summary>
    public float MinDeltaDistance { get; init; } = 1;

    protected override void OnEnable()
    {
        Listen(ContactStartActionName, HandlePress);
        Listen(ClickActionName, HandleClick);
        Listen(DragActionName, HandleDrag);
        Listen(PointActionName, HandlePoint);
    }

    protected override void OnDisable() => EventQueue.CallEvent(new StopInputListeningEventData(this, this));

    /// <summary>
    /// The responses must be instance methods of this object: OnDisable names only the listener,
    /// and the dispatcher finds its responses by comparing each delegate's target with it.
    /// </summary>
    private void Listen(string actionName, InputActionsDispatcher.InputResponse response) =>
        EventQueue.CallEvent(new StartInputListeningEventData(this, actionName, response, priority: 0));

    private bool HandlePress(InputData input) => input.Phase == ActionPhase.Performed && HandlePoint(input);

    private bool HandlePoint(InputData input)
    {
        _currentPosition = input.ReadValue<Vector2>();
        return false;
    }

    private bool HandleClick(InputData input)
    {
        if (input.Phase == ActionPhase.Performed)
        {
            _isDragging = true;
        }
        else if (input.Phase == ActionPhase.Cancelled)
        {
            _isDragging = _hasDragStarted = false;
        }

        return false;
    }

    private bool HandleDrag(InputData input)
    {
        var delta = input.ReadValue<Vector2>();
        if (input.Phase == ActionPhase.Cancelled)
        {
            OnDragEnd?.Invoke(_currentPosition);
            // _isDragging stays as it is, since the click action alone decides whether the pointer
            // is held. A pointer that pauses and moves on while held therefore gets a new
            // OnDragStart.
            _hasDragStarted = false;
        }
        else if (input.Phase == ActionPhase.Performed && _isDragging && delta.Length() > MinDeltaDistance)
        {
            Move(delta);
        }

        return false;
    }

    private void Move(Vector2 delta)
    {
        if (_hasDragStarted)
        {
            OnDrag?.Invoke(_currentPosition);
            OnDragDelta?.Invoke(delta);
        }
        else
        {
            // The first step that counts only announces the drag, and its delta is not reported.
            // Steps of (3, 0) and (4, 0) give OnDragStart, then OnDrag and OnDragDelta with (4,
            // 0).
            OnDragStart?.Invoke(_currentPosition);
            _hasDragStarted = true;
        }
    }
}
