using System.Globalization;

namespace Vestrel.Engine.Tests;

/// <summary>
/// A control that decides is pressed only where the player aimed: what the ring shows, Enter presses, and the ring comes to a decision
/// only by a key that moves it; the pointer presses one where it moved onto it, or rested on it long enough to read it, and a reader's
/// press at the spot of the press before never does.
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
    [InlineData("answer", "Space Space", "", "")]                      // Space brings no ring, not even to what keeps
    [InlineData("answer", "Enter Enter", "Decline", "Decline")]          // Enter does: the ring begins on what keeps
    [InlineData("answer", "Space Right Enter Enter", "Decline", "Decline")]
    [InlineData("answer", "Enter Right Space", "Answer", "Answer")]
    [InlineData("none", "Space Space Right Space", "", "")]            // a stream of reading keys presses what keeps no more
    [InlineData("none", "Space Enter Right Enter", "Answer", "Answer")]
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

    // Unmarked, a control on a page decides, as a quest's Collect does: the ring that keys took to the one that went away does not
    // carry over to the one that takes its place, and reading on passes it.
    [Fact]
    public void On_a_page_an_unmarked_control_decides_and_the_one_in_a_pressed_ones_place_takes_no_reading_key()
    {
        var collect = Show(new HitArea().On("Collect").Size(400).At(0, 200).Add(new Button()));
        var next = Show(new HitArea().On("Next").Size(400).At(0, -300).Add(new Button()));
        collect.Clicked.Add(() =>
        {
            _heard.Add("Collect");
            collect.SceneObject.SetActive(false);
            next.SceneObject.AnchoredPosition = new Vector2(0, 200);
        });
        next.Clicked.Add(() => _heard.Add("Next"));
        Player.Run(1);

        Player.Press(Key.Tab);
        Player.Press(Key.Enter);
        Player.Run(0.5f);
        for (var key = 0; key < 4; key++)
        {
            Player.Press(Key.Space);
            Player.Run(0.4f);
        }

        Assert.Equal("Collect", string.Join(' ', _heard));
    }

    [Theory]
    [InlineData("tap M; show; run 1; tap M", true, 0)]                       // a reader's press, at the spot of the one before
    [InlineData("tap M; show; reads 6", true, 0)]                            // a reader pressing once a second, however long it stands
    [InlineData("tap M; show; run 0.5; tap E", true, 1)]                     // a tap elsewhere on it, though the last lift lies inside
    [InlineData("move A; show; run 0.5; tap M", true, 1)]                    // a tap from anywhere else
    [InlineData("move A; show; run 0.5; move M; click", true, 1)]            // moved onto it
    [InlineData("move M; click; show; run 0.5; move E; run 0.3; click", true, 1)] // moved within it
    [InlineData("move M; show; run 1; click", true, 0)]                      // came up under the resting mouse
    [InlineData("move M; show; run 2.2; click", true, 1)]                    // and rested on it long enough to have read it
    [InlineData("move M; click; show; run 0.5; move J; click", true, 0)]     // a hand's tremor is no move
    [InlineData("move M; click; show; run 0.5; move A; move M; click", true, 1)] // off it and back
    [InlineData("move A; slide M; run 1; click", true, 0)]                   // crossed while it came in, when the hand aimed elsewhere
    [InlineData("move A; slide M; run 2.2; click", true, 1)]
    [InlineData("move A; show; run 0.5; move M; click; run 0.5; click", true, 1)] // the echo of an aimed press is a reader's
    [InlineData("move A; show; tap M", true, 0)]                             // pressed as it shows
    [InlineData("move M; down; show; run 1; up", true, 0)]                   // pressed before it showed
    [InlineData("move A; show; run 0.5; move M; cover; run 1; uncover; run 1; click", true, 0)]
    [InlineData("tap M; show; run 1; tap M", false, 1)]                      // one that does not decide takes any press
    [InlineData("move M; show; run 0.1; click", false, 1)]
    public void A_control_that_decides_takes_every_aimed_press_and_no_readers(string steps, bool decides, int clicks)
    {
        var buy = Button("Buy", decides);
        Show(buy).SceneObject.SetActive(false);
        var cover = Show(Area("Cover").Size(800)).SceneObject;
        cover.SetActive(false);
        var points = new Dictionary<string, Vector2>
        {
            ["M"] = Middle,
            ["E"] = Middle + new Vector2(110, 40),
            ["J"] = Middle + new Vector2(5, 3),
            ["A"] = Aside,
        };

        new PointerSteps(Player, () => Step(), points).Play(steps, buy.SceneObject, (verb, argument, at) =>
        {
            switch (verb)
            {
                case "show" or "uncover" or "cover":
                    (verb == "show" ? buy.SceneObject : cover).SetActive(verb != "uncover");
                    Step();
                    break;
                case "reads":
                    for (var read = 0; read < int.Parse(argument!, CultureInfo.InvariantCulture); read++)
                    {
                        Player.Run(1);
                        Player.Touch(Middle);
                    }

                    break;
                default:
                    if (verb == "down")
                    {
                        HostInput.PressPointer(at);
                    }
                    else
                    {
                        HostInput.ReleasePointer(at);
                    }

                    Step();
                    break;
            }
        });

        Assert.Equal(clicks, _heard.Count);
    }

    /// <summary>
    /// The ring rests on a decision from its arrival as from the last key: one that comes back onto it without a key, as a list beside it
    /// closes by itself long after the last key, holds Enter as one that a key took there does.
    /// </summary>
    [Theory]
    [InlineData(0.0, "")]
    [InlineData(0.5, "")]
    [InlineData(0.9, "Buy")]
    public void The_ring_rests_on_a_decision_from_its_arrival_without_a_key(double waited, string heard)
    {
        var buy = Show(Button("Buy", decides: true));
        var list = Show(Area("List").At(0, 800).With(Area("Row").Add(new Button { Decides = false }).SceneObject)).SceneObject;
        list.SetActive(false);
        Player.Run(0.5f);
        Player.Press(Key.Tab);
        Player.Run(1);

        list.SetActive(true);
        Layers.Open(new Layer(list));
        Player.Run(1.5f);
        Assert.False(Events.ShowsRing(buy.SceneObject));
        list.SetActive(false);
        Layers.Close(list);
        Step();
        Assert.True(Events.ShowsRing(buy.SceneObject));

        Player.Run((float)waited);
        HostInput.PressKey(Key.Enter);
        HostInput.ReleaseKey(Key.Enter);
        Step();

        Assert.Equal(heard, string.Join(' ', _heard));
    }

    /// <summary>
    /// A card that keys read on, set to decide as the last page whose close starts a countdown is: Space and Right leave it up, and so
    /// does an Enter a moment after another key; Enter alone, once the keys have rested, puts it away, as an arrow and a rested Enter do.
    /// </summary>
    [Theory]
    [InlineData("Space Space Right Space", "")]
    [InlineData("Enter", "Card")]
    [InlineData("Space Enter", "")]
    [InlineData("Enter Enter", "Card")]
    [InlineData("Down Enter", "Card")]
    public void A_card_that_keys_read_on_and_that_decides_takes_only_a_rested_Enter(string keys, string heard)
    {
        var card = Show(Area("Card").Size(1000).Add(new Button { Navigable = false, FirstFocus = FirstFocus.Page, Decides = true }));
        card.Clicked.Add(() => _heard.Add("Card"));
        Player.Run(1);

        foreach (var key in keys.Split(' '))
        {
            Player.Press(Enum.Parse<Key>(key));
            Player.Run(0.4f);
        }

        Assert.Equal(heard, string.Join(' ', _heard));
    }

    private static HitArea Area(string name) => new HitArea().On(name).Size(400);

    private Button Button(string name, bool decides)
    {
        var button = Area(name).Add(new Button { Decides = decides });
        button.Clicked.Add(() => _heard.Add(name));
        return button;
    }
}
