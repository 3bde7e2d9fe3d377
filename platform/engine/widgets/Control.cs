namespace Vestrel.Engine;

/// <summary>Something that the player can press, hover over and select, and that tints a graphic to show it.</summary>
public abstract class Control : Component, IPressHandler, IHoverHandler, ISelectionHandler
{
    /// <summary>
    /// How long a control that decides stands shown, still and uncovered before it takes a press: the quarter of a second that the eye
    /// needs to find something new, so that what a popup shows in passing, before it jumps or grows, is not yet there.
    /// </summary>
    public const float SettleSeconds = 0.25f;

    /// <summary>
    /// How near the press before, in screen units, a reader's next press lands: a hand that only reads on presses one spot, give or
    /// take a few pixels, and a pointer that went further than this has moved.
    /// </summary>
    public const float ReaderReach = 16;

    /// <summary>
    /// A reader's rhythm: a press at the spot of the press before, sooner than this, only reads on, and never decides. A pointer that
    /// has rested on a control this long has had time to read it.
    /// </summary>
    public const float ReadingSeconds = 2;

    /// <summary>
    /// How a control that decides shows that a press would not reach it yet: laid over all that it shows, a picture that an invisible
    /// area takes presses for included, so that it looks the same whatever its own look.
    /// </summary>
    public static readonly Color HeldTint = new(0.62f, 0.62f, 0.66f);

    private static readonly List<Control> EnabledControls = [];

    // The pointer's story since its last press, which every control reads: where and when that press was, whether the pointer has
    // moved off that spot since, and where and since when it rests.
    private static Vector2? _lastPress;
    private static int _presses;
    private static bool _hasTravelled;
    private static Vector2 _restsAt;
    private static double _restsSince;

    private readonly List<TintFade> _fades = [];
    private ControlState _shownState;
    private bool _isPressed;
    private bool _isHovered;
    private bool _isSelected;
    private (Rect Place, float Alpha) _look;
    private double _stillSince = double.PositiveInfinity;
    private bool _wasUsable;

    // The press count at which the pointer last moved onto or within it while it stood still; a press begins a new count.
    private int _aimedBefore = -1;

    // The press count at which it last refused a press: it shows itself held until the next press.
    private int _refusedAt = int.MinValue;
    private double _keyRefusedAt = double.NegativeInfinity;

    static Control() => StaticState.OnReset(() =>
    {
        EnabledControls.Clear();
        (_lastPress, _presses, _hasTravelled, _restsAt, _restsSince) = (null, 0, false, default, 0);
    });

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
    /// Whether pressing it may change what the player has: it answers or declines a call, picks or ticks an answer, buys, spends,
    /// collects or claims, begins an episode, opens a link, changes a setting, deletes or renames. Every control decides unless it
    /// <see cref="Keeps"/>, or is a page that keys read on, such as a story read inside the album: a forgotten mark costs a press that
    /// must be aimed, never a decision. A key that reads on never presses it, and the pointer presses it only where it was aimed at
    /// (see <see cref="TakesPress"/>). Setting it holds a control that keeps by its look, such as a page that keys read on, to deciding
    /// all the same.
    /// </summary>
    public virtual bool Decides
    {
        get => field || (!Keeps && FirstFocus != FirstFocus.Page);
        set;
    }

    /// <summary>
    /// Whether pressing it leaves all as it was: it only goes somewhere (a tab, a way into a page, Back, Close, No, Cancel), shows
    /// something, scrolls, reads on or acknowledges. Keys may begin on it and a stream of reading keys may press it, and it takes any
    /// press; inside a layer its keeping choice comes first.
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
    /// Whether a press must be aimed at it, by the pointer or by a key that takes the ring there, as at a control that decides, though it
    /// decides nothing: a notice that comes up where the player has just pressed, which a double click, or a second Enter, would
    /// otherwise close unread.
    /// </summary>
    public bool WaitsForAim { get; set; }

    /// <summary>
    /// Whether a press aimed at it now would be taken: always, unless it decides; then once it stands shown, still, uncovered and
    /// interactable, for a pointer that moves onto it.
    /// </summary>
    public bool TakesPressNow => !AwaitsAim || IsSettled;

