namespace Vestrel.Core;

/// <summary>Reports presses and drags on its object as screen positions. A release ends a selection or a drag, never both.</summary>
public sealed class DragToEventMapper : VyrnBehaviour, IPressHandler, IDragHandler
{
    private bool _isDragging;
    private Vector2 _touchStartPosition;

    /// <summary>Gets the place where the pointer went down, not the one it has reached.</summary>
    public Action<Vector2>? BeginDrag { get; set; }

    public Action<Vector2>? Drag { get; set; }

    public Action<Vector2>? EndDrag { get; set; }

    public Action<Vector2>? StartSelection { get; set; }

    public Action<Vector2>? EndSelection { get; set; }

    public void OnPointerDown(PointerEvent pointer)
    {
        _touchStartPosition = pointer.Position;
        StartSelection?.Invoke(pointer.Position);
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        if (!_isDragging)
        {
            EndSelection?.Invoke(pointer.Position);
        }
    }

    public void OnBeginDrag(PointerEvent pointer)
    {
        _isDragging = true;
        BeginDrag?.Invoke(_touchStartPosition);
    }

    public void OnDrag(PointerEvent pointer) => Drag?.Invoke(pointer.Position);

    public void OnEndDrag(PointerEvent pointer)
    {
        _isDragging = false;
        EndDrag?.Invoke(pointer.Position);
    }
}
