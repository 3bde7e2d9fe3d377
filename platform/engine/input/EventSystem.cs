namespace Vestrel.Engine;

/// <summary>Holds the selection and, through the input modules on its object, turns input into calls on handlers.</summary>
public sealed class EventSystem : Component
{
    private static readonly List<EventSystem> Running = [];
    private static readonly List<Graphic> Hits = [];
    private static readonly List<(SceneObject Area, Action Close)> Closers = [];
    private static readonly List<SceneObject> KeyHolders = [];

    private SceneObject? _selected;
    private PointerModule? _pointer;
    private KeyboardModule? _keyboard;

    static EventSystem() => StaticState.OnReset(() =>
    {
        Running.Clear();
        Closers.Clear();
        KeyHolders.Clear();
        Navigation.Scopes.Clear();
        Navigation.Openers.Clear();
        Navigation.GivenBack = null;
    });

    /// <summary>The system that input goes to; none while it is switched off.</summary>
    public static EventSystem? Current => Running.Count > 0 ? Running[^1] : null;

    public SceneObject? Selected => _selected is { IsActiveInHierarchy: true } ? _selected : null;

    /// <summary>Asked where keys begin when nothing in reach is selected; by default the engine picks by itself.</summary>
    public Func<SceneObject?>? FocusWanted { get; set; }

    internal PointerModule? Pointer => _pointer is { Enabled: true } ? _pointer : null;

    internal KeyboardModule? Keyboard => _keyboard is { Enabled: true } ? _keyboard : null;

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

    /// <summary>
    /// Keys that find nothing focused begin inside the latest scope that is still shown and holds something to press: a popup, say,
    /// rather than the bar that stays usable above it.
    /// </summary>
    /// <remarks>What was selected when it opened is remembered, and selected again when it closes.</remarks>
    public static void OpenFocusScope(SceneObject scope)
    {
        Navigation.ForgetGone();
        Navigation.Scopes.Remove(scope);
        Navigation.Scopes.Add(scope);
        if (Current?.Selected is { } opener && !opener.IsWithin(scope))
        {
            Navigation.Openers[scope] = opener;
        }
    }

    /// <summary>
    /// Gives the focus back to what was selected when the scope opened: the next key that finds nothing focused begins there, so that keys
    /// go on from the button that opened a popup rather than from the top of the screen. Input is often off while a popup closes, and
    /// switching it back on clears the selection, so it waits for that key.
    /// </summary>
    public static void CloseFocusScope(SceneObject scope)
    {
        Navigation.Scopes.Remove(scope);
        if (Navigation.Openers.Remove(scope, out var opener))
        {
            Navigation.GivenBack = opener;
        }
    }

    /// <summary>
    /// Lets go of what the scenes left behind destroyed: focus scopes and the areas of drop-downs still open when their screen went. Each
    /// would keep its whole scene in memory.
    /// </summary>
    internal static void ForgetGone()
    {
        Navigation.ForgetGone();
        Closers.RemoveAll(closer => closer.Area.IsGone);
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
    /// Closes what is open (a drop-down, a menu) at the next press outside the area. That press is used up by the closing and reaches
    /// nothing beneath: a tap beside a menu only closes it, and neither reads on nor presses what lies there.
    /// </summary>
    public static void CloseOnPressOutside(SceneObject area, Action close)
    {
        StopClosingOnPressOutside(area);
        Closers.Add((area, close));
    }

    public static void StopClosingOnPressOutside(SceneObject area) => Closers.RemoveAll(closer => closer.Area == area);

    /// <summary>Closes whatever is shown that the press is outside of; true when the press is used up by that.</summary>
    internal static bool CloseWhatIsPressedOutside(SceneObject? hit)
    {
        var outside = Closers.Where(closer => closer.Area.IsActiveInHierarchy && !(hit?.IsWithin(closer.Area) ?? false)).ToList();
        Closers.RemoveAll(closer => outside.Contains(closer) || closer.Area.IsGone);
        foreach (var (_, close) in outside)
        {
            Log.Guard(close);
        }

        return outside.Count > 0;
    }

    /// <summary>
    /// Keeps the keys for what lies over everything else, such as a sheet of the system: while it is shown, every key goes first to
    /// the key handlers on its object, from the frame it appears and while input is switched off, whatever is selected. A key that
    /// they use up reaches nothing beneath, so Escape never closes what the sheet covers.
    /// </summary>
    public static void HoldKeys(SceneObject holder)
    {
        KeyHolders.Remove(holder);
        KeyHolders.Add(holder);
    }

    public static void StopHoldingKeys(SceneObject holder) => KeyHolders.Remove(holder);

    /// <summary>Offers the key to the latest holder that is shown; true when it was used up there.</summary>
    internal static bool OfferToKeyHolder(KeyStroke stroke)
    {
        KeyHolders.RemoveAll(candidate => candidate.IsGone);
        var holder = KeyHolders.LastOrDefault(candidate => candidate.IsActiveInHierarchy);
        var used = false;
        Bubbling.Send<IKeyHandler>(holder, handler => used = used || handler.OnKey(stroke));
        return used;
    }

    /// <summary>
    /// Whether the player is about to press the object: points at it, or has brought the keys' focus to it or inside it while using
    /// the keyboard. Whatever changes by itself should wait meanwhile.
    /// </summary>
    public static bool IsAimedAt(SceneObject target) =>
        IsPointedAt(target)
        || (Input.Scheme == ControlScheme.Keyboard && Current?.Selected is { } focused && focused.IsWithin(target));

    public void Select(SceneObject? target)
    {
        if (target == _selected)
        {
            return;
        }

        if (target is not null && target != Navigation.GivenBack)
        {
            Navigation.GivenBack = null;
        }

        var previous = _selected;
        _selected = target;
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
    }

    protected override void OnEnable() => Running.Add(this);

    protected override void OnDisable()
    {
        Running.Remove(this);
        _pointer?.Abandon();
    }
}
