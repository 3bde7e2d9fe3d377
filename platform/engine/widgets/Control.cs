namespace Vestrel.Engine;

/// <summary>Something that the player can press, hover over and select, and that tints a graphic to show it.</summary>
public abstract class Control : Component, IPressHandler, IHoverHandler, ISelectionHandler
{
    /// <summary>
    /// How long a control that decides stands shown, still and uncovered before a press reaches it. A click aimed at something that
    /// has just appeared takes longer: the eye needs a quarter of a second to find it and the hand more to get there, and the words of
    /// an answer take longer still to read. A tap meant for the page that lands on it as it appears comes well within it.
    /// </summary>
    public const float SettleSeconds = 0.5f;

    private static readonly List<Control> EnabledControls = [];

    private readonly List<TintFade> _fades = [];
    private ControlState _shownState;
    private bool _isPressed;
    private bool _isHovered;
    private bool _isSelected;
    private (Rect Place, float Alpha) _look;
    private double _settledSince = double.PositiveInfinity;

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
    /// Whether pressing it takes a decision or spends: answers or declines a call, picks an answer, buys, begins an episode, deletes or
    /// renames. A key that reads on never presses it, and a press reaches it only once it has shown, settled, for a moment.
    /// </summary>
    public virtual bool Decides { get; set; }

    /// <summary>
    /// The order in which keys try it for the first focus. A control that decides ranks with the purchases, after its own kind, so that a
    /// question which destroys or spends begins on the choice that keeps, and keys begin on a decision only where there is nothing else.
    /// </summary>
    internal int FirstFocusOrder => ((int)(Decides && FirstFocus < FirstFocus.Last ? FirstFocus.Last : FirstFocus) * 4) + (int)FirstFocus;

    /// <summary>
    /// Whether a press that begins now reaches it: always, unless it decides; then only once it has stood shown, still, uncovered and
    /// interactable for <see cref="SettleSeconds"/>.
    /// </summary>
    public bool TakesPressNow => !Decides || HadSettledBy(FrameTime.RealNow);

    /// <summary>
    /// Where arrow keys lead, by direction, in place of the nearest control. A direction that maps to null leads nowhere.
    /// </summary>
    public Dictionary<Vector2, Control?> NavigationTargets => field ??= [];

    /// <summary>True when it is enabled and neither it nor a group above it refuses interaction.</summary>
    public bool IsInteractable => IsActiveAndEnabled && Interactable && GraphicGroup.AllowsInteraction(SceneObject);

    public ControlState State =>
        !IsInteractable ? ControlState.Disabled
        : _isPressed ? ControlState.Pressed
        : _isHovered ? ControlState.Highlighted
        : _isSelected ? ControlState.Selected
        : ControlState.Normal;

    internal static IReadOnlyList<Control> All => EnabledControls;

    /// <summary>
    /// How many times it has stopped being pressable: switched off, or refused interaction. Keys that aimed at it before then aimed at
    /// what it showed then, such as the answers of the last question, and no longer do.
    /// </summary>
    internal int Interruptions { get; private set; }

    public void Select() => EventSystem.Current?.Select(SceneObject);

    /// <summary>Whether it had stood shown, still, uncovered and interactable for <see cref="SettleSeconds"/> at that time.</summary>
    internal bool HadSettledBy(double time) => time - _settledSince >= SettleSeconds;

    /// <summary>A press came too soon and was used up: the moment starts again, so that a stream of taps meant for the page never lands.</summary>
    internal void RefusePress() => _settledSince = double.PositiveInfinity;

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
        (_look, _settledSince) = (default, double.PositiveInfinity);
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
        RefreshState();
        if (Decides)
        {
            WatchSettling();
        }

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
        var look = (Canvas.ScreenRect(SceneObject), TargetGraphic is { } graphic ? Renderer.DrawnAlpha(graphic) : 1);
        var isSettled = look == _look && IsInteractable && Navigation.IsUncovered(SceneObject);
        _look = look;
        if (!isSettled)
        {
            _settledSince = double.PositiveInfinity;
        }
        else if (double.IsPositiveInfinity(_settledSince))
        {
            _settledSince = FrameTime.RealNow;
        }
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
