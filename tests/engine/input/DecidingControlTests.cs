namespace Vestrel.Engine.Tests;

/// <summary>
/// A control that decides is pressed only where the player aimed: what the ring shows, Enter presses, and the ring comes to a decision
/// only by a key that moves it; the pointer presses one only once it came onto it after it showed.
/// </summary>
public sealed class DecidingControlTests : ScreenTest
{
    private static readonly Vector2 Middle = Screen.Portrait / 2;
    private static readonly Vector2 Aside = Middle + new Vector2(0, 600);

    private readonly List<string> _heard = [];

    [Theory]
    [InlineData("both", "Space Space Space Space", "", "")]            // no ring: the keys read on, and press nothing
    [InlineData("both", "Enter Enter Enter", "", "")]
    [InlineData("both", "Right Right Space Enter", "", "")]            // Right reads on too where no ring shows
    [InlineData("both", "Tab Enter", "Decline", "Decline")]            // brought by Tab
    [InlineData("both", "Down Enter", "Decline", "Decline")]           // brought by the first arrow
    [InlineData("both", "Space Left Enter", "Decline", "Decline")]
    [InlineData("both", "Tab Right Enter", "Answer", "Answer")]        // Right moves a ring that shows, and takes it there
    [InlineData("both", "Down Right Space", "Answer", "Answer")]
    [InlineData("both", "Tab Tab Space Enter", "Answer Answer", "Answer")]
    [InlineData("both", "Tab Space Space", "Decline Decline", "Decline")]
    [InlineData("answer", "Space Space", "Decline", "Decline")]          // the ring begins on what keeps
    [InlineData("answer", "Space Right Enter Enter", "Answer Answer", "Answer")]
    [InlineData("answer", "Enter Right Space", "Answer", "Answer")]
    [InlineData("none", "Space Space Right Enter", "Decline Answer", "Answer")]
    public void What_the_ring_shows_Enter_presses_and_only_a_key_that_moves_it_takes_it_to_a_decision(
        string deciding, string keys, string pressed, string ringed)
    {
        Show(Button("Decline", deciding == "both").At(-300, 0));
        Show(Button("Answer", deciding is "both" or "answer").At(300, 0));

        foreach (var key in keys.Split(' '))
        {
            Player.Press(Enum.Parse<Key>(key));
        }

        Assert.Equal((pressed, ringed), (string.Join(' ', _heard), Events.ShowsRing(Events.Selected) ? Events.Selected!.Name : ""));
    }

    [Theory]
    [InlineData("Enter", "")]            // a selection that the game made shows no ring, and Enter reads on
    [InlineData("Space", "")]
    [InlineData("Down Enter", "Answer")] // the first arrow shows the ring where the selection is
    [InlineData("Right Enter", "")]
    public void A_decision_that_the_game_selects_shows_no_ring_until_a_key_moves_it_there(string keys, string pressed)
    {
        var answer = Show(Button("Answer", decides: true));
        Step();
        Input.UseScheme(ControlScheme.Keyboard);
        answer.Select();
        Assert.False(Events.ShowsRing(answer.SceneObject));

        foreach (var key in keys.Split(' '))
        {
            Player.Press(Enum.Parse<Key>(key));
        }

        Assert.Equal(pressed, string.Join(' ', _heard));
    }

    [Theory]
    [InlineData("", "Decline Decline")]
    [InlineData("switched off", "Decline")]     // it came back with the next question's answer, which the player has not taken the ring to
    [InlineData("shrunk away", "Decline")]      // as a carousel's button as it turns to the next story
    [InlineData("covered", "Decline")]
    public void An_aim_ends_once_its_control_stops_being_pressable(string interruption, string pressed)
    {
        var decline = Show(Button("Decline", decides: true).At(-300, 0));
        Show(Button("Answer", decides: true).At(300, 0));
        var cover = Show(Area("Cover").Size(600).At(-300, 0)).SceneObject;
        cover.SetActive(false);
        Player.Press(Key.Tab);
        Player.Press(Key.Enter);
        (decline.Interactable, decline.SceneObject.LocalScale) = (interruption != "switched off", interruption == "shrunk away" ? Vector2.Zero : Vector2.One);
        cover.SetActive(interruption == "covered");
        Step();
        (decline.Interactable, decline.SceneObject.LocalScale) = (true, Vector2.One);
        cover.SetActive(false);
        Step();
        Assert.Equal(interruption == "", Events.ShowsRing(decline.SceneObject));
        Player.Press(Key.Space);

        Assert.Equal(pressed, string.Join(' ', _heard));
    }

