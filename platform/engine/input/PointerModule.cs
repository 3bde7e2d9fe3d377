namespace Vestrel.Engine;

/// <summary>
/// Turns the pointer into presses, clicks, drags, hovering and wheel turns. It follows one press at a time, of the left button: the
/// others reach nothing, so that a right click neither reads on nor holds up the next left one.
/// </summary>
public sealed class PointerModule(EventSystem system) : InputModule
{
    /// <summary>How far a press may wander, in screen units, and still be a click.</summary>
    public const float DragThreshold = 24;

    private Gesture? _gesture;

    /// <summary>
    /// What lies under the pointer and the pointer's story since its last press: the one record of them, which a new module takes over
    /// from whatever kept it before, so that the story goes on.
    /// </summary>
    internal PointerState Record { get; } = PointerState.Current;

    // The last click that landed inside a layer, and the layers shown then: the second press of its double click belongs to that
    // layer, and reaches nothing that its closing left uncovered.
    private (SceneObject Layer, Vector2 At, double When, SceneObject[] ShownThen)? _clickInLayer;

    /// <summary>Whether a drag goes on: nothing lies under the pointer for a press meanwhile, and nothing is hovered.</summary>
    internal bool IsDragging => _gesture?.Dragged is not null;

    /// <summary>
    /// Follows a press; false when a layer used it up, so that it reached nothing and set no reader's rhythm, and when a control that
    /// the hand aimed at refused it while it showed held: the hand is still aiming, and its next press is aimed as this one was.
    /// </summary>
    internal bool Press(Vector2 position, PointerButton button)
    {
        if (_gesture is not null || button != PointerButton.Left)
        {
            return true;
        }

        var hit = EventSystem.HitAt(position);
        var usedUp = IsSecondOfDoubleClickBeneath(position, hit) || Layers.TakePressOutside(hit);
        if (usedUp)
        {
            // The press is still followed to its release, so that its click reaches nothing either.
            hit = null;
        }

        PointerState.Current.LiesOver(hit);

        var pointer = new PointerEvent(position) { Button = button, PressPosition = position, Hit = hit };
        var refusedBy = Control.Pointed(hit) is { } pointed && pointed.Refuses(Input.Scheme, position) ? pointed : null;
        var reachesControls = refusedBy is null;
        var gesture = _gesture = new Gesture(pointer, reachesControls);
        if (!KeepsSelection(reachesControls ? Bubbling.Receiver<ISelectionHandler>(hit) : null))
        {
            system.Select(null);
        }

        Bubbling.Send<IPressHandler>(gesture.Pressed, handler => handler.OnPointerDown(pointer));
        if (_gesture == gesture)
        {
            Bubbling.Send<IDragHandler>(Bubbling.Receiver<IDragHandler>(hit), handler => handler.OnPotentialDrag(pointer));
        }

        return !usedUp && refusedBy?.IsAimedAt != true;
    }

    internal void Move(Vector2 position, Vector2 delta)
    {
        if (_gesture is not { } gesture)
        {
            return;
        }

        gesture.Pointer = gesture.Pointer with { Position = position, Delta = delta };
        if (gesture.Dragged is null && Vector2.Distance(position, gesture.Pointer.PressPosition) >= DragThreshold)
        {
            BeginDrag(gesture);
        }

        if (_gesture == gesture)
        {
            Bubbling.Send<IDragHandler>(gesture.Dragged, handler => handler.OnDrag(gesture.Pointer));
        }
    }

    internal void Release(Vector2 position, PointerButton button)
    {
        if (_gesture is not { } gesture || gesture.Pointer.Button != button)
        {
            return;
        }

        PointerState.Current.LookAgain();
        gesture.Pointer = gesture.Pointer with { Position = position };
        var isClick = gesture.Dragged is null && Bubbling.Receiver<IClickHandler>(EventSystem.HitAt(position)) == gesture.Clickable;
        Finish(gesture);
        if (isClick)
        {
            _clickInLayer = LayerHolding(gesture.Clickable) is { } layer
                ? (layer, position, FrameTime.RealNow, Layers.Shown().ToArray())
                : null;
            Bubbling.Send<IClickHandler>(gesture.Clickable, handler => handler.OnPointerClick(gesture.Pointer));
        }
    }

    internal void Turn(Vector2 position, Vector2 notches)
    {
        PointerState.Current.LookAgain();
        var pointer = new PointerEvent(position) { Wheel = notches, Hit = EventSystem.HitAt(position) };
        foreach (var step in Bubbling.Path(pointer.Hit))
        {
            var used = false;
            Bubbling.Send<IWheelHandler>(step, handler => used |= handler.OnWheel(pointer));
            if (used)
            {
                return;
            }
        }
    }

