namespace Vestrel.UI;

/// <summary>Turns a drag on its object into notifications, in screen units.</summary>
public sealed class SwipeController : VyrnBehaviour, IDragHandler
{
    private Vector2 _startPosition;

    public Signal DragStartEvent { get; } = new();

    /// <summary>With the movement since the step before.</summary>
    public Signal<Vector2> DragEvent { get; } = new();

    /// <summary>With the whole way from the start.</summary>
    public Signal<Vector2> DragEndEvent { get; } = new();

    public void OnBeginDrag(PointerEvent pointer)
    {
        _startPosition = pointer.PressPosition;
        DragStartEvent.Raise();
    }

    public void OnDrag(PointerEvent pointer) => DragEvent.Raise(pointer.Delta);

    public void OnEndDrag(PointerEvent pointer) => DragEndEvent.Raise(pointer.Position - _startPosition);
}