    [Theory]
    [InlineData("moved onto it", true, 1)]
    [InlineData("moved onto it once it stands", true, 1)]    // an aim, however quick
    [InlineData("moved onto it as it fades in", true, 1)]
    [InlineData("moved onto it, not deciding", false, 1)]
    [InlineData("came up under the resting mouse", true, 0)]
    [InlineData("came up under the resting mouse, not deciding", false, 1)]
    [InlineData("came up where the taps go on", true, 0)]     // however slowly they come
    [InlineData("pressed as it shows", true, 0)]
    [InlineData("pressed while it moves", true, 0)]
    [InlineData("pressed before it showed", true, 0)]
    [InlineData("covered and uncovered under the resting mouse", true, 0)]
    public void A_control_that_decides_takes_a_press_once_the_pointer_came_onto_it_after_it_showed(string how, bool decides, int clicks)
    {
        var buy = Button("Buy", decides);
        var group = buy.SceneObject.Add(new GraphicGroup());
        Show(buy).SceneObject.SetActive(false);
        var cover = Show(Area("Cover").Size(800)).SceneObject;
        cover.SetActive(false);
        var mouse = how.Contains("mouse", StringComparison.Ordinal);
        var device = mouse ? PointerDevice.Mouse : PointerDevice.Touch;
        HostInput.MovePointer(how.StartsWith("came up", StringComparison.Ordinal) ? Middle : Aside, device);
        Step();
        if (how == "came up where the taps go on")
        {
            Player.Touch(Middle);
        }
        else if (how == "pressed before it showed")
        {
            HostInput.PressPointer(Middle, device: device);
            Step();
        }

        buy.SceneObject.SetActive(true);
        switch (how)
        {
            case "pressed as it shows":
                break;
            case "pressed while it moves":
                for (var clock = 0f; clock < 0.5f; clock += 1 / 60f)
                {
                    buy.SceneObject.AnchoredPosition = new Vector2(clock * 10, 0);
                    Step();
                }

                break;
            case "moved onto it once it stands":
                Player.Run(Control.SettleSeconds + 0.05f);
                break;
            case "moved onto it as it fades in":
                group.Alpha = 0.3f;
                Step();
                HostInput.MovePointer(Middle, device);
                for (var alpha = 0.3f; alpha < 1; alpha += 0.1f)
                {
                    group.Alpha = alpha;
                    Step();
                }

                group.Alpha = 1;
                Player.Run(1);
                break;
            case "covered and uncovered under the resting mouse":
                Player.Run(0.5f);
                HostInput.MovePointer(Middle, device);
                Step();
                cover.SetActive(true);
                Player.Run(1);
                cover.SetActive(false);
                Player.Run(1);
                break;
            default:
                Player.Run(1.5f);
                break;
        }

        if (how == "pressed before it showed")
        {
            HostInput.ReleasePointer(Middle, device: device);
            Step();
        }
        else
        {
            for (var tap = 0; tap < (how == "came up where the taps go on" ? 2 : 1); tap++)
            {
                HostInput.PressPointer(Middle, device: device);
                HostInput.ReleasePointer(Middle, device: device);
                Step();
                Player.Run(tap == 0 ? 1.5f : 0);
            }
        }

        Assert.Equal(clicks, _heard.Count);
    }

    [Fact]
    public void A_press_that_a_control_that_decides_holds_back_shows_it_held_until_the_pointer_comes_onto_it()
    {
        var buy = Button("Buy", decides: true);
        Show(buy).SceneObject.SetActive(false);
        Player.Touch(Middle);
        buy.SceneObject.SetActive(true);
        Player.Run(0.5f);
        Assert.Equal(ControlState.Normal, buy.State);

        Player.Touch(Middle);
        var refused = buy.State;
        HostInput.MovePointer(Aside, PointerDevice.Touch);
        Player.Touch(Middle);

        Assert.Equal((ControlState.Held, 1), (refused, _heard.Count));
        Assert.NotEqual(ControlState.Held, buy.State);
    }

    private static HitArea Area(string name) => new HitArea().On(name).Size(400);

    private Button Button(string name, bool decides)
    {
        var button = Area(name).Add(new Button { Decides = decides });
        button.Clicked.Add(() => _heard.Add(name));
        return button;
    }
}
