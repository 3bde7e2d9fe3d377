namespace Vestrel.Engine;

/// <summary>The state of the pointer and the keys in this frame.</summary>
public static class Input
{
    private static readonly HashSet<PointerButton> HeldButtons = [];
    private static readonly HashSet<PointerButton> PressedButtons = [];
    private static readonly HashSet<PointerButton> ReleasedButtons = [];
    private static readonly HashSet<Key> HeldKeys = [];
    private static readonly HashSet<Key> PressedKeys = [];

    // Since when each key has been held, from its own press, and when each key last came up and whether after a hold long enough for a
    // window to repeat it: a press soon after such a release is the window's repeat, however it came and whatever the frame rate.
    private static readonly Dictionary<Key, double> DownSince = [];
    private static readonly Dictionary<Key, (double At, bool AfterHold)> LastUp = [];

    /// <summary>
    /// How long a key is held before any window repeats it. A window's repeat may come as a release and a new press of the key, in one
    /// frame or, at a loaded frame rate, across two; after a hold this long, such a pair is the same press going on.
    /// </summary>
    public const float KeyRepeatDelay = 0.2f;

    /// <summary>
    /// The longest time between a repeat's release and its new press, by the window's own stamps: within a window's repeat interval,
    /// as a desktop under load or a remote display spaces them. No hand lets go of a key it has held and presses it again this soon.
    /// </summary>
    public const float KeyRepeatGap = 0.05f;

    static Input() => StaticState.OnReset(Reset);

    /// <summary>Raised with the <see cref="ControlScheme"/> name when the player turns to another device.</summary>
    public static event Action<string>? SchemeChanged;

    /// <summary>
    /// Raised as a key that moves the focus (Tab or an arrow) comes, before it moves it: what hides itself while the player reads, such
    /// as the reading bar, comes back here, so that this very key reaches it and shows the ring there, rather than only bringing it back.
    /// </summary>
    public static event Action? FocusKeyComing;

    public static string Scheme { get; private set; } = ControlScheme.Touch;

    /// <summary>Whether the ring stands on a control that decides too briefly yet for Enter or Space to press it.</summary>
    public static bool KeysRest => EventSystem.Current?.Keyboard?.IsResting == true;

    /// <summary>
    /// The last press that came onto a control that decides, with the look that the control showed as last drawn and whether the press
    /// reached it: a press that the look did not foretell misleads the player, who judges by it.
    /// </summary>
    public static JudgedPress? LastJudgedPress { get; internal set; }

    /// <summary>What moved the pointer last.</summary>
    public static PointerDevice Device { get; private set; } = PointerDevice.Touch;

    public static Vector2 PointerPosition { get; private set; }

    public static Vector2 PointerDelta { get; private set; }

    public static Vector2 LastReleasePosition { get; private set; }

    public static Vector2 Wheel { get; private set; }

    /// <summary>Whether the host shows the mouse cursor. Any use of the mouse brings it back.</summary>
    public static bool CursorVisible { get; set; } = true;

    /// <summary>True while a text field is being edited, so that the host can start text entry.</summary>
    public static bool WantsText => EventSystem.Current?.Selected?.Get<IKeyHandler>() is { WantsText: true };

    public static bool IsHeld(PointerButton button) => HeldButtons.Contains(button);

    public static bool WasPressed(PointerButton button) => PressedButtons.Contains(button);

    public static bool WasReleased(PointerButton button) => ReleasedButtons.Contains(button);

    public static bool WasPressed(Key key) => PressedKeys.Contains(key);

    internal static void BeginFrame()
    {
        PressedButtons.Clear();
        ReleasedButtons.Clear();
        PressedKeys.Clear();
        PointerDelta = Vector2.Zero;
        Wheel = Vector2.Zero;
    }

    internal static void Move(Vector2 position, PointerDevice device)
    {
        UsePointer(device);

        // A finger that comes down somewhere else has not travelled there.
        var delta = device == PointerDevice.Touch && HeldButtons.Count == 0 ? Vector2.Zero : position - PointerPosition;
        if (position == PointerPosition)
        {
            return;
        }

        PointerPosition = position;
        PointerDelta += delta;

        PointerState.Current.Moved(position);
        ActionMap.Perform(ActionSource.PointerPosition, position);
        if (IsHeld(PointerButton.Left))
        {
            ActionMap.Perform(ActionSource.DragDelta, delta);
        }

        EventSystem.Current?.Pointer?.Move(position, delta);
    }

    internal static void Press(Vector2 position, PointerButton button, PointerDevice device)
    {
        Move(position, device);
        HeldButtons.Add(button);
        PressedButtons.Add(button);
        if (button == PointerButton.Left)
        {
            ActionMap.Perform(ActionSource.Contact, position);
            ActionMap.Perform(ActionSource.PointerPress, 1f);
        }

        // With input off, a press reaches nothing: one on a control that the hand aimed at, and that shows held, is refused as it shows.
        var reached = EventSystem.Current?.Pointer?.Press(position, button) ?? PointerState.Current.Under is not { IsAimedAt: true, LooksHeld: true };
        if (button == PointerButton.Left && reached)
        {
            // Also while the interface takes no input: a reader's press sets the rhythm whatever it lands on. One that a layer used up,
            // as a press beside a fading drop-down, reached nothing and sets none, so the press aimed after it is still aimed; so does
            // one that a control the hand aimed at refused as it showed held.
            PointerState.Current.Pressed(position);
        }
    }