    /// <summary>The pointer lies over the hit: the mouse hovers over it, unless a drag goes on.</summary>
    internal void Hover(SceneObject? hit) =>
        HoverOn(Input.Device == PointerDevice.Mouse && !IsDragging ? Bubbling.Receiver<IHoverHandler>(hit) : null);

    /// <summary>Ends the press in progress without a click, so that nothing stays held while input is off.</summary>
    internal void Abandon()
    {
        HoverOn(null);
        if (_gesture is { } gesture)
        {
            Finish(gesture);
        }
    }

    protected override void OnDisable() => Abandon();

    private static void LetGo(Gesture gesture)
    {
        var pressed = gesture.Pressed;
        gesture.Pressed = null;
        Bubbling.Send<IPressHandler>(pressed, handler => handler.OnPointerUp(gesture.Pointer));
    }

    /// <summary>
    /// Whether the press is the second of a double click whose first clicked inside a layer, and lands outside it, on what its closing
    /// leaves or left uncovered, which the player never aimed at, whether or not the layer is still on its way out. One that lands on a
    /// layer that came meanwhile lands where it lands.
    /// </summary>
    private bool IsSecondOfDoubleClickBeneath(Vector2 position, SceneObject? hit)
    {
        if (_clickInLayer is not { } click)
        {
            return false;
        }

        _clickInLayer = null;
        var shown = Layers.Shown().ToList();
        return FrameTime.RealNow - click.When <= Readiness.DoubleClickSeconds && Vector2.Distance(position, click.At) <= Readiness.ReaderReach
            && !(hit?.IsWithin(click.Layer) ?? false)
            && !shown.Exists(layer => !click.ShownThen.Contains(layer) && (hit?.IsWithin(layer) ?? false));
    }

    /// <summary>The innermost layer over the page that holds the object; none for one on the page, or in a layer that is part of it.</summary>
    private static SceneObject? LayerHolding(SceneObject? target) =>
        target is not null && Layers.Holds(target) ? Layers.Shown().FirstOrDefault(target.IsWithin) : null;

    private bool KeepsSelection(SceneObject? pressed) => pressed == system.Selected || pressed?.Get<Control>() is { Navigable: false };

    private void BeginDrag(Gesture gesture)
    {
        // The whole way from the press tells the direction better than the last few pixels do.
        var start = gesture.Pointer with { Delta = gesture.Pointer.Position - gesture.Pointer.PressPosition };
        gesture.Dragged = Bubbling.Path(start.Hit)
            .FirstOrDefault(step => Bubbling.Handlers<IDragHandler>(step).Any(h => h.WantsDrag(start)))
            ?? Bubbling.Receiver<IDragHandler>(start.Hit);
        Bubbling.Send<IDragHandler>(gesture.Dragged, handler => handler.OnBeginDrag(start));
        if (gesture.Dragged is null || gesture.Dragged == gesture.Pressed || _gesture != gesture)
        {
            return;
        }

        // The press passes to the dragged object, which hears of its release as if it had been pressed itself.
        LetGo(gesture);
        if (_gesture == gesture)
        {
            gesture.Pressed = gesture.Dragged;
            Bubbling.Send<IPressHandler>(gesture.Pressed, handler => handler.OnPointerDown(start));
        }
    }

    private void Finish(Gesture gesture)
    {
        _gesture = null;
        LetGo(gesture);
        Bubbling.Send<IDragHandler>(gesture.Dragged, handler => handler.OnEndDrag(gesture.Pointer));
    }

    private void HoverOn(SceneObject? target)
    {
        if (target != PointerState.Current.Hovered)
        {
            var previous = PointerState.Current.Hovered;
            PointerState.Current.Hovered = target;
            Bubbling.Send<IHoverHandler>(previous, handler => handler.OnHover(false));
            Bubbling.Send<IHoverHandler>(target, handler => handler.OnHover(true));
        }
    }

    private sealed class Gesture(PointerEvent pointer, bool reachesControls)
    {
        public PointerEvent Pointer { get; set; } = pointer;

        public SceneObject? Clickable { get; } = reachesControls ? Bubbling.Receiver<IClickHandler>(pointer.Hit) : null;

        public SceneObject? Pressed { get; set; } = reachesControls ? Bubbling.Receiver<IPressHandler>(pointer.Hit) : null;

        public SceneObject? Dragged { get; set; }
    }
}
