namespace Vestrel.Engine;

/// <summary>Something that the player can press, hover over and select, and that tints a graphic to show it.</summary>
public abstract class Control : Component, IPressHandler, IHoverHandler, ISelectionHandler
{
    /// <summary>
    /// How long a control that decides stands shown, still and uncovered before it takes a press: the quarter of a second that the eye
    /// needs to find something new, so that what a popup shows in passing, before it jumps or grows, is not yet there.
    /// </summary>
    public const float SettleSeconds = 0.25f;

    private static readonly List<Control> EnabledControls = [];

    private readonly List<TintFade> _fades = [];
    private ControlState _shownState;
    private bool _isPressed;
    private bool _isHovered;
    private bool _isSelected;
    private (Rect Place, float Alpha) _look;
    private double _stillSince = double.PositiveInfinity;
    private bool _pointerCameOnto;
    private bool _wasRefused;
    private bool _wasUsable;

    static Control() => StaticState.OnReset(EnabledControls.Clear);

    /// <summary>The graphic that shows the state; when none is given, the one on the control's own object.</summary>
    public Graphic? TargetGraphic { get; set; }

    public StateColors Colors
    {
        get;
        set
        {
            field = value;
            ShowState(instant: false);
        }
    } = StateColors.Default;

    public bool Interactable
    {
        get;
        set
        {
            field = value;
            RefreshState();
        }
    } = true;

    /// <summary>Whether presses and arrow keys select it; if not, pressing it leaves the selection where it is.</summary>
    public bool Navigable { get; set; } = true;

    /// <summary>
    /// How readily keys begin on it when nothing is focused, among the controls in reach: a screen's main action first, a way out or a
    /// purchase last, so that the key which brings the focus and the next one neither take the player away nor spend.
    /// </summary>
    public virtual FirstFocus FirstFocus { get; set; } = FirstFocus.Usual;

    /// <summary>
    /// Whether pressing it takes a decision or spends: answers or declines a call, picks or ticks an answer, buys, collects, begins an
    /// episode, deletes or renames. Every control inside a layer decides too, unless it <see cref="Keeps"/> or is a page that keys read
    /// on, such as a story read inside the album. A key that reads on never
    /// presses it, and the pointer presses it only once it came onto it after it showed.
    /// </summary>
    public virtual bool Decides
    {
        get => field || (!Keeps && FirstFocus != FirstFocus.Page && Layers.Holds(SceneObject));
        set;
    }

    /// <summary>
    /// Whether it is the keeping or closing choice of the layer that it lies in: No, Cancel, Close, Back, an OK that only acknowledges.
    /// Keys may begin on it, and it takes any press; every other control of a layer decides.
    /// </summary>
    public bool Keeps { get; set; }

    /// <summary>
    /// The order in which keys try it for the first focus. A control that decides ranks with the purchases, after its own kind, and the
    /// keeping choice of a layer before all, so that a layer begins on the choice that keeps, and keys begin on a decision only where
    /// there is nothing else.
    /// </summary>
    internal int FirstFocusOrder =>
        Keeps && Layers.Holds(SceneObject) ? (int)FirstFocus - 4
        : ((int)(Decides && FirstFocus < FirstFocus.Last ? FirstFocus.Last : FirstFocus) * 4) + (int)FirstFocus;

    /// <summary>
    /// Whether a press aimed at it now would be taken: always, unless it decides; then once it stands shown, still, uncovered and
    /// interactable, for a pointer that comes onto it.
    /// </summary>
    public bool TakesPressNow => !Decides || IsSettled;

    /// <summary>
    /// Whether a press where the pointer is now reaches it: unless it decides, always; else only once the pointer came onto it after it
    /// showed, and it stands still. One that came up under a resting pointer, or where a stream of taps goes on, waits for the pointer
    /// to move onto it, however slowly the taps come.
    /// </summary>
    internal bool TakesPress => !Decides || (IsSettled && _pointerCameOnto);

    /// <summary>
    /// Whether it shows itself held: it decides, and a press where the pointer is would not reach it, since the pointer did not come onto
    /// it after it showed, or it has not stood still yet. The mouse resting over it, or a press that it refused, shows it so, until the
    /// pointer comes onto it and it stands.
    /// </summary>
    public bool IsHeld => (_isHovered || _wasRefused) && !(_pointerCameOnto && IsSettled) && IsInteractable && Decides;

    /// <summary>
    /// Where arrow keys lead, by direction, in place of the nearest control. A direction that maps to null leads nowhere.
    /// </summary>
    public Dictionary<Vector2, Control?> NavigationTargets => field ??= [];

    /// <summary>True when it is enabled and neither it nor a group above it refuses interaction.</summary>
    public bool IsInteractable => IsActiveAndEnabled && Interactable && GraphicGroup.AllowsInteraction(SceneObject);

    public ControlState State =>
        !IsInteractable ? ControlState.Disabled
        : _isPressed ? ControlState.Pressed
        : IsHeld ? ControlState.Held
        : _isHovered ? ControlState.Highlighted
        : _isSelected ? ControlState.Selected
        : ControlState.Normal;

    internal static IReadOnlyList<Control> All => EnabledControls;

