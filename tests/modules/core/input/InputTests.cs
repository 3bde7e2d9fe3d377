/*
 * Drives the input controller with simulated pointer and key events and checks what reaches
 * buttons, action responders, drags and the keyboard focus. The constructor makes a canvas,
 * creates the controller from its template and runs two frames before a test sends input. Tap and
 * Press send a press and a release and run the frames in which they are handled. Handlers write to
 * _heard, where the order matters as much as the entries.
 */
namespace Vestrel.Core.Tests;

/// <summary>Real pointer and key events through the input controller's template.</summary>
public sealed class InputTests : EngineTest
{
    private static readonly Vector2 Middle = Screen.Bounds.Center;

    private readonly List<string> _heard = [];
    private readonly SceneObject _canvas;

    public InputTests()
    {
        _canvas = Spawn(new Canvas());
        InputControllerTemplate.Register(new TouchState(), new InputMethodTypeAccessor());
        Catalogue.Instantiate(InputControllerTemplate.Address);
        Step(2);
    }

    [Fact]
    public void Escape_is_one_back_press_however_often_the_controller_was_made()
    {
        // Opening another scene and instantiating the template again must leave one controller; a
        // second could turn one Escape into two back presses.
        Scenes.Open("First again", () => []);
        Catalogue.Instantiate(InputControllerTemplate.Address);
        EventQueue.Subscribe<DeviceBackButtonPressed>(_ => _heard.Add("back"));
        Step();

        Press(Key.Escape);

        Assert.Equal(["back"], _heard);
        Assert.Single(Scenes.FindAll<InputController>(includeInactive: true));
    }

    [Fact]
    public void Taps_and_actions_return_only_when_every_owner_has_let_go()
    {
        AddButton("button", _canvas).Clicked.Add(() => _heard.Add("click"));
        Respond("action", priority: 0, consumes: false);

        // Owner 1 blocks twice but lets go once, so the blocks are a set of owners and not a
        // count. Owner 2 still blocks at the end of the list, and the release by owner 3, who held
        // no block, changes nothing.
        foreach (var (owner, isEnabled) in new[] { (1, false), (1, false), (2, false), (1, true), (3, true) })
        {
            EventQueue.CallEventSync(new SetTouchEnabledEvent(this, isEnabled, owner));
            Tap();
        }

        Assert.Empty(_heard);

        EventQueue.CallEventSync(new SetTouchEnabledEvent(this, isEnabled: true, uid: 2));
        Tap();
        Assert.Equal(["action", "click"], _heard);
    }

    [Fact]
    public void Keys_go_on_from_what_was_selected_while_touch_was_held_off()
    {
        // A tab at the foot of the screen, pressed by a key: its screen comes in with touch held off, and Up then goes to what lies
        // above the tab, not to where keys would begin on the screen, at its top.
        foreach (var (name, y) in new[] { ("Top", 800f), ("Near", 0f), ("Tab", -800f) })
        {
            AddButton(name, _canvas).At(0, y).Clicked.Add(() => _heard.Add(name));
        }

        Step();
        Press(Key.Tab);
        EventSystem.Current!.Select(_canvas.Find("Tab"));
        EventQueue.CallEventSync(new SetTouchEnabledEvent(this, isEnabled: false, uid: 1));
        Step();
        EventQueue.CallEventSync(new SetTouchEnabledEvent(this, isEnabled: true, uid: 1));
        Step();

        Press(Key.Up);
        Press(Key.Enter);

        Assert.Equal(["Near"], _heard);
    }

    [Fact]
    public void Responses_are_asked_by_priority_then_latest_first_until_one_uses_the_input_up()
    {
        // Higher numbers are asked first here, the reverse of event subscriptions. The other
        // responder at 5 is added later than this one, so it is asked sooner and ends the round by
        // consuming the input.
        Respond("never", priority: 5, consumes: false);
        Respond("highest", priority: 10, consumes: false);
        Respond("latest", priority: 5, consumes: true);

        Tap();

        Assert.Equal(["highest", "latest"], _heard);
    }

    [Fact]
    public void The_first_movement_starts_a_drag_and_the_later_ones_are_reported()
    {
        Spawn(new DragController
        {
            OnDragStart = at => _heard.Add($"start {at.X}"),
            OnDragDelta = by => _heard.Add($"by {by.X}"),
            OnDragEnd = at => _heard.Add($"end {at.X}"),
        });
        Step();

        HostInput.PressPointer(new Vector2(100, 0));
        // The move to 101 is not reported. The drag starts at 110, and the last move gives 130 -
        // 110 = 20.
        Array.ForEach([101, 110, 130], x => HostInput.MovePointer(new Vector2(x, 0)));
        HostInput.ReleasePointer(new Vector2(130, 0));
        Step(6);

        Assert.Equal(["start 110", "by 20", "end 130"], _heard);
    }

