namespace Vestrel.Engine;

public enum ScrollMovement
{
    /// <summary>The content can be pulled past its ends, and springs back.</summary>
    Elastic,
    Clamped,
    Unrestricted,
}

/// <summary>Moves its content, a child of the viewport, by drag and wheel. Clipping is the viewport's own business.</summary>
public class ScrollView(SceneObject viewport, SceneObject content) : Component, IDragHandler, IWheelHandler
{
    private const float RestingSpeed = 4;
    private const float RestingDistance = 0.05f;
    private const float PullResistance = 0.55f;
    private const float VelocityResponse = 20;

    private Vector2 _dragAnchor;
    private Vector2 _lastPosition;
    private (Vector2 Position, Vector2 ContentSize, Vector2 ViewSize) _announced;

    public SceneObject Viewport { get; } = viewport;

    public SceneObject Content { get; } = content;

    /// <summary>Raised late in any frame in which the content moved or a size changed, whoever caused it.</summary>
    public Signal<Vector2> Scrolled { get; } = new();

    public bool Horizontal { get; set; }

    public bool Vertical { get; set; } = true;

    public ScrollMovement Movement { get; set; }

    public bool Inertia { get; set; } = true;

    /// <summary>The share of its speed that gliding content still has after a second.</summary>
    public float Glide { get; init; } = 0.135f;

    /// <summary>Roughly how long pulled content takes to spring back.</summary>
    public float SpringSeconds { get; init; } = 0.1f;

    public float WheelStep { get; init; } = 160;

    /// <summary>Of the content, in viewport units a second.</summary>
    public Vector2 Velocity { get; set; }

    public bool IsDragging { get; private set; }

    /// <summary>0 at the left end, 1 at the right; beyond them while pulled.</summary>
    public float HorizontalPosition
    {
        get => NormalizedAlong(0);
        set => SetNormalized(0, value);
    }

    /// <summary>1 at the top, 0 at the bottom; beyond them while pulled.</summary>
    public float VerticalPosition
    {
        get => NormalizedAlong(1);
        set => SetNormalized(1, value);
    }

    public Vector2 NormalizedPosition
    {
        get => new(HorizontalPosition, VerticalPosition);
        set => (HorizontalPosition, VerticalPosition) = (value.X, value.Y);
    }

    private Vector2 Axes => new(Horizontal ? 1 : 0, Vertical ? 1 : 0);

    public void StopMovement() => Velocity = Vector2.Zero;

    /// <summary>
    /// Scrolls just far enough to show a descendant of the content inside the box, the viewport or the part of it that the player sees,
    /// and the whole row that holds it where the box has room for that: the largest of its parents inside the content that fits, so that
    /// a button inside a row, or inside a cell of a list that lies on a longer page, never stands in view while the row's title lies
    /// beyond the edge.
    /// </summary>
    public void Reveal(SceneObject item, Rect? box = null)
    {
        var seen = box ?? Viewport.Rect;
        var row = item;
        for (var step = item.Parent; step is not null && step != Content && step != Viewport; step = step.Parent)
        {
            if (InViewport(step) is var (min, max) && max - min is var size && (size.X > seen.Width || size.Y > seen.Height))
            {
                break;
            }

            row = step;
        }

        if (row != item)
        {
            RevealWhole(row, seen);
        }

        RevealWhole(item, seen);
    }

    /// <summary>
    /// Scrolls on past a descendant of the content, by the descendant's own length, the way that the direction points on the screen,
    /// and tells the listeners at once, so that a list which builds only the rows in view builds those that came in. False where the
    /// content lies at its end that way, or the descendant lies too far from the edge of the box (the viewport, or the part of it that
    /// the player sees) for it to be needed.
    /// </summary>
    public bool ScrollPast(SceneObject item, Vector2 direction, Rect? box = null)
    {
        var seen = box ?? Viewport.Rect;
        var (min, max) = InViewport(item);
        var length = max - min;
        var edge = new Vector2(direction.X < 0 ? seen.Min.X + length.X - min.X : seen.Max.X - length.X - max.X,
            direction.Y < 0 ? seen.Min.Y + length.Y - min.Y : seen.Max.Y - length.Y - max.Y);
        var shift = Vector2.Max(-direction * edge, Vector2.Zero) * -direction * Axes;
        var before = Content.AnchoredPosition;
        if (shift == Vector2.Zero)
        {
            return false;
        }

        MoveWithinEnds(shift);
        Announce();
        return Content.AnchoredPosition != before;
    }

