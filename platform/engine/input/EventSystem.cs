namespace Vestrel.Engine;

/// <summary>Holds the selection and, through the input modules on its object, turns input into calls on handlers.</summary>
public sealed class EventSystem : Component
{
    private static readonly List<EventSystem> Running = [];

    // Every event system built and not yet destroyed, in the order they were: the newest keeps the pointer's record.
    private static readonly List<EventSystem> Built = [];
    private static readonly List<Graphic> Hits = [];

    private SceneObject? _selected;
    private PointerModule? _pointer;
    private KeyboardModule? _keyboard;

    static EventSystem() => StaticState.OnReset(() =>
    {
        Running.Clear();
        Built.Clear();
    });

    /// <summary>The system that input goes to; none while it is switched off.</summary>
    public static EventSystem? Current => Running.Count > 0 ? Running[^1] : null;

    public SceneObject? Selected => _selected is { IsActiveInHierarchy: true } ? _selected : null;

    /// <summary>Asked where keys begin when nothing in reach is selected; by default the engine picks by itself.</summary>
    public Func<SceneObject?>? FocusWanted { get; set; }

    internal PointerModule? Pointer => _pointer is { Enabled: true } ? _pointer : null;

    internal KeyboardModule? Keyboard => _keyboard is { Enabled: true } ? _keyboard : null;

    /// <summary>The event system built last, switched on or not: its pointer module keeps the pointer's record.</summary>
    internal static EventSystem? Newest => Built.Count > 0 ? Built[^1] : null;

    /// <summary>What lies under the pointer, and the pointer's story, as its pointer module keeps them.</summary>
    internal PointerState? PointerRecord => _pointer?.Record;

    /// <summary>A sleeping object with an event system, which brings its two input modules.</summary>
    public static EventSystem Build(string name = "EventSystem") => new EventSystem().On(name);

    /// <summary>The topmost object that takes input at a screen point.</summary>
    public static SceneObject? HitAt(Vector2 screenPoint)
    {
        Hits.Clear();
        Renderer.GraphicsAt(screenPoint, Hits);
        var top = Hits.Count > 0 ? Hits[0].SceneObject : null;
        Hits.Clear();
        return top;
    }

    /// <summary>Whether the player could tap the object now: it is shown, and nothing covers its middle.</summary>
    public static bool IsUncovered(SceneObject target) => Navigation.IsUncovered(target);

    /// <summary>Whether a press at the point would land on the object or inside it, rather than on something that covers it.</summary>
    public static bool Reaches(SceneObject target, Vector2 screenPoint) => HitAt(screenPoint)?.IsWithin(target) ?? false;

    /// <summary>
    /// Whether the player points at the object: presses on it, or rests the mouse over it. Whatever changes by itself should wait
    /// meanwhile, or the press that the player is about to make lands on something that was not there when they aimed.
    /// </summary>
    public static bool IsPointedAt(SceneObject target) =>
        Current is not null
        && (Input.IsHeld(PointerButton.Left) || Input.Scheme == ControlScheme.Mouse)
        && Reaches(target, Input.PointerPosition);

    /// <summary>
    /// Whether the player is about to press the object: points at it, or has brought the keys' focus to it or inside it while using
    /// the keyboard. Whatever changes by itself should wait meanwhile.
    /// </summary>
    public static bool IsAimedAt(SceneObject target) =>
        IsPointedAt(target)
        || (Input.Scheme == ControlScheme.Keyboard && Current?.Selected is { } focused && focused.IsWithin(target));

    /// <summary>
    /// Whether what changes by itself (a carousel's turn) may change now: nobody aims at it, and nothing covers it, since a sheet or a
    /// popup over it would give the player back something else than what they left.
    /// </summary>
    public static bool MayChangeByItself(SceneObject target) => !IsAimedAt(target) && IsUncovered(target);

    /// <summary>
    /// Whether the keys' ring shows on the object: it is selected while keys are in use, and it is no decision that the player has yet to
    /// take the ring to. What the ring shows, Enter presses.
    /// </summary>
    public bool ShowsRing(SceneObject? target) => target is not null && Keyboard?.ShowsRing(target) == true;

    public void Select(SceneObject? target)
    {
        if (target == _selected)
        {
            return;
        }

        if (target is not null && target != Layers.GivenBack)
        {
            Layers.GivenBack = null;
        }

        var previous = _selected;
        _selected = target;
        Layers.Reselected();
        Bubbling.Send<ISelectionHandler>(previous, handler => handler.OnDeselect());
        if (_selected == target)
        {
            Bubbling.Send<ISelectionHandler>(target, handler => handler.OnSelect());
        }
    }

    protected override void OnAttach()
    {
        _pointer = SceneObject.Add(new PointerModule(this));
        _keyboard = SceneObject.Add(new KeyboardModule(this));
        Built.Add(this);
    }

    protected override void OnDestroy() => Built.Remove(this);

    protected override void OnEnable() => Running.Add(this);

    protected override void OnUpdate()
    {
        Layers.ShowGivenBack(this);
        Keyboard?.WatchRing();
    }

    protected override void OnDisable()
    {
        Running.Remove(this);
        _pointer?.Abandon();
    }
}