    [Fact]
    public void Pointer_callbacks_make_a_selection_or_a_drag_never_both()
    {
        _canvas.With(new Image().On("Board").Fill().Having(new DragToEventMapper
        {
            StartSelection = at => _heard.Add($"select {at.X}"),
            EndSelection = at => _heard.Add($"selected {at.X}"),
            BeginDrag = at => _heard.Add($"drag from {at.X}"),
            Drag = at => _heard.Add($"at {at.X}"),
            EndDrag = at => _heard.Add($"dropped {at.X}"),
        }));
        Step();

        HostInput.PressPointer(new Vector2(100, 500));
        HostInput.ReleasePointer(new Vector2(100, 500));
        Step(2);
        // The press is first reported as a selection at 100. Once the finger moves, a drag from
        // the press point takes over, and the selection gets no end callback.
        HostInput.PressPointer(new Vector2(100, 500), device: PointerDevice.Touch);
        Step();
        foreach (var x in new[] { 150, 250 })
        {
            HostInput.MovePointer(new Vector2(x, 500), PointerDevice.Touch);
            Step();
        }

        // While the touch is down, the last ended position reads zero, even though the mouse was
        // released at 100 before.
        Assert.Equal((Vector2.Zero, new Vector2(250, 500)), (InputPosition.GetLastEndedInputPosition(), InputPosition.GetInputPosition()));
        // Releasing 50 further on without a move still reports the new place as a drag step before
        // the drop.
        HostInput.ReleasePointer(new Vector2(300, 500));
        Step(2);

        Assert.Equal(new Vector2(300, 500), InputPosition.GetLastEndedInputPosition());
        Assert.Equal(["select 100", "selected 100", "select 100", "drag from 100", "at 150", "at 250", "at 300", "dropped 300"], _heard);
    }

    [Fact]
    public void A_button_sounds_before_its_listeners_run_and_only_when_it_can_be_pressed()
    {
        SoundPlayerCache.SetMainSoundPlayer(new SoundRecorder(_heard));
        var button = AddButton("button", _canvas);
        // The listener changes the sound, which gives the order away: the first click still plays
        // buttonClick, the second premiumChoice. Had the listener run before the sound,
        // buttonClick would not be heard.
        button.Clicked.Add(() => button.ClickSoundEventName = "premiumChoice");

        Tap(PointerButton.Right);
        Tap();
        Tap();
        button.Interactable = false;
        Tap();

        Assert.Equal(["buttonClick", "premiumChoice"], _heard);
    }

    [Fact]
    public void A_popup_takes_over_the_keyboard_focus_and_hands_it_back_when_it_closes()
    {
        var menuButton = AddMenu("Menu");
        Step();
        Assert.Null(EventSystem.Current!.Selected);

        Press(Key.Down);
        Assert.Same(menuButton.SceneObject, EventSystem.Current.Selected);
        Assert.Equal(menuButton.SceneObject.WorldBounds, menuButton.SceneObject.GetInChildren<NavigationOverlay>()!.SceneObject.WorldBounds);

        var popupButton = AddMenu("Popup");
        // Queued, not delivered at once, so the frames below are needed before the focus moves.
        // While the popup has the focus, the menu's button cannot be pressed and loses its
        // overlay.
        EventQueue.CallEvent(new NavigationContextChangeRequested(this, "Popup"));
        Step(2);
        Assert.Same(popupButton.SceneObject, EventSystem.Current.Selected);
        Assert.False(menuButton.Interactable);
        Assert.Null(menuButton.SceneObject.GetInChildren<NavigationOverlay>());

        // The parent is the popup's group; destroying it is what returns the focus and makes the
        // menu button interactable again.
        popupButton.SceneObject.Parent!.Destroy();
        Step(3);
        Assert.Same(menuButton.SceneObject, EventSystem.Current.Selected);
        Assert.True(menuButton.Interactable);
    }

    private static VyrnButton AddButton(string name, SceneObject parent)
    {
        // A button with Decides set takes a key only after the ring has rested on it, so false
        // lets Enter press right after a move.
        var button = new HitArea().On(name).Size(300).Add(new VyrnButton { Decides = false });
        parent.With(button);
        return button;
    }

    private static void Tap(PointerButton button = PointerButton.Left)
    {
        HostInput.PressPointer(Middle, button);
        Step();
        HostInput.ReleasePointer(Middle, button);
        Step();
    }

    private static void Press(Key key)
    {
        HostInput.PressKey(key);
        HostInput.ReleaseKey(key);
        Step(3);
    }

    private VyrnButton AddMenu(string name)
    {
        var overlay = Template.Of(() => new NavigationOverlay().On("Overlay"));
        // The name is also the navigation context that a NavigationContextChangeRequested event
        // can ask for.
        var group = new NavigationGroup(new NavigationOptions("Buttons", name)) { OverlayTemplate = overlay }.On(name);
        var button = AddButton(name + "Button", group);
        _canvas.With(group);
        return button;
    }

    private void Respond(string name, int priority, bool consumes)
    {
        EventQueue.CallEventSync(new StartInputListeningEventData(this, InputActionNames.Click, OnClick, priority));

        // Gives the same answer in each phase of the action but records the name only when it is
        // performed, so one tap makes one entry.
        bool OnClick(InputActionsDispatcher.InputData input)
        {
            if (input.Phase == ActionPhase.Performed)
            {
                _heard.Add(name);
            }

            return consumes;
        }
    }
}
