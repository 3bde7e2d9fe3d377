namespace Vestrel.Engine;

/// <summary>Something that the player can press, hover over and select, and that tints a graphic to show it.</summary>
public abstract class Control : Component, IPressHandler, IHoverHandler, ISelectionHandler
{
    /// <summary>
    /// How a control that decides shows that a press would not reach it yet: laid over all that it shows, a picture that an invisible
    /// area takes presses for included, so that it looks the same whatever its own look. It dims it in its own colours, "not yet", and
    /// leaves it nearer to how it looks ready than to the grey of a switched-off button, which says "off".
    /// </summary>
    public static readonly Color HeldTint = new(0.8f, 0.8f, 0.84f);

    private static readonly List<Control> EnabledControls = [];

    private readonly List<TintFade> _fades = [];
    private ControlState _shownState;
    private bool _isPressed;
    private bool _isHovered;
    private bool _isSelected;
    // Where it is drawn, where what carries it puts it, and how opaque it is drawn: any change is a move.
    private (Rect Place, Rect Resting, float Alpha) _look;
    private bool? _decides;
    private double _stillSince = double.PositiveInfinity;
    private bool _wasUsable;

    // The press count at which the pointer last moved onto or within it while it stood still; a press begins a new count.
    private int _aimedBefore = -1;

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
    /// Whether pressing it may change what the player has, which is a fact of what its press does, whatever it looks like: it grants,
    /// spends, forfeits, declines, answers or starts (a call's answers, a purchase, a claim, an episode's start, a setting, a rename).
    /// Every control decides unless it is set not to, or is a page that keys read on, such as a story read inside the album: a forgotten
    /// mark costs a press that must be aimed, never a decision. A key that reads on never presses it, and the pointer presses it only
    /// where it was aimed at (see <see cref="TakesPress"/>). A notice that comes up where the player has just pressed, which a double
    /// click or a second Enter would otherwise close unread, is set to decide too, though it only acknowledges. One that does not decide
    /// leaves all as it was, since it only goes somewhere (a tab, a way into a page, Back, Close, No, Cancel), shows something, scrolls,
    /// reads on or acknowledges: keys may begin on it, a stream of reading keys may press it, and it takes any press; inside a layer it
    /// is the choice that keys begin on.
    /// </summary>
    public virtual bool Decides
    {
        get => _decides ?? FirstFocus != FirstFocus.Page;
        set => _decides = value;
    }

    /// <summary>
    /// The order in which keys try it for the first focus. A control that decides ranks with the purchases, after its own kind, and the
    /// keeping choice of a layer before all, so that a layer begins on the choice that keeps, and keys begin on a decision only where
    /// there is nothing else.
    /// </summary>
    internal int FirstFocusOrder =>
        !Decides && Layers.Holds(SceneObject) ? (int)FirstFocus - 4
        : ((int)(Decides && FirstFocus < FirstFocus.Last ? FirstFocus.Last : FirstFocus) * 4) + (int)FirstFocus;

    /// <summary>
    /// Whether a press aimed at it now would be taken: always, unless it decides; then once it stands shown, still, uncovered and
    /// interactable, for a pointer that moves onto it.
    /// </summary>
    public bool TakesPressNow => !Decides || IsSettled;

    /// <summary>
    /// Whether a press where the pointer is now reaches it. One that decides takes it once it has come to rest, if the pointer moved
    /// onto it or within it since then and since the press before (a tap elsewhere on it is such a move), or has rested on it long
    /// enough to have read it. A reader's press, at the spot of the press before and within <see cref="Readiness.ReadingSeconds"/>
    /// of it, never reaches it.
    /// </summary>
    internal bool TakesPress => !Decides || (IsSettled && (_aimedBefore == PointerState.Current.Presses || HasBeenRead));

    /// <summary>
    /// Whether it is held, and shows it: it decides, and the hand in use would not reach it now. For the pointer and touch, it lies where
    /// the pointer is (or the finger last was) and a press there would be refused; for touch also while it is still coming in, since a
    /// finger may land on it anywhere; for keys, the ring shows on it and has not yet rested there <see cref="Readiness.RestSeconds"/>.
    /// One that is switched off while it comes in, and whose off look is its ready look, as a picture's is, shows held too, since it
    /// refuses as it is. This one state is what refuses a press, by any hand: the moment it stops looking held, it takes the next aimed
    /// press or Enter.
    /// </summary>
    public bool IsHeld => HeldFor(Input.Scheme);

