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
        Press(Key.Enter);

        Assert.Equal((ringed, ringed), (drawnOn, string.Join(' ', _heard)));
    }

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