    /// <summary>Puts the content back where it stood, and tells the listeners at once.</summary>
    public void ScrollBackTo(Vector2 position)
    {
        Content.AnchoredPosition = position;
        Announce();
    }

    public bool WantsDrag(PointerEvent pointer) => Math.Abs(pointer.Delta.X) > Math.Abs(pointer.Delta.Y) ? Horizontal : Vertical;

    public virtual void OnPotentialDrag(PointerEvent pointer) => StopMovement();

    public virtual void OnBeginDrag(PointerEvent pointer)
    {
        IsDragging = IsActiveAndEnabled;
        _lastPosition = Content.AnchoredPosition;
        _dragAnchor = Canvas.ScreenToLocal(Viewport, pointer.Position) - Content.AnchoredPosition;
    }

    public virtual void OnDrag(PointerEvent pointer)
    {
        if (!IsDragging)
        {
            return;
        }

        var shift = (Canvas.ScreenToLocal(Viewport, pointer.Position) - _dragAnchor - Content.AnchoredPosition) * Axes;
        var back = WayBack(shift);
        Content.AnchoredPosition += shift + back - (Movement == ScrollMovement.Elastic ? Stretch(back) : Vector2.Zero);
    }

    public virtual void OnEndDrag(PointerEvent pointer) => IsDragging = false;

    public bool OnWheel(PointerEvent pointer)
    {
        var turn = new Vector2(-pointer.Wheel.X, -pointer.Wheel.Y);

        // A plain wheel moves a row sideways, unless the row lies in a page that it should move instead.
        if (!Vertical && turn.X == 0 && SceneObject.Parent?.GetInParents<ScrollView>() is not { Vertical: true })
        {
            turn.X = pointer.Wheel.Y;
        }

        if (turn * Axes == Vector2.Zero)
        {
            return false;
        }

        MoveWithinEnds(turn * Axes * WheelStep);
        return true;
    }

    protected override void OnDisable()
    {
        IsDragging = false;
        StopMovement();
    }

    protected override void OnLateUpdate()
    {
        var seconds = FrameTime.RealDelta;
        if (seconds > 0 && IsDragging)
        {
            var speed = Inertia ? (Content.AnchoredPosition - _lastPosition) / seconds : Vector2.Zero;
            Velocity = Vector2.Lerp(Velocity, speed, Math.Min(1, seconds * VelocityResponse));
            _lastPosition = Content.AnchoredPosition;
        }
        else if (seconds > 0)
        {
            Coast(seconds);
        }

        Announce();
    }

    private void Announce()
    {
        var now = (Content.AnchoredPosition, Content.Rect.Size, Viewport.Rect.Size);
        if (now != _announced)
        {
            _announced = now;
            Scrolled.Raise(NormalizedPosition);
        }
    }

    private void Coast(float seconds)
    {
        var back = WayBack(Vector2.Zero);
        if (Velocity == Vector2.Zero && back.Length() < RestingDistance)
        {
            return;
        }

        var velocity = Velocity * Axes;
        var shift = Vector2.Zero;
        for (var axis = 0; axis < 2; axis++)
        {
            (shift[axis], velocity[axis]) = Movement == ScrollMovement.Elastic && Math.Abs(back[axis]) >= RestingDistance
                ? Spring(back[axis], velocity[axis], seconds)
                : Slide(velocity[axis], seconds);
        }

        if (Movement == ScrollMovement.Clamped)
        {
            var stop = WayBack(shift);
            shift += stop;
            velocity = new Vector2(stop.X == 0 ? velocity.X : 0, stop.Y == 0 ? velocity.Y : 0);
        }

        Velocity = velocity;
        Content.AnchoredPosition += shift;
    }