    /// <summary>
    /// Where arrow keys lead, by direction, in place of the nearest control. A direction that maps to null leads nowhere.
    /// </summary>
    public Dictionary<Vector2, Control?> NavigationTargets => field ??= [];

    /// <summary>True when it is enabled and neither it nor a group above it refuses interaction.</summary>
    public bool IsInteractable => IsActiveAndEnabled && Interactable && GraphicGroup.AllowsInteraction(SceneObject);

    public ControlState State =>
        !IsInteractable ? (IsHeld ? ControlState.Held : ControlState.Disabled)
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

    /// <summary>
    /// How many times it has been hidden, as what comes up in its place is shown anew: a layer that only covered it while it was open
    /// leaves this as it was, and gives the ring back to it.
    /// </summary>
    internal int Hidings { get; private set; }

    public void Select() => EventSystem.Current?.Select(SceneObject);

    /// <summary>Whether its held look is shown, over everything beneath it.</summary>
    internal bool LooksHeld => _shownState == ControlState.Held;

    // Whether it was drawn held in the frame last drawn, by which hand, and where the pointer stood then, or held for a finger
    // wherever it lands, as it was still coming in.
    private (bool Held, string Scheme, Vector2 Pointer, bool Anywhere) _drawn;

    /// <summary>Whether the pointer moved onto it, or within it, since it last pressed: its next press is aimed at it.</summary>
    internal bool IsAimedAt => _aimedBefore == PointerState.Current.Presses;

    /// <summary>
    /// The one check that judges a press by this hand at this spot, and notes it as judged: it is refused where the control is held now,
    /// or was drawn held to that hand at that spot in the frame that the player saw last, so that a press that comes in the very frame
    /// that it stops being held is refused, as its look foretold. A pointer that has moved since, or another hand, was shown no such
    /// look. Such a press reaches no control, not even as a click at its release, though it may still drag what lies around it. One
    /// switched off refuses every press.
    /// </summary>
    internal bool Refuses(string scheme, Vector2 at)
    {
        // One switched off that looks it is no judge's business: the player sees that it does nothing.
        if (!Decides || (!IsInteractable && !OffLooksReady))
        {
            return false;
        }

        var looked = _drawn.Held && _drawn.Scheme == scheme
            && (scheme == ControlScheme.Keyboard || _drawn.Anywhere || Vector2.Distance(_drawn.Pointer, at) < 1);
        var refuses = HeldFor(scheme) || looked || !IsInteractable;
        Input.LastJudgedPress = new JudgedPress(this, looked, !refuses);
        return refuses;
    }

    private bool HeldFor(string scheme) => Decides && (IsInteractable || (IsActiveAndEnabled && OffLooksReady)) && scheme switch
    {
        ControlScheme.Keyboard => _isSelected && Input.KeysRest,
        ControlScheme.Touch => !IsSettled || (PointerState.Current.Under == this && !TakesPress),
        _ => PointerState.Current.Under == this && !TakesPress,
    };

    private bool IsSettled => FrameTime.RealNow - _stillSince >= Readiness.SettleSeconds;

    // Switched off, it would look as it does ready: nothing but the held look tells that a press does nothing.
    private bool OffLooksReady => Colors.For(ControlState.Disabled) == Colors.For(ControlState.Normal);

    private bool HasBeenRead => FrameTime.RealNow - Math.Max(PointerState.Current.RestsSince, _stillSince) >= Readiness.ReadingSeconds;

    /// <summary>
    /// The pointer moved onto it or within it, after leaving the spot of the last press: a press now is aimed at it, once it stands. A
    /// hand that moves onto it while it is still coming in, growing, sliding or switched off, is aiming at it too: its press waits for it
    /// to stand. One that slides under a still pointer is aimed at by nobody.
    /// </summary>
    internal void AimedAt(int presses)
    {
        if (_aimedBefore != presses)
        {
            _aimedBefore = presses;
            RefreshState();
        }
    }

    /// <summary>Notes how each control is drawn in the frame that is about to be shown, once all that may change it has run.</summary>
    internal static void NoteDrawn()
    {
        foreach (var control in EnabledControls)
        {
            control._drawn = (control.LooksHeld, Input.Scheme, Input.PointerPosition, Input.Scheme == ControlScheme.Touch && !control.IsSettled);
        }
    }