    internal static void Release(Vector2 position, PointerButton button, PointerDevice device)
    {
        Move(position, device);
        HeldButtons.Remove(button);
        ReleasedButtons.Add(button);
        LastReleasePosition = position;
        if (button == PointerButton.Left)
        {
            ActionMap.Cancel(ActionSource.DragDelta);
            ActionMap.Cancel(ActionSource.PointerPress);
            ActionMap.Cancel(ActionSource.Contact);
        }

        EventSystem.Current?.Pointer?.Release(position, button);
    }

    internal static void Turn(Vector2 notches)
    {
        UsePointer(PointerDevice.Mouse);
        Wheel += notches;
        EventSystem.Current?.Pointer?.Turn(PointerPosition, notches);
    }

    internal static void KeyDown(KeyStroke stroke, double at)
    {
        try
        {
            Handle(stroke, isRepeat: IsRepeat(stroke.Key, at));
        }
        finally
        {
            // Whatever it did, the ring has rested only from this key on.
            EventSystem.Current?.Keyboard?.Heard();
        }
    }

    /// <summary>
    /// Whether the key going down at the moment given is the same press going on: it is still held, or it came up after a long hold
    /// within <see cref="KeyRepeatGap"/> before, which no hand does between two presses, but a window that reports its repeats as
    /// releases and presses does. A press that comes soon after the key's last release, though later than that, is taken as a press,
    /// but the hold goes on counting from where it began: a repeat that the window sent late starts no stream of presses.
    /// </summary>
    private static bool IsRepeat(Key key, double at)
    {
        if (!HeldKeys.Add(key))
        {
            return true;
        }

        var (up, afterHold) = LastUp.Remove(key, out var last) ? last : (double.NegativeInfinity, false);
        if (afterHold && at - up <= KeyRepeatGap)
        {
            return true;
        }

        if (at - up >= KeyRepeatDelay)
        {
            DownSince[key] = at;
        }

        return false;
    }

    private static void Handle(KeyStroke stroke, bool isRepeat)
    {
        if (EventSystem.Current?.Keyboard?.OfferToSelection(stroke) == true)
        {
            return;
        }

        if (stroke.Key == Key.Tab || stroke.Direction != Vector2.Zero)
        {
            FocusKeyComing?.Invoke();
        }

        if (stroke.Key == Key.Escape)
        {
            // Escape means leave, whatever else it does or where nothing takes it: an aimed ring on a decision lets go of it, so that the
            // next Space reads on rather than pressing it. A held Escape is one press: its repeats close no more layers, where the one
            // beneath came to the top as the first closed.
            var used = isRepeat || Layers.TakeEscape() || EventSystem.Current?.Keyboard?.GiveBackToPage() == true;
            EventSystem.Current?.Keyboard?.LetGoOfAim();
            if (used)
            {
                return;
            }
        }

        if (EventSystem.Current?.Keyboard?.Navigate(stroke, isRepeat) == true)
        {
            UseScheme(ControlScheme.Keyboard);
            return;
        }

        // What lies beneath a layer hears none of the keys that the layer leaves.
        if (!isRepeat && Layers.Top is null)
        {
            PressedKeys.Add(stroke.Key);
            if (SourceOf(stroke.Key) is { } source)
            {
                ActionMap.Perform(source, 1f);
            }
        }

        // Last, so that the key which turns keyboard focus on does not also move or submit it. A key that only reads on, where no
        // ring showed, brings none.
        if (KeyboardModule.MovesOrPresses(stroke) && !KeyboardModule.OnlyReadsOn(stroke))
        {
            UseScheme(ControlScheme.Keyboard);
        }
    }

    internal static void KeyUp(Key key, double at)
    {
        if (HeldKeys.Remove(key))
        {
            LastUp[key] = (at, at - DownSince.GetValueOrDefault(key) >= KeyRepeatDelay);
        }

        if (SourceOf(key) is { } source)
        {
            ActionMap.Cancel(source);
        }
    }

    private static ActionSource? SourceOf(Key key) => key switch
    {
        Key.Enter => ActionSource.SubmitKey,
        Key.Escape => ActionSource.CancelKey,
        _ => null,
    };

    private static void UsePointer(PointerDevice device)
    {
        Device = device;
        UseScheme(device == PointerDevice.Mouse ? ControlScheme.Mouse : ControlScheme.Touch);
        CursorVisible |= device == PointerDevice.Mouse;
    }

    internal static void UseScheme(string scheme)
    {
        if (scheme != Scheme)
        {
            Scheme = scheme;
            SchemeChanged?.Invoke(scheme);
        }
    }

    private static void Reset()
    {
        BeginFrame();
        HeldButtons.Clear();
        HeldKeys.Clear();
        DownSince.Clear();
        LastUp.Clear();
        SchemeChanged = null;
        FocusKeyComing = null;
        Scheme = ControlScheme.Touch;
        Device = PointerDevice.Touch;
        PointerPosition = Vector2.Zero;
        LastReleasePosition = Vector2.Zero;
        LastJudgedPress = null;
        CursorVisible = true;
    }
}
