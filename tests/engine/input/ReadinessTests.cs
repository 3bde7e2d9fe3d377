using System.Globalization;

namespace Vestrel.Engine.Tests;

/// <summary>
/// Readiness is one state of the control, for every hand: at every moment once it has come in, the look that it shows (held, or not)
/// tells whether the next press where the hand is, by the hand in use, is taken. Each case plays a moment, reads the look as drawn,
/// and then presses at once: the mouse where it rests, a finger where it last was, Enter where the ring is.
/// </summary>
public sealed class ReadinessTests : ScreenTest
{
    private static readonly Vector2 Middle = Screen.Portrait / 2;
    private static readonly Vector2 Aside = Middle + new Vector2(0, 700);

    // Each moment: the steps that lead to it, and the hand that then presses.
    private static readonly (string Moment, string Hand)[] Moments =
    [
        ("move M; show", "mouse"),                                  // came up under the resting mouse
        ("move M; show; run 1", "mouse"),
        ("move M; show; run 2", "mouse"),                           // pressed in the very frame that it has been read, as it looked held
        ("move M; show; run 2.3", "mouse"),                         // rested on it long enough to have read it
        ("move A; grow; move M; run 0.4", "mouse"),                 // moved onto it as it grew: a popup's Confirm
        ("move A; grow; move M; run 0.9", "mouse"),
        ("move A; grow; move M; run 1.4", "mouse"),
        ("move A; grow; move M; run 2.3", "mouse"),
        ("move A; grow; move M; run 0.4; click; run 0.4", "mouse"), // pressed again after a refused press
        ("move A; show; run 0.5; move M; run 0.1", "mouse"),        // moved onto it once it stood
        ("move A; show; run 0.5; move M; click; run 0.4", "mouse"), // the echo of an aimed press
        ("move A; slide M; run 0.5", "mouse"),                      // slid under the pointer, as a list that a wheel turns
        ("move A; slide M; run 0.5; move E; run 0.1", "mouse"),
        ("tap M; show; run 1", "touch"),                            // a reader's tap at the spot of the one before
        ("tap M; show; run 2.3", "touch"),
        ("tap M; show; run 1; tap E", "touch"),                     // a tap elsewhere on it, and its echo
        ("tap A; show; run 0.5; tap M; run 1", "touch"),
        ("show; run 0.5; key Tab", "keys"),                         // the ring has just come
        ("show; run 0.5; key Tab; run 0.5", "keys"),
        ("show; run 0.5; key Tab; run 0.79", "keys"),              // Enter in the very frame that the ring has rested, as it looked held
        ("show; run 0.5; key Tab; run 1", "keys"),
        ("show; run 0.5; key Tab; run 1; key A", "keys"),       // another key since
        ("show; run 0.5; key Tab; run 1; key A; run 1", "keys"),
        ("show; run 0.5; select; run 1", "keys"),                   // selected by the game: no ring, and Enter presses nothing
        ("show; run 0.5; key Space; run 0.3", "keys"),              // a reading key, with nothing else to begin on
        ("show; run 0.5; key Tab; run 1; key Escape", "keys"),     // Escape lets go of the aim
        ("move M; off; grow; run 0.1; on", "mouse"),                // grown in under a still mouse while input was off
        ("move M; off; grow; on; run 0.3", "mouse"),
        ("tap A; show; run 0.1", "finger"),                         // a finger that lands fresh on it as it comes in
        ("tap A; grow", "finger"),
        ("tap A; show; run 0.25", "finger"),                        // in the very frame that it stands, as it looked held
        ("tap A; show; run 0.5", "finger"),
        ("move A; show; run 0.5; move M; run 0.1; cover; run 0.5; uncover", "mouse"), // a layer over it, gone again
        ("move A; show; run 0.5; move M; run 0.1; cover; run 0.5; uncover; run 0.4", "mouse"),
        ("show; run 0.5; key Tab; run 1; cover; run 1; uncover", "keys"),
        ("show; run 0.5; key Tab; run 1; beside; run 1; unbeside", "keys"),  // the ring comes back without a key
        ("show; run 0.5; key Tab; run 1; beside; run 1; unbeside; run 0.9", "keys"),
        ("move A; show; run 0.5; move M; run 0.1; wiggle; run 0.2", "mouse"), // its own wiggle, under a hand that aimed
        ("move M; show; run 1; wiggle; run 1.5", "mouse"),          // rested on it, through a wiggle, long enough to have read it
        ("move M; show; run 0.3; wiggle; run 0.2", "mouse"),
        ("tap A; show; run 0.5; wiggle; run 0.2", "finger"),
        ("show; run 0.5; key Tab; run 1; wiggle; run 0.2", "keys"),
        ("show; run 0.5; key Tab; run 1; hold Enter", "keys"),      // a held key, repeated by the window as it likes
        ("show; run 0.5; key Tab; run 1; hold Enter 20", "keys"),   // its repeats spaced as a desktop under load sends them
        ("show; run 0.5; key Tab; run 1; hold Enter 40", "keys"),
        ("show; run 0.5; key Tab; run 1; hold Space 30", "keys"),
        ("show; run 0.5; key Tab; run 1; hold Space 30; run 1", "keys"),
        ("show; run 0.5; hold Tab", "keys"),
        ("show; run 0.5; hold Tab; run 1", "keys"),
        ("move A; show; run 0.5; drag M", "mouse"),                 // dragged onto it, and let go there
        ("move A; show; run 0.5; drag M; run 0.5", "mouse"),
        ("tap A; show; run 0.5; drag M", "touch"),
        ("move M; dim; run 0.3", "mouse"),                          // switched off as it comes in, looking as it does ready
        ("move M; dim; run 0.6; undim", "mouse"),
        ("move M; dim; run 0.6; undim; run 0.15", "mouse"),
        ("move M; dim; run 0.6; undim; run 2.5", "mouse"),
        ("move A; dim; run 0.2; move M; run 0.4; undim; run 0.1", "mouse"), // moved onto it while it was off: aimed at
        ("move A; dim; run 0.2; move M; run 0.4; undim; run 0.3", "mouse"),
        ("tap A; dim; run 0.3", "finger"),
        ("tap A; dim; run 0.6; undim; run 0.3", "finger"),
        ("show; run 0.5; key Tab; run 1; dim; run 0.3", "keys"),
        ("move A; show; run 0.5; move M; run 0.1; wiggle; scroll", "mouse"), // scrolled while its own wiggle plays
        ("move A; show; run 0.5; move M; run 0.1; wiggle; scroll; run 0.1", "mouse"),
        ("move M; show; run 2.3; wiggle; scroll; run 0.1", "mouse"),
        ("tap A; show; run 0.5; wiggle; scroll", "finger"),
        ("move M; ring; run 0.2", "mouse"),                         // comes in as a call does, its own ringing begun in its first frame
        ("move M; ring; run 0.6", "mouse"),
        ("move A; ring; move M; run 0.2", "mouse"),
        ("move A; ring; move M; run 0.4", "mouse"),
        ("tap A; ring; run 0.2", "finger"),
        ("tap A; ring; run 0.6", "finger"),
        .. Swelling(),
    ];