    /// <summary>
    /// A control that decides which is drawn ready in the frame about to be shown, though the hand in use would have its press refused
    /// there now, if there is one: for the mouse, the one that a press where the pointer rests reaches; for touch, any (a finger may land
    /// anywhere); for keys, the one that the ring shows. The look that a press meets is the look that it is judged by, so there is
    /// never such a control: the hosts that walk every screen hold each frame to that.
    /// </summary>
    public static Control? DrawnReadyThoughRefusing()
    {
        var pointed = Pointed(EventSystem.HitAt(Input.PointerPosition));
        foreach (var control in EnabledControls)
        {
            // One held down has taken the press that holds it.
            if (control.LooksHeld || control._isPressed || !control.Decides || !(control.IsInteractable || control.OffLooksReady))
            {
                continue;
            }

            var refuses = !control.IsInteractable || Input.Scheme switch
            {
                ControlScheme.Keyboard => control._isSelected && Input.KeysRest,
                ControlScheme.Touch => !control.IsSettled || (pointed == control && !control.TakesPress),
                _ => pointed == control && !control.TakesPress,
            };
            var seen = Input.Scheme switch
            {
                ControlScheme.Keyboard => EventSystem.Current?.ShowsRing(control.SceneObject) == true,
                ControlScheme.Touch => Navigation.IsUncovered(control.SceneObject),
                _ => pointed == control,
            };
            if (refuses && seen)
            {
                return control;
            }
        }

        return null;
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
        (_look, _stillSince, _aimedBefore, _wasUsable) = (default, double.PositiveInfinity, -1, false);
        PointerState.Current.PlacesChanged();
        _isSelected = EventSystem.Current?.Selected == SceneObject;
        ShowState(instant: true);
    }

    protected override void OnDisable()
    {
        (Interruptions, Hidings) = (Interruptions + 1, Hidings + 1);
        PointerState.Current.Forget(this);

        EnabledControls.Remove(this);
        if (LooksHeld)
        {
            Redraw.Request();
        }

        _isPressed = _isHovered = _isSelected = false;
        _drawn = default;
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
        // Its own tint aside, which shows its state, a held one too; and its own wiggle or pulse, which leaves it where it stands: while
        // that plays, what carries it (a scroll, a parent's slide or fade) is still watched.
        var stirs = ClipPlayer.StirsInPlace(SceneObject);
        var ownAlpha = stirs ? MathF.Max(SceneObject.Get<GraphicGroup>()?.Alpha ?? 1, 0.01f) : 1;
        var alpha = TargetGraphic is { } graphic ? MathF.Round(Renderer.DrawnAlpha(graphic) / MathF.Max(graphic.Tint.A, 0.01f) / ownAlpha, 2) : 1;
        var look = (stirs ? _look.Place : Canvas.ScreenRect(SceneObject), Canvas.RestingScreenRect(SceneObject), alpha);
        var isUsable = IsInteractable && Navigation.IsUncovered(SceneObject);
        if (look != _look || isUsable != _wasUsable)
        {
            PointerState.Current.PlacesChanged();
        }

        var wasStill = !double.IsPositiveInfinity(_stillSince);
        if (look != _look || !isUsable)
        {
            _stillSince = double.PositiveInfinity;
        }
        else if (!wasStill)
        {
            _stillSince = FrameTime.RealNow;
        }

        _look = look;
        if ((wasStill && double.IsPositiveInfinity(_stillSince)) || (_wasUsable && !isUsable))
        {
            // Covered, shrunk away, switched off or set moving once it stood, it comes back with something that the pointer has not come
            // onto; one that was covered, shrunk away or switched off also with something that keys did not aim at, as a carousel's
            // button with the next story. A scroll that only moves it keeps the ring where keys put it. A hand that comes onto it while
            // it moves or is off aims at what it comes with.
            _aimedBefore = -1;
            if (_wasUsable && !isUsable)
            {
                Interruptions++;
            }
        }

        _wasUsable = isUsable;
    }

    /// <summary>Shows the state that it is in now, where that changed.</summary>
    internal void RefreshState()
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
            // Asking for the state may hit-test, and so list the screen as it looks now: the held look changes only after that, and
            // the screen is listed again.
            var state = State;
            if (state == ControlState.Disabled && _shownState != ControlState.Disabled)
            {
                Interruptions++;
            }

            var heldChanges = (state == ControlState.Held) != LooksHeld;
            _shownState = state;
            if (heldChanges)
            {
                Redraw.Request();
            }

            DoStateTransition(_shownState, instant);
        }
    }
}
