namespace Vestrel.Folivar.UIComponents;

/// <summary>
/// Takes the swipes of one direction for itself, and passes the others to the scroll view that it sits in, if there is one.
/// </summary>
public sealed class NestedSwipeController : VyrnBehaviour, IDragHandler
{
    private ScrollView? _parentScroll;
    private Vector2 _startPosition;
    private bool _routeToParent;

    public Axis SwipeDirection { get; init; }

    public Action? OnDragStart { get; set; }

    /// <summary>Gets each movement.</summary>
    public Action<Vector2>? OnDragMove { get; set; }

    /// <summary>Gets the whole way so far from the start of the swipe, at each movement: for what follows the finger.</summary>
    public Action<Vector2>? OnDragAlong { get; set; }

    /// <summary>Gets the whole way from the start of the swipe.</summary>
    public Action<Vector2>? OnDragEnd { get; set; }

    public void OnPotentialDrag(PointerEvent pointer) => _parentScroll?.OnPotentialDrag(pointer);

    public void OnBeginDrag(PointerEvent pointer)
    {
        var way = Vector2.Abs(pointer.Position - pointer.PressPosition);
        _routeToParent = SwipeDirection == Axis.Horizontal ? way.X < way.Y : way.X > way.Y;
        _startPosition = pointer.PressPosition;
        Route(scroll => scroll.OnBeginDrag(pointer), () => OnDragStart?.Invoke());
    }

    public void OnDrag(PointerEvent pointer) => Route(scroll => scroll.OnDrag(pointer), () =>
    {
        OnDragMove?.Invoke(pointer.Delta);
        OnDragAlong?.Invoke(pointer.Position - _startPosition);
    });

    public void OnEndDrag(PointerEvent pointer) =>
        Route(scroll => scroll.OnEndDrag(pointer), () => OnDragEnd?.Invoke(pointer.Position - _startPosition));

    protected override void OnStart() => _parentScroll = SceneObject.Parent?.GetInParents<ScrollView>();

    private void Route(Action<ScrollView> passOn, Action handle)
    {
        if (!_routeToParent)
        {
            handle();
        }
        else if (_parentScroll is not null)
        {
            passOn(_parentScroll);
        }
    }
}
