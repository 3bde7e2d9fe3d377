namespace Vestrel.Core.Tests;

/// <summary>The ring that keys draw, through the input controller's template: Enter presses exactly what it is drawn on.</summary>
public sealed class FocusRingTests : EngineTest
{
    private readonly List<string> _heard = [];
    private readonly SceneObject _canvas;

    public FocusRingTests()
    {
        _canvas = Spawn(new Canvas());
        InputControllerTemplate.Register(new TouchState(), new InputMethodTypeAccessor(), Template.Of(() => new NavigationOverlay().On("Ring")));
        Catalogue.Instantiate(InputControllerTemplate.Address);
        Step(2);
    }

    [Theory]
    [InlineData("Tab", "Keep")]
    [InlineData("Tab Down", "Answer")]
    [InlineData("Tab select", "")]          // the game selected a decision: no ring is drawn there, and Enter presses nothing
    [InlineData("Tab Down select", "Answer")]
    public void Enter_presses_what_the_ring_is_drawn_on_and_nothing_where_none_is(string steps, string ringed)
    {
        Add("Keep", 400, decides: false);
        var answer = Add("Answer", -400, decides: true);
        Step(2);

        foreach (var step in steps.Split(' '))
        {
            if (step == "select")
            {
                answer.Select();
                Step(3);
            }
            else
            {
                Press(Enum.Parse<Key>(step));
            }
        }

        var drawn = Scenes.FindAll<NavigationOverlay>(includeInactive: true).SingleOrDefault(ring => ring.SceneObject.IsActiveInHierarchy);
        var drawnOn = drawn?.SceneObject.Parent?.Name ?? "";
        Rest();
        Press(Key.Enter);

        Assert.Equal((ringed, ringed), (drawnOn, string.Join(' ', _heard)));
    }

    /// <summary>
    /// A key presses a control that decides only once the ring has rested on it, with no key meanwhile, as a player who looks at where
    /// it went does; a reader's keys, whichever they are, come too fast. "rest" stands for a pause as long as the rest.
    /// </summary>
    [Theory]
    [InlineData("Tab rest Enter", "Other")]
    [InlineData("Tab Enter", "")]                    // the key that brought the ring, then Enter at once: held
    [InlineData("Tab Enter rest Enter", "Other")]    // the held control takes the press once it shows it is ready
    [InlineData("Tab Down Space", "")]
    [InlineData("Tab Down rest Space", "Answer")]
    [InlineData("Tab rest Down Enter", "")]          // the rest counts from the last move
    [InlineData("Tab Down rest Right Enter", "")]    // and from the last key, even one that went nowhere
    [InlineData("Tab Down rest Enter Enter", "Answer")] // a second Enter is too soon, and a repeat in any case
    [InlineData("Tab rest Enter rest Enter", "Other Other")]
    public void A_decision_takes_a_key_only_once_the_ring_has_rested_on_it(string steps, string pressed)
    {
        Add("Other", 400, decides: true);
        Add("Answer", -400, decides: true);
        Step(2);

        foreach (var step in steps.Split(' '))
        {
            if (step == "rest")
            {
                Rest();
            }
            else
            {
                Press(Enum.Parse<Key>(step));
            }
        }

        Assert.Equal(pressed, string.Join(' ', _heard));
    }

    /// <summary>
    /// The mouse, reached for while keys were in use, takes the ring away, but a field being typed into keeps the keyboard: what is
    /// typed next still goes into it.
    /// </summary>
    [Theory]
    [InlineData("Tab", "Name", "Mar")]
    [InlineData("Tab Down", "", "Wren")]
    public void Moving_the_mouse_lets_go_of_the_ring_but_not_of_a_field_being_typed_into(string steps, string selected, string typed)
    {
        var label = new Label { Alignment = Anchor.Left }.On("Text").Fill();
        var field = new HitArea().On("Name").Size(600, 100).At(0, 400).With(label).Add(new TextField(label) { Text = "Wren" });
        _canvas.With(field.SceneObject);
        Add("Keep", -400, decides: false);
        Step(2);
        foreach (var step in steps.Split(' '))
        {
            Press(Enum.Parse<Key>(step));
        }

        HostInput.MovePointer(new Vector2(10, 10));
        Step(3);
        HostInput.TypeText("Mar");
        Step(2);

        Assert.Equal((selected, typed), (EventSystem.Current?.Selected?.Name ?? "", field.Text));
    }

    private static void Rest() => Step((int)(Readiness.RestSeconds * 60) + 2);

    private VyrnButton Add(string name, float y, bool decides)
    {
        var button = new HitArea().On(name).Size(300).At(0, y).Add(new VyrnButton { Decides = decides });
        button.Clicked.Add(() => _heard.Add(name));
        _canvas.With(button);
        return button;
    }

    private static void Press(Key key)
    {
        HostInput.PressKey(key);
        HostInput.ReleaseKey(key);
        Step(3);
    }
}