    private (float Shift, float Speed) Slide(float speed, float seconds)
    {
        speed *= MathF.Pow(Glide, seconds);
        return Inertia && Math.Abs(speed) >= RestingSpeed ? (speed * seconds, speed) : (0, 0);
    }

    /// <summary>One exact step of a critically damped spring, which is stable at any frame rate.</summary>
    private (float Shift, float Speed) Spring(float wayBack, float speed, float seconds)
    {
        var stiffness = 2 / SpringSeconds;
        var decay = MathF.Exp(-stiffness * seconds);
        var drift = (speed - (stiffness * wayBack)) * seconds;
        var left = (drift - wayBack) * decay;
        return Math.Abs(left) < 1 ? (wayBack, 0) : (wayBack + left, (speed - (stiffness * drift)) * decay);
    }

    /// <summary>How far content follows a pull past its end: ever less, and never a whole viewport.</summary>
    private Vector2 Stretch(Vector2 pull)
    {
        var size = Vector2.Max(Viewport.Rect.Size, Vector2.One);
        return pull * PullResistance * size / ((Vector2.Abs(pull) * PullResistance) + size);
    }

    private void RevealWhole(SceneObject item, Rect seen)
    {
        var (min, max) = InViewport(item);
        var shift = Vector2.Max(seen.Min - min, Vector2.Zero) + Vector2.Min(seen.Max - max, Vector2.Zero);
        MoveWithinEnds(shift * Axes);
    }

    private void MoveWithinEnds(Vector2 shift)
    {
        StopMovement();
        Content.AnchoredPosition += shift + WayBack(shift);
    }

    /// <summary>What would bring the content back between its ends after the given shift.</summary>
    private Vector2 WayBack(Vector2 shift)
    {
        if (Movement == ScrollMovement.Unrestricted)
        {
            return Vector2.Zero;
        }

        var (hidden, range) = Extent();
        var after = hidden - shift;
        return (after - Vector2.Clamp(after, Vector2.Zero, range)) * Axes;
    }

    /// <summary>How much content lies left of and below the viewport, and how much can. Short content rests where its pivot says.</summary>
    private (Vector2 Hidden, Vector2 Range) Extent()
    {
        var (min, max) = InViewport(Content);
        var excess = max - min - Viewport.Rect.Size;
        var spare = Vector2.Max(-excess, Vector2.Zero);
        return (Viewport.Rect.Min - min + (spare * Content.Pivot), Vector2.Max(excess, Vector2.Zero));
    }

    // Summed from local poses, which stay exact while a popup around the view is scaled down to nothing.
    private (Vector2 Min, Vector2 Max) InViewport(SceneObject item)
    {
        var (a, b) = (item.Rect.Min, item.Rect.Max);
        for (var step = item; step is not null && step != Viewport; step = step.Parent)
        {
            var (position, scale) = (step.LocalPosition.XY, step.LocalScale);
            (a, b) = (position + (a * scale), position + (b * scale));
        }

        return (Vector2.Min(a, b), Vector2.Max(a, b));
    }

    private float NormalizedAlong(int axis)
    {
        var (hidden, range) = Extent();
        var start = axis == 0 ? 0 : 1;
        return range[axis] > RestingDistance ? hidden[axis] / range[axis] : start;
    }

    private void SetNormalized(int axis, float value)
    {
        var (hidden, range) = Extent();
        var (position, velocity) = (Content.AnchoredPosition, Velocity);
        position[axis] += hidden[axis] - (value * range[axis]);
        velocity[axis] = 0;
        (Content.AnchoredPosition, Velocity) = (position, velocity);
    }
}