    /// <summary>
    /// How many times it has stopped being pressable: switched off, refused interaction, or, for one that decides, covered or shrunk
    /// away. Keys that aimed at it before then aimed at what it showed then, such as the answers of the last question, and no longer do.
    /// </summary>
    internal int Interruptions { get; private set; }

    public void Select() => EventSystem.Current?.Select(SceneObject);

    private bool IsSettled => FrameTime.RealNow - _stillSince >= SettleSeconds;

    /// <summary>
    /// The pointer moved from one point to another: the control that it came onto, from off it, is aimed at. One that only comes up
    /// under the pointer, or moves there by itself, is not.
    /// </summary>
    internal static void PointerMoved(Vector2 from, Vector2 to)
    {
        if (Pointed(EventSystem.HitAt(to)) is { _pointerCameOnto: false } control && Pointed(EventSystem.HitAt(from)) != control)
        {
            control._pointerCameOnto = true;
            control._wasRefused = false;
            control.RefreshState();
        }
    }

    /// <summary>The control that a press at the hit would reach first.</summary>
    internal static Control? Pointed(SceneObject? hit)
    {
        for (var step = hit; step is not null; step = step.Parent)
        {
            if (step.Get<Control>() is { } control)
            {
                return control;
            }
        }

        return null;
    }

    /// <summary>A press did not reach it: it shows itself held, until the pointer comes onto it.</summary>
    internal void RefusePress()
    {
        _wasRefused = true;
        RefreshState();
    }

    public virtual void OnPointerDown(PointerEvent pointer)
    {
        if (pointer.Button != PointerButton.Left || !IsInteractable)
        {
            return;
        }

        _isPressed = true;
        RefreshState();
        if (Navigable)
        {
            Select();
        }
    }

    public virtual void OnPointerUp(PointerEvent pointer)
    {
        _isPressed = false;
        RefreshState();
    }

    public virtual void OnHover(bool isOver)
    {
        _isHovered = isOver;
        RefreshState();
    }

    public virtual void OnSelect()
    {
        _isSelected = true;
        RefreshState();
    }

    public virtual void OnDeselect()
    {
        _isSelected = false;
        RefreshState();
    }

    protected override void OnWake() => TargetGraphic ??= SceneObject.Get<Graphic>();

    protected override void OnEnable()
    {
        EnabledControls.Add(this);
        (_look, _stillSince, _pointerCameOnto, _wasRefused, _wasUsable) = (default, double.PositiveInfinity, false, false, false);
        _isSelected = EventSystem.Current?.Selected == SceneObject;
        ShowState(instant: true);
    }

    protected override void OnDisable()
    {
        Interruptions++;
        EnabledControls.Remove(this);
        _isPressed = _isHovered = _isSelected = false;
        DoStateTransition(Interactable ? ControlState.Normal : ControlState.Disabled, instant: true);
    }

    protected override void OnLateUpdate()
    {
        // A group above may have changed its mind, and groups tell nobody.
        if (Decides)
        {
            WatchSettling();
        }

        RefreshState();

        for (var i = _fades.Count - 1; i >= 0; i--)
        {
            if (_fades[i].Advance(FrameTime.RealDelta))
            {
                _fades.RemoveAt(i);
            }
        }
    }

    protected virtual void DoStateTransition(ControlState state, bool instant)
    {
        if (TargetGraphic is not null)
        {
            FadeTint(TargetGraphic, Colors.For(state), instant ? 0 : Colors.FadeDuration);
        }
    }

    /// <summary>Takes a graphic's tint to a colour, whatever the time scale.</summary>
    protected void FadeTint(Graphic graphic, Color tint, float seconds)
    {
        _fades.RemoveAll(fade => fade.Graphic == graphic);
        var fade = new TintFade(graphic, tint, seconds);
        if (!fade.Advance(0))
        {
            _fades.Add(fade);
        }
    }

    private void WatchSettling()
    {
        // Its own tint aside, which shows its state, a held one too.
        var look = (Canvas.ScreenRect(SceneObject),
            TargetGraphic is { } graphic ? MathF.Round(Renderer.DrawnAlpha(graphic) / MathF.Max(graphic.Tint.A, 0.01f), 2) : 1);
        var isUsable = IsInteractable && Navigation.IsUncovered(SceneObject);
        if (look != _look || !isUsable)
        {
            _stillSince = double.PositiveInfinity;
        }
        else if (double.IsPositiveInfinity(_stillSince))
        {
            _stillSince = FrameTime.RealNow;
        }

        _look = look;
        if (!isUsable)
        {
            // Covered, shrunk away or switched off, it comes back with something that neither the pointer came onto nor keys aimed at,
            // as a carousel's button with the next story.
            _pointerCameOnto = false;
            if (_wasUsable)
            {
                Interruptions++;
            }
        }

        _wasUsable = isUsable;
    }

    private void RefreshState()
    {
        if (State != _shownState)
        {
            ShowState(instant: false);
        }
    }

    private void ShowState(bool instant)
    {
        if (IsActiveAndEnabled)
        {
            if (State == ControlState.Disabled && _shownState != ControlState.Disabled)
            {
                Interruptions++;
            }

            _shownState = State;
            DoStateTransition(_shownState, instant);
        }
    }
}