    // It grows in over 0.35 s, as a popup's Confirm does, judged at every 50 ms of its first second: under a pointer that rested there
    // before it came, and under one that moved onto it 0.12 s after it began.
    private static IEnumerable<(string, string)> Swelling() => Enumerable.Range(0, 20).SelectMany(step => new[]
    {
        ($"move M; swell; run {step * 0.05:0.00}", "mouse"),
        ($"move A; swell; run 0.12; move M; run {Math.Max(0, (step * 0.05) - 0.12):0.00}", "mouse"),
    });

    private static readonly string[] Kinds = ["decides", "keeps", "toggle", "in a layer", "slider", "drop-down", "text link"];

    private readonly List<string> _heard = [];
    private SceneObject? _layer;

    // What shows and hides, grows and slides: the control's own object, or the label that a link lies over; and how it looks held there.
    private SceneObject _shown = null!;
    private Color _heldLook = Control.HeldTint;

    public static TheoryData<string, string, string> Cases()
    {
        var cases = new TheoryData<string, string, string>();
        foreach (var kind in Kinds)
        {
            // A slider hears arrows, as it is selected, and no Enter. What keeps, a drop-down's caption too, looks as it does whether off
            // or on: it decides nothing.
            foreach (var (moment, hand) in Moments.Where(each => (kind != "slider" || each.Hand != "keys")
                && (kind is not ("keeps" or "drop-down") || !each.Moment.Contains("dim"))))
            {
                cases.Add(kind, moment, hand);
            }
        }

        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_look_that_a_control_shows_tells_whether_it_takes_the_next_press(string kind, string moment, string hand)
    {
        var control = Build(kind);
        Play(control, moment);
        Forget(control);

        // For keys, what the ring shows is what Enter presses: a control that no ring shows is no aim of theirs, and does not grey.
        var (looksHeld, ringed) = (LooksHeld(), Events.ShowsRing(control.SceneObject));
        Assert.False(hand == "keys" && looksHeld && !ringed, "it greyed for keys without a ring");
        var looksReady = !looksHeld && (hand != "keys" || ringed);
        Press(hand);
        var taken = Taken(control);

        Assert.True(taken == looksReady, $"it looked {(looksReady ? "ready" : "held")}, and the press was {(taken ? "taken" : "refused")}");
    }

    /// <summary>
    /// A claim that wiggles every 2.5 seconds to ask for a tap stays where the hand aimed: resting on it, or moved onto it, the pointer
    /// never sees it grey by itself, and presses it.
    /// </summary>
    [Theory]
    [InlineData("move A; show; run 0.5; move M; run 0.1", "mouse")]
    [InlineData("move M; show", "mouse")]
    [InlineData("show; run 0.5; key Tab; run 1", "keys")]
    public void Its_own_wiggle_leaves_a_control_where_the_hand_aimed_at_it(string moment, string hand)
    {
        var control = Build("decides");
        Play(control, moment);
        _heard.Clear();

        var looks = new List<bool>();
        for (var second = 0.0; second < 3.5; second += 0.1)
        {
            if (Math.Abs((second % 2.5) - 0.3) < 0.05)
            {
                Play(control, "wiggle");
            }

            Player.Run(0.1f);
            looks.Add(LooksHeld());
        }

        Press(hand);
        Assert.Equal((false, "pressed"), (looks.Skip(hand == "mouse" && moment == "move M; show" ? 20 : 0).Any(held => held), string.Join(" ", _heard)));
    }

    /// <summary>
    /// A held key is one press, however far apart by time the window sends each repeat's release and press: Enter and Space press what
    /// the ring shows once, and Escape closes one layer of three. A repeat that came late, as a fresh press, is one press more, and the
    /// repeats after it are repeats again.
    /// </summary>
    [Theory]
    [MemberData(nameof(Holds))]
    public void A_held_key_is_one_press_whatever_the_time_between_its_repeats(string key, int gap, bool oneLate)
    {
        var layers = Enumerable.Range(0, 3).Select(index =>
        {
            var button = new HitArea().On($"Layer{index}").Size(400).At(0, index * 10).Add(new Button { Decides = false });
            button.Clicked.Add(() => _heard.Add(button.SceneObject.Name));
            Show(button);
            Layers.Open(new Layer(button.SceneObject) { OnEscape = () => Layers.Close(button.SceneObject) });
            return button.SceneObject;
        }).ToList();
        Player.Press(Key.Tab);

        Hold($"{key} {gap}{(oneLate ? " late" : "")}");

        var presses = oneLate ? 2 : 1;
        Assert.Equal(
            key == "Escape" ? (3 - presses, 0) : (3, presses),
            (layers.Count(Layers.IsOpen), _heard.Count));
    }

    public static TheoryData<string, int, bool> Holds()
    {
        var holds = new TheoryData<string, int, bool>();
        foreach (var key in new[] { "Enter", "Space", "Escape" })
        {
            foreach (var gap in new[] { 0, 10, 20, 30, 40 })
            {
                holds.Add(key, gap, false);
            }

            holds.Add(key, 30, true);
        }

        return holds;
    }

    /// <summary>
    /// Its own clip, a wiggle or a ringing, leaves its readiness as it was; what carries it, a scroll or the slide that it comes in on,
    /// still counts while the clip plays: moved, it stands again before a press is taken, and one that slid under a still pointer is
    /// aimed at once the pointer moves onto it.
    /// </summary>
    [Theory]
    [InlineData("move A; show; run 0.5; move M; run 0.1; wiggle; run 0.1", "mouse", "pressed")]
    [InlineData("move A; show; run 0.5; move M; run 0.1; wiggle; scroll", "mouse", "")]
    [InlineData("move A; show; run 0.5; move M; run 0.1; wiggle; scroll; run 0.3; move E; run 0.1", "mouse", "pressed")]
    [InlineData("tap A; show; run 0.5; wiggle; scroll", "finger", "")]
    [InlineData("tap A; show; run 0.5; wiggle; scroll; run 0.3", "finger", "pressed")]
    [InlineData("move A; ring; move M; run 0.15", "mouse", "")]
    [InlineData("move A; ring; move M; run 0.3", "mouse", "pressed")]
    [InlineData("tap A; ring; run 0.15", "finger", "")]
    public void What_carries_a_control_counts_while_its_own_clip_plays(string moment, string hand, string pressed)
    {
        var control = Build("decides");
        Play(control, moment);
        _heard.Clear();

        Press(hand);

        Assert.Equal(pressed, string.Join(" ", _heard));
    }

    /// <summary>
    /// A hand that moves onto a control as it comes in, grown or switched on, aims at it: pressing every 0.3 s, its first presses wait,
    /// shown held, and once the control stands the next press is taken; the presses refused meanwhile make no reader of it.
    /// </summary>
    [Theory]
    [InlineData("swell")]
    [InlineData("dim")]
    [InlineData("off; swell")]   // with input off while it opens, as a popup is
    public void An_aiming_hand_that_keeps_pressing_as_a_control_comes_in_is_taken_once_it_stands(string coming)
    {
        var control = Build("decides");
        Play(control, $"move A; {coming}; run 0.12; move M; run 0.08");

        var presses = new List<(bool LooksReady, bool Taken)>();
        for (var at = 0.2; at < 2.5 && _heard.Count == 0; at += 0.3)
        {
            if (at > 0.6)
            {
                control.Interactable = Events.Enabled = true;
            }

            var looksReady = !LooksHeld();
            Press("mouse");
            presses.Add((looksReady, _heard.Count > 0));
            Player.Run(0.3f - (float)FrameSeconds);
        }

        Assert.All(presses, press => Assert.True(press.LooksReady == press.Taken, string.Join(" ", presses)));
        Assert.True(presses.Count <= 4, string.Join(" ", presses));
        Assert.True(presses[^1].Taken, $"refused {presses.Count} times");
    }

    // A press beside a drop-down only puts it away: it reached nothing, and the press aimed after it at that spot is no reader's.
    [Fact]
    public void A_press_that_a_layer_used_up_sets_no_readers_rhythm()
    {
        var control = Build("decides");
        control.SceneObject.SetActive(true);
        var list = Show(new HitArea().On("List").Size(200).At(0, 700)).SceneObject;
        Layers.Open(new Layer(list) { OnPressOutside = () => list.SetActive(false) });
        Player.Run(0.5f);
        HostInput.MovePointer(Middle);
        Step();

        Press("mouse");
        Assert.Empty(_heard);
        Player.Run(0.3f);
        Press("mouse");

        Assert.Equal(["pressed"], _heard);
    }

    private Control Build(string kind)
    {
        // A white picture that an invisible area takes presses for, as the story's answers and the daily gifts' days are.
        var area = new HitArea().On("Control").Size(400).With(new Image { Color = Color.White, IsHitTarget = false }.On("Picture").Fill());
        if (kind == "text link")
        {
            return BuildLink(area);
        }

        Control control = kind switch
        {
            "toggle" => area.Add(new Toggle()),
            "slider" => area.Add(new Slider(null, null)),
            "drop-down" => area.Add(new Dropdown(new Label().On("Caption").Fill()) { Options = ["One", "Two"] }),
            _ => area.Add(new Button { Decides = kind != "keeps" }),
        };
        switch (control)
        {
            case Button button:
                button.Clicked.Add(() => _heard.Add("pressed"));
                break;
            case Toggle toggle:
                toggle.Changed.Add(_ => _heard.Add("pressed"));
                break;
            case Slider slider:
                slider.Changed.Add(_ => _heard.Add("pressed"));
                break;
        }

        _shown = control.SceneObject;
        Show(control).SceneObject.SetActive(false);
        if (kind == "in a layer")
        {
            Layers.Open(new Layer(control.SceneObject));
        }

        return control;
    }

    // White words over the white picture, all of them a link, which a click on its words follows.
    private TextLink BuildLink(HitArea area)
    {
        var label = new Label { Text = "<link=on>Read on, read on</link>", FontSize = 60, Color = Color.White, Alignment = Anchor.Center };
        area.With(label.On("Text").Fill()).SceneObject.Add(new Clicks(_heard));
        _shown = Show(area).SceneObject;
        Step();

        // The words' middle, where the hands press, lies where the middle of every other kind does.
        var words = label.Links[0];
        label.SceneObject.AnchoredPosition += Middle - Canvas.ScreenRect(words.SceneObject).Center;
        Step();
        _shown.SetActive(false);
        _heldLook = Color.Lerp(Color.White, Control.HeldTint, TextLink.HeldVeil);
        return words;
    }

    // What the moment pressed is undone, so that the press that follows shows whether it is taken.
    private void Forget(Control control)
    {
        _heard.Clear();
        switch (control)
        {
            case Slider slider:
                slider.SetSilently(0);
                break;
            case Dropdown { IsOpen: true } dropdown:
                dropdown.Close();
                Step();
                break;
        }
    }

    private bool Taken(Control control) => _heard.Count > 0 || control is Dropdown { IsOpen: true };

    private void Play(Control control, string moment)
    {
        var points = new Dictionary<string, Vector2> { ["M"] = Middle, ["E"] = Middle + new Vector2(110, 40), ["A"] = Aside };
        new PointerSteps(Player, () => Step(), points).Play(moment, _shown, (verb, argument, _) =>
        {
            switch (verb)
            {
                case "show":
                    _shown.SetActive(true);
                    Step();
                    break;
                case "swell":
                    // Grown in from a third of its size over 0.35 s, as a popup opens, by frames as they come.
                    _shown.SetActive(true);
                    new ClipPlayer(_shown).Play(new Clip("Open").Scale(Curve.From(0.3f).To(1, at: 0.35f)));
                    Step();
                    break;
                case "dim" or "undim":
                    // Switched off as it comes in, as the questionnaire's pictures are until the question has been read: as a picture, it
                    // looks the same off as on.
                    control.Colors = StateColors.Untinted;
                    control.Interactable = verb == "undim";
                    _shown.SetActive(true);
                    Step();
                    break;
                case "ring":
                    // It comes up with its own ringing, which plays from its first frame, while what carries it slides in.
                    _shown.SetActive(true);
                    new ClipPlayer(control.SceneObject).Play(new Clip("Ring") { Loops = true }
                        .Rotation(Curve.From(0).To(6, at: 0.1f).To(-6, at: 0.2f).To(0, at: 0.3f)));
                    for (var y = -300f; y <= 0; y += 30)
                    {
                        _shown.AnchoredPosition = new Vector2(0, y);
                        Step();
                    }

                    break;
                case "scroll":
                    // Its list scrolls it away and back, by frames, while it stirs.
                    for (var y = 0f; y <= 200; y += 40)
                    {
                        _shown.AnchoredPosition = new Vector2(0, Math.Min(y, 200 - y));
                        Step();
                    }

                    break;
                case "grow":
                    _shown.SetActive(true);
                    for (var scale = 0.2f; scale < 1; scale += 0.1f)
                    {
                        _shown.LocalScale = new Vector2(scale);
                        Step();
                    }

                    _shown.LocalScale = Vector2.One;
                    Step();
                    break;
                case "select":
                    Input.UseScheme(ControlScheme.Keyboard);
                    control.Select();
                    Step();
                    break;
                case "key":
                    HostInput.PressKey(Enum.Parse<Key>(argument!));
                    HostInput.ReleaseKey(Enum.Parse<Key>(argument!));
                    Step();
                    break;
                case "hold":
                    Hold(argument!);
                    break;
                case "cover" or "beside":
                    // A popup over it, or one beside it that takes the keys into it; both go without a key.
                    var layer = new HitArea().On("Layer").Size(verb == "cover" ? 3000 : 300).At(0, verb == "cover" ? 0 : 800)
                        .With(new HitArea().On("Inside").Size(200).Add(new Button { Decides = false }).SceneObject);
                    Show(layer);
                    Layers.Open(new Layer(layer.SceneObject));
                    _layer = layer.SceneObject;
                    Step();
                    break;
                case "uncover" or "unbeside":
                    _layer!.SetActive(false);
                    Layers.Close(_layer);
                    Step();
                    break;
                case "off" or "on":
                    Events.Enabled = verb == "on";
                    Step();
                    break;
                case "wiggle":
                    new ClipPlayer(control.SceneObject).Play(new Clip("Wiggle")
                        .Rotation(Curve.From(0).To(4, at: 0.1f).To(-4, at: 0.3f).To(0, at: 0.45f))
                        .Scale(Curve.From(1).To(1.06f, at: 0.15f).To(1, at: 0.45f)));
                    break;
                case "drag":
                    HostInput.PressPointer(Input.PointerPosition, device: Input.Device);
                    Step();
                    for (var step = 1; step <= 10; step++)
                    {
                        HostInput.MovePointer(Vector2.Lerp(Aside, Middle, step / 10f), Input.Device);
                        Step();
                    }

                    HostInput.ReleasePointer(Middle, device: Input.Device);
                    Step();
                    break;
            }
        });
    }

    /// <summary>
    /// Holds a key for a second, repeated as a release and a press, the press the milliseconds given after the release by the window's
    /// stamps (none if not given), sometimes split across frames, as a loaded window or a remote display sends them; "late" sends
    /// one repeat's press long after its release.
    /// </summary>
    private void Hold(string what)
    {
        var words = what.Split(' ');
        var key = Enum.Parse<Key>(words[0]);
        var gap = words.Length > 1 ? double.Parse(words[1], CultureInfo.InvariantCulture) / 1000 : 0;
        HostInput.PressKey(key);
        Player.Run(0.5f);
        for (var repeat = 0; repeat < 15; repeat++)
        {
            if (repeat == 4 && words.ElementAtOrDefault(2) == "late")
            {
                // Stamped late by a window that stalled: later than any repeat, as a hand's press would be.
                HostInput.ReleaseKey(key, secondsAgo: 0.08);
                HostInput.PressKey(key);
            }
            else if (repeat % 3 == 0)
            {
                // The release in one frame, the press as many frames later as it takes to come.
                var frames = Math.Max(1, (int)Math.Ceiling((gap / FrameSeconds) - 0.001));
                HostInput.ReleaseKey(key);
                Step(frames);
                HostInput.PressKey(key, secondsAgo: (frames * FrameSeconds) - gap);
            }
            else
            {
                HostInput.ReleaseKey(key, secondsAgo: gap);
                HostInput.PressKey(key);
            }

            Step(2);
        }

        // No hand presses a key again sooner than this after letting go of it.
        HostInput.ReleaseKey(key);
        Player.Run(0.1f);
    }

    // At once, as a player who does not wait for the look to change does.
    private static void Press(string hand)
    {
        switch (hand)
        {
            case "mouse":
                HostInput.PressPointer(Input.PointerPosition);
                HostInput.ReleasePointer(Input.PointerPosition);
                break;
            case "touch":
                HostInput.PressPointer(Input.PointerPosition, device: PointerDevice.Touch);
                HostInput.ReleasePointer(Input.PointerPosition, device: PointerDevice.Touch);
                break;
            case "finger":
                // Landing fresh, where it has not been.
                HostInput.PressPointer(Middle, device: PointerDevice.Touch);
                HostInput.ReleasePointer(Middle, device: PointerDevice.Touch);
                break;
            default:
                HostInput.PressKey(Key.Enter);
                HostInput.ReleaseKey(Key.Enter);
                break;
        }

        Step();
    }

    // What the screen shows where the control is, as drawn: held, the picture lies under the held tint, or a link's words under its veil.
    private bool LooksHeld()
    {
        using var shot = Renderer.Screenshot(0.25f);
        var seen = shot.GetPixel((int)(Middle.X / 4), (int)(Middle.Y / 4));
        return Vector3.Distance(new Vector3(seen.R, seen.G, seen.B), new Vector3(_heldLook.R, _heldLook.G, _heldLook.B)) < 0.05f;
    }

    private sealed class Clicks(List<string> heard) : Component, IClickHandler
    {
        public void OnPointerClick(PointerEvent pointer) => heard.Add("pressed");
    }
}