    /// <summary>
    /// Whether a press where the pointer is now reaches it. One that decides takes it once it has come to rest, if the pointer moved
    /// onto it or within it since then and since the press before (a tap elsewhere on it is such a move), or has rested on it long
    /// enough to have read it. A reader's press, at the spot of the press before and within <see cref="ReadingSeconds"/> of it, never
    /// reaches it.
    /// </summary>
    internal bool TakesPress => !AwaitsAim || (IsSettled && (_aimedBefore == _presses || HasBeenRead));

    /// <summary>
    /// Whether it shows itself held: it decides, and a press where the pointer is would not reach it. The mouse resting over it, or a
    /// press that it refused, shows it so until it would take one; so does a key that reads on and did not press it, for a moment.
    /// </summary>
    public bool IsHeld => IsInteractable && AwaitsAim
        && (((_isHovered || _refusedAt == _presses - 1) && !TakesPress) || FrameTime.RealNow - _keyRefusedAt < ReadingSeconds
            || (_isSelected && Input.KeysRest));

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

    /// <summary>Whether its held look is shown, over everything beneath it.</summary>
    internal bool LooksHeld => _shownState == ControlState.Held;

    private bool AwaitsAim => Decides || WaitsForAim;

    private bool IsSettled => FrameTime.RealNow - _stillSince >= SettleSeconds;

    private bool HasBeenRead => FrameTime.RealNow - Math.Max(_restsSince, _stillSince) >= ReadingSeconds;

    /// <summary>
    /// The pointer moved: once it has left the spot of the last press, the control that stands still under it is aimed at, whether it
    /// came onto it or moved within it. One that comes up under the pointer, or moves there by itself, is not; nor is one that the
    /// pointer crossed while it was still coming in, since the hand was then aiming at what was there before.
    /// </summary>
    internal static void PointerMoved(Vector2 to)
    {
        _hasTravelled |= _lastPress is not { } pressed || Vector2.Distance(to, pressed) > ReaderReach;
        if (Vector2.Distance(to, _restsAt) > ReaderReach)
        {
            (_restsAt, _restsSince) = (to, FrameTime.RealNow);
        }

        if (_hasTravelled && Pointed(EventSystem.HitAt(to)) is { } control && control._aimedBefore != _presses
            && !double.IsPositiveInfinity(control._stillSince))
        {
            control._aimedBefore = _presses;
            control.RefreshState();
        }
    }

    /// <summary>
    /// The left button or a finger came down, and whatever it reached has heard of it: the next press is a reader's unless the pointer
    /// moves off this spot or rests long enough to read.
    /// </summary>
    internal static void PointerPressed(Vector2 at)
    {
        (_lastPress, _hasTravelled, _restsAt, _restsSince) = (at, false, at, FrameTime.RealNow);
        _presses++;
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

    /// <summary>A press did not reach it: it shows itself held, until the next press.</summary>
    internal void RefusePress()
    {
        _refusedAt = _presses;
        RefreshState();
    }

    /// <summary>A key that reads on would have begun on it, and pressed nothing: it shows itself held for a moment.</summary>
    internal void RefuseKey()
    {
        _keyRefusedAt = FrameTime.RealNow;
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
        _keyRefusedAt = double.NegativeInfinity;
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
        (_look, _stillSince, _aimedBefore, _refusedAt, _wasUsable) = (default, double.PositiveInfinity, -1, int.MinValue, false);
        _keyRefusedAt = double.NegativeInfinity;
        _isSelected = EventSystem.Current?.Selected == SceneObject;
        ShowState(instant: true);
    }

    protected override void OnDisable()
    {
        Interruptions++;
        EnabledControls.Remove(this);
        if (LooksHeld)
        {
            Redraw.Request();
        }

        _isPressed = _isHovered = _isSelected = false;
        DoStateTransition(Interactable ? ControlState.Normal : ControlState.Disabled, instant: true);
    }

    protected override void OnLateUpdate()
    {
        // A group above may have changed its mind, and groups tell nobody.
        if (AwaitsAim)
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
        if (!isUsable || double.IsPositiveInfinity(_stillSince))
        {
            // Covered, shrunk away, switched off or on the move, it comes back with something that the pointer has not come onto; one
            // that was covered, shrunk away or switched off also with something that keys did not aim at, as a carousel's button with the
            // next story. A scroll that only moves it keeps the ring where keys put it.
            _aimedBefore = -1;
            if (_wasUsable && !isUsable)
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

            if ((State == ControlState.Held) != LooksHeld)
            {
                Redraw.Request();
            }

            _shownState = State;
            DoStateTransition(_shownState, instant);
        }
    }
}
