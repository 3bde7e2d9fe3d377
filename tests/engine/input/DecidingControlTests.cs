namespace Vestrel.Engine.Tests;

/// <summary>A control that decides is pressed only where the player aimed: never by a key that reads on, nor by a press too soon.</summary>
public sealed class DecidingControlTests : ScreenTest
{
    private static readonly Vector2 Middle = Screen.Portrait / 2;

    private readonly List<string> _heard = [];

    [Theory]
    [InlineData(true, "Space Space Space Space", "")]            // the first brings the ring by reading, the rest press nothing
    [InlineData(true, "Enter Enter Enter", "")]
    [InlineData(true, "Right Right Space Enter", "")]            // Right moves the ring along the row, and aims no more than Space
    [InlineData(true, "Space Right Space Enter Right", "")]
    [InlineData(true, "Tab Enter", "Decline")]                    // brought by Tab
    [InlineData(true, "Down Enter", "Decline")]
    [InlineData(true, "Space Left Enter", "Decline")]             // an arrow pressed where the ring stands, which leads nowhere
    [InlineData(true, "Space Right Left Space", "Decline")]       // moved there by an arrow
    [InlineData(true, "Tab Right Enter", "Answer")]               // Right carries the aim along
    [InlineData(true, "Tab Tab Space Enter", "Answer Answer")]
    [InlineData(true, "Tab Space Space", "Decline Decline")]      // pressing keeps the aim
    [InlineData(false, "Space Space Right Enter", "Decline Answer")]   // what does not decide is pressed as before
    public void Keys_that_read_on_never_press_a_control_that_decides(bool decides, string keys, string pressed)
    {
        Show(Button("Decline", decides).At(-300, 0));
        Show(Button("Answer", decides).At(300, 0));

        foreach (var key in keys.Split(' '))
        {
            Player.Press(Enum.Parse<Key>(key));
        }

        Assert.Equal(pressed, string.Join(' ', _heard));
    }

    [Theory]
    [InlineData(false, "Decline Decline")]
    [InlineData(true, "Decline")]     // it came back with the next question's answer, which the player has not aimed at
    public void An_aim_ends_once_its_control_stops_being_pressable(bool interrupted, string pressed)
    {
        var decline = Show(Button("Decline", decides: true).At(-300, 0));
        Show(Button("Answer", decides: true).At(300, 0));
        Player.Press(Key.Tab);
        Player.Press(Key.Enter);
        decline.Interactable = !interrupted;
        Step();
        decline.Interactable = true;
        Step();
        Player.Press(Key.Space);

        Assert.Equal(pressed, string.Join(' ', _heard));
    }

    [Theory]
    [InlineData("before it showed", 0)]
    [InlineData("as it shows", 0)]
    [InlineData("while it moves", 0)]
    [InlineData("while it fades in", 0)]
    [InlineData("as it is uncovered", 0)]
    [InlineData("again too soon", 0)]
    [InlineData("once settled", 1)]
    [InlineData("once settled, without deciding", 1)]
    public void A_control_that_decides_takes_a_press_only_once_it_has_stood_shown_and_still_for_a_moment(string when, int clicks)
    {
        var buy = Button("Buy", decides: when != "once settled, without deciding");
        var group = buy.SceneObject.Add(new GraphicGroup());
        Show(buy).SceneObject.SetActive(false);
        var cover = Show(Area("Cover").Size(800)).SceneObject;
        cover.SetActive(false);
        if (when == "before it showed")
        {
            HostInput.PressPointer(Middle);
            Step();
        }

        buy.SceneObject.SetActive(true);
        cover.SetActive(when == "as it is uncovered");
        Player.Run(when is "before it showed" or "once settled" or "once settled, without deciding" ? 1 : 0.1f);
        cover.SetActive(false);
        var clock = 0f;
        for (; when is "while it moves" or "while it fades in" && clock < 1; clock += 1 / 60f)
        {
            buy.SceneObject.AnchoredPosition = new Vector2(when == "while it moves" ? clock * 10 : 0, 0);
            group.Alpha = when == "while it fades in" ? 0.5f + (clock / 2) : 1;
            Step();
        }

        if (when == "again too soon")
        {
            // Later than the moment after it showed, though not after the press too soon.
            Player.Touch(Middle);
            Player.Run(Control.SettleSeconds - 0.15f);
        }

        if (when == "before it showed")
        {
            HostInput.ReleasePointer(Middle);
            Step();
        }
        else
        {
            Player.Touch(Middle);
        }

        Assert.Equal(clicks, _heard.Count);
    }

    [Theory]
    [InlineData(0, 0.7f, 0)]       // a reader clicking on in one place: it came up under the pointer
    [InlineData(150, 0.7f, 2)]     // the player moved there to press it
    [InlineData(0, 1.2f, 2)]       // clicks further apart than a stream's
    public void A_stream_of_taps_in_one_place_that_began_before_a_control_that_decides_never_lands_on_it(float moved, float gap, int clicks)
    {
        var buy = Show(Button("Buy", decides: true));
        buy.SceneObject.SetActive(false);
        Player.Touch(Middle);
        buy.SceneObject.SetActive(true);
        for (var tap = 0; tap < 2; tap++)
        {
            Player.Run(gap);
            Player.Touch(Middle + new Vector2(moved, 0));
        }

        Assert.Equal(clicks, _heard.Count);
    }

    private static HitArea Area(string name) => new HitArea().On(name).Size(400);

    private Button Button(string name, bool decides)
    {
        var button = Area(name).Add(new Button { Decides = decides });
        button.Clicked.Add(() => _heard.Add(name));
        return button;
    }
}
