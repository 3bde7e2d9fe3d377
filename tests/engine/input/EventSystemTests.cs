using System.Runtime.CompilerServices;

namespace Vestrel.Engine.Tests;

public sealed class EventSystemTests : ScreenTest
{
    private static readonly Vector2 Middle = Screen.Portrait / 2;

    private readonly List<string> _heard = [];

    [Fact]
    public void A_tap_goes_to_the_topmost_hit_and_climbs_to_the_first_object_with_handlers()
    {
        Show(Area("Below").Having(new Presses("below", _heard)));
        Show(Area("Outer").Having(new Presses("outer", _heard)).With(
            Area("Card").Having(new Presses("a", _heard), new Presses("off", _heard) { Enabled = false }, new Presses("b", _heard)).With(
                Area("Icon"))));

        Player.Touch(Middle);

        Assert.Equal(["a down", "b down", "a up", "b up", "a click", "b click"], _heard);
    }

    [Fact]
    public void A_drag_takes_the_press_from_a_button_and_its_release_comes_before_its_end()
    {
        Show(Area("List").Having(new Presses("list", _heard), new Drags(_heard)).With(Area("Row").Having(new Presses("row", _heard))));

        Player.Swipe(Middle, Middle + new Vector2(0, 100));

        Assert.Equal(["row down", "begin", "row up", "list down", "drag", "list up", "end"], _heard.Distinct());
    }

    [Theory]
    [InlineData(100, 1)]
    [InlineData(400, 0)]
    public void A_press_that_nothing_drags_is_a_click_if_it_ends_on_the_button(float slip, int clicks)
    {
        Show(Button("Go"));

        Player.Swipe(Middle, Middle + new Vector2(slip, 0));

        Assert.Equal(clicks, _heard.Count);
    }

    [Fact]
    public void Only_the_left_button_presses_and_a_right_one_held_meanwhile_does_not_hold_it_up()
    {
        Show(Area("Card").Having(new Presses("card", _heard)));

        foreach (var button in new[] { PointerButton.Right, PointerButton.Middle })
        {
            HostInput.PressPointer(Middle, button);
            HostInput.ReleasePointer(Middle, button);
            Step();
        }

        HostInput.PressPointer(Middle, PointerButton.Right);
        Step();
        HostInput.PressPointer(Middle);
        HostInput.ReleasePointer(Middle);
        Step();

        Assert.Equal(["card down", "card up", "card click"], _heard);
    }

    [Theory]
    [InlineData(0, new[] { "menu closed", "page down", "page up", "page click" })]
    [InlineData(100, new[] { "menu down", "menu up", "menu click", "menu down", "menu up", "menu click" })]
    public void A_press_beside_an_open_menu_only_closes_it_and_the_next_one_reaches_what_lies_there(float onMenu, string[] heard)
    {
        // The menu hangs above the middle; its switch reaches down over the middle, where the player presses, or is not there.
        var menu = Area("Menu").Size(200).At(0, 300).Having(new Presses("menu", _heard)).With(Area("Switch").Size(onMenu).At(0, -300));
        Show(Area("Page").Size(Screen.Portrait.X, Screen.Portrait.Y).Having(new Presses("page", _heard)).With(menu));
        Layers.Open(new Layer(menu.SceneObject)
        {
            OnPressOutside = () =>
            {
                _heard.Add("menu closed");
                menu.SceneObject.SetActive(false);
            },
        });

        Player.Touch(Middle);
        Player.Touch(Middle);

        Assert.Equal(heard, _heard);
    }

    [Theory]
    [InlineData("closes", 0.1f, 0, "Done")]          // the second press of a double click on Done reaches nothing that its closing showed
    [InlineData("slides away", 0.1f, 0, "Done")]     // also while the layer is still on its way out
    [InlineData("closes", 0.1f, 12, "Done")]          // within a reader's reach of the first it is at its spot
    [InlineData("closes", 0.1f, 20, "Done Profile")]  // further is a press of its own, though a drag would not have begun yet
    [InlineData("closes", 0.1f, 300, "Done Profile")] // a press elsewhere is a press of its own
    [InlineData("closes", 0.8f, 0, "Done Profile")]   // and so is one that comes later
    [InlineData("opens a sheet", 0.1f, 0, "Done Sure")] // a sheet that the click brought lies over all, and takes it
    public void The_second_press_of_a_double_click_that_closes_a_layer_reaches_nothing_beneath(
        string done, float gap, float aside, string heard)
    {
        Show(Button("Profile").Size(1000));
        var help = Show(Area("Help").Size(800)).SceneObject;
        var close = Button("Done");
        close.Decides = false;
        help.With(close);
        Layers.Open(new Layer(help));
        var sure = Button("Sure");
        sure.Decides = false;
        var sheet = Show(Area("Sheet").With(sure)).SceneObject;
        sheet.SetActive(false);
        close.Clicked.Add(() =>
        {
            if (done == "slides away")
            {
                help.AnchoredPosition = new Vector2(0, -2000);
                return;
            }

            help.SetActive(false);
            Layers.Close(help);
            if (done == "opens a sheet")
            {
                sheet.SetActive(true);
                Layers.Open(new Layer(sheet));
            }
        });

        Player.Run(0.5f);
        Player.Touch(Middle);
        Player.Run(gap);
        Player.Touch(Middle + new Vector2(aside, 0));

        Assert.Equal(heard, string.Join(' ', _heard));
    }

    [Fact]
    public void A_click_may_switch_input_off_and_drop_its_own_listeners()
    {
        var button = Show(Button("Go"));
        button.Clicked.Add(() =>
        {
            button.Clicked.Clear();
            Events.Enabled = false;
        });
        button.Clicked.Add(() => _heard.Add("last"));

        Player.Touch(Middle);
        button.Clicked.Add(() => _heard.Add("new"));
        Player.Touch(Middle);
        Events.Enabled = true;
        Player.Touch(Middle);

        Assert.Equal(["Go", "last", "new"], _heard);
    }

    [Fact]
    public void Switching_input_off_lets_go_of_a_held_press_without_a_click()
    {
        Show(Area("Card").Having(new Presses("card", _heard)));
        HostInput.PressPointer(Middle);
        Step();

        Events.Enabled = false;
        Events.Enabled = true;
        HostInput.ReleasePointer(Middle);
        Step();

        Assert.Equal(["card down", "card up"], _heard);
    }

    [Fact]
    public void A_group_that_is_not_interactable_disables_and_tints_its_buttons()
    {
        var button = Button("Go");
        var group = Show(new GraphicGroup().On("Group").Fill().With(button));

        group.Interactable = false;
        Player.Touch(Middle);
        Run(0.2);

        Assert.Empty(_heard);
        Assert.Equal(button.Colors.Disabled, button.TargetGraphic!.Tint);
    }

    [Fact]
    public void Arrows_and_enter_use_only_the_buttons_that_are_not_covered()
    {
        Show(Button("Top").At(0, 800)).Select();
        Show(Button("Hidden").At(0, 200));
        Show(Area("Cover").At(0, 200));
        Show(Button("Bottom").At(0, -600));

        Player.Press(Key.Down);
        Player.Press(Key.Enter);
        Show(Area("Popup").Fill());
        Player.Press(Key.Enter);

        Assert.Equal(["Bottom"], _heard);
        Assert.Equal(ControlScheme.Keyboard, Input.Scheme);
    }

    [Theory]
    [InlineData(700, 300, Key.Right, true)]
    [InlineData(300, 900, Key.Right, false)]  // further up than to the right: the end of a row
    [InlineData(300, 900, Key.Up, true)]
    [InlineData(-700, -700, Key.Down, true)]  // as far aside as ahead
    public void An_arrow_leads_only_to_a_control_that_lies_more_ahead_than_aside(float x, float y, Key key, bool reached)
    {
        Show(Button("From")).Select();
        Show(Button("Other").At(x, y));
        Input.UseScheme(ControlScheme.Keyboard);   // the ring shows there: Right moves it, where it would read on without

        Player.Press(key);
        Player.Press(Key.Enter);

        Assert.Equal(reached ? "Other" : "From", _heard.Single());
    }

    [Theory]
    [InlineData("row", Key.Left, "Along")]      // the next tab of the row, though a counter up beside it is nearer
    [InlineData("beneath", Key.Down, "Wide")]   // the button under a row, from its last card, though that lies further aside than ahead
    [InlineData("rows", Key.Down, "Next")]      // from a switch at the end of a row, the next row down, not one further on but straighter
    public void An_arrow_goes_first_to_what_lies_in_line(string kind, Key key, string reached)
    {
        Show(Button("From").Size(kind == "rows" ? 120 : 400).At(450, kind == "row" ? 0 : 300)).Select();
        if (kind == "row")
        {
            Show(Button("Along").At(-450, 0));
            Show(Button("Beside").At(0, 430));
        }
        else if (kind == "rows")
        {
            Show(Button("Next").Size(1000, 100).At(0, 100));
            Show(Button("Further").Size(1000, 100).At(0, -250));
        }
        else
        {
            Show(Button("Wide").Size(1000, 134).At(0, -100));
        }

        Player.Press(key);
        Player.Press(Key.Enter);

        Assert.Equal(reached, _heard.Single());
    }

    [Theory]
    [InlineData("chests", Key.Down, "Quest")]  // from the first chest of a row, the first quest beneath the row, not the achievement under the chest
    [InlineData("shelves", Key.Up, "Book")]    // from the last book of a shelf, the nearest book of the shelf above, not the button over that
    [InlineData("beside", Key.Down, "Claim")]  // a switch beside it lies not between: the one in line, however far
    public void Up_and_down_go_through_the_sections_of_a_screen_one_by_one(string screen, Key key, string reached)
    {
        var (from, controls) = screen switch
        {
            "chests" => ((150f, 150f, -400f, 600f), new[] { ("Quest", 240f, 100f, 350f, 250f), ("Later", 240, 100, 350, 100), ("Claim", 320, 100, -350, -500) }),
            "shelves" => ((300, 400, 350, -600), [("Book", 300, 400, -20, -50), ("Far", 300, 400, -350, -50), ("Read", 330, 130, 350, 600)]),
            _ => ((150, 150, -400, 600), [("Switch", 240, 100, 350, 560), ("Claim", 320, 100, -350, -500)]),
        };
        Show(Button("From").Size(from.Item1, from.Item2).At(from.Item3, from.Item4)).Select();
        foreach (var (name, width, height, x, y) in controls)
        {
            Show(Button(name).Size(width, height).At(x, y));
        }

        Player.Press(key);
        Player.Press(Key.Enter);

        Assert.Equal(reached, _heard.Single());
    }

    [Fact]
    public void Keys_begin_at_the_first_button_in_reading_order_and_tab_goes_round_both_ways()
    {
        Show(Button("Lower").At(0, -600));
        Show(Button("Upper").At(0, 600));

        // The first key only brings the focus: it presses nothing.
        Player.Press(Key.Enter);
        Player.Press(Key.Enter);
        Player.Press(Key.Tab);
        Player.Press(Key.Enter);
        Player.Press(Key.Tab);
        Player.Press(Key.Enter);
        Player.Press(Key.Tab, KeyModifiers.Shift);
        Player.Press(Key.Enter);

        Assert.Equal(["Upper", "Lower", "Upper", "Lower"], _heard);
    }

    [Fact]
    public void Tab_goes_on_down_a_list_past_its_end_on_screen_as_an_arrow_does()
    {
        var content = new SceneObject("Content").Across(Anchor.Top, 4000);
        foreach (var row in Enumerable.Range(0, 4))
        {
            content.With(Button($"Row{row}").Place(Anchor.Top, y: -100 - (900 * row)));
        }

        var viewport = new HitArea().On("List").Size(1000).Having(new RectClip()).With(content);
        viewport.Add(new ScrollView(viewport, content));
        Show(viewport);

        foreach (var key in new[] { Key.Tab, Key.Tab, Key.Tab, Key.Tab, Key.Enter, Key.Tab, Key.Enter })
        {
            Player.Press(key);
            Run(0.5);
        }

        Assert.Equal(["Row3", "Row0"], _heard);
    }

    /// <summary>
    /// A list that lies on a longer page, its rows inside a group of their own, under a bar drawn over the page's end, as the
    /// achievements beneath the quests: Down goes from row to row, however near the bar's Home lies, and shows each row whole above the
    /// bar; past the last row with something to press, whose Claim is switched off, it goes on to Home, and Up walks back to the top.
    /// Tab and Shift+Tab go the same way.
    /// </summary>
    [Fact]
    public void Arrows_walk_the_rows_of_a_list_on_a_page_whole_above_a_bar_drawn_over_its_end()
    {
        var list = new SceneObject("List").Across(Anchor.Top, 6 * 500, y: -300);
        foreach (var (index, row) in Enumerable.Range(0, 6).Select(index => (index, new SceneObject($"Row{index}"))))
        {
            list.With(row);
            var claim = Button($"Claim{index}").Size(300, 150).Place(Anchor.Bottom, y: 100);
            row.Across(Anchor.Top, 500).PivotAt(Anchor.Center).At(0, -250 - (500 * index)).With(new SceneObject("Plate").Fill().With(claim));
            claim.SceneObject.SetActive(index < 5);
        }

        var content = new SceneObject("Content").Across(Anchor.Top, 3700).With(Button("Top").Size(300, 150).Place(Anchor.Top, y: -100), list);
        var viewport = new HitArea().On("Page").Size(Screen.Portrait.X, Screen.Portrait.Y).Having(new RectClip()).With(content);
        viewport.Add(new ScrollView(viewport, content));
        Show(viewport);
        var bar = Show(Area("Bar").Size(Screen.Portrait.X, 400).At(0, 200 - (Screen.Portrait.Y / 2)).With(Button("Home").Size(300, 200)));
        var seen = Rect.Between(new Vector2(0, Canvas.ScreenRect(bar.SceneObject).Top), Screen.Portrait);
        Run(0.5);
        Scenes.Roots.SelectMany(root => root.SelfAndDescendants()).First(found => found.Name == "Claim0").Get<Button>()!.Select();

        var (down, up) = (new[] { "Claim1", "Claim2", "Claim3", "Claim4", "Home" },
            new[] { "Claim4", "Claim3", "Claim2", "Claim1", "Claim0", "Top" });
        var walk = down.Select(reached => ("Down", reached)).Concat(up.Select(reached => ("Up", reached)))
            .Concat(down.Prepend("Claim0").Select(reached => ("Tab", reached))).Concat(up.Select(reached => ("Shift+Tab", reached)));
        foreach (var (key, reached) in walk)
        {
            Player.Press(key == "Shift+Tab" ? Key.Tab : Enum.Parse<Key>(key), key == "Shift+Tab" ? KeyModifiers.Shift : KeyModifiers.None);
            Run(0.5);
            var ring = EventSystem.Current!.Selected!;
            Assert.Equal((key, reached), (key, ring.Name));
            if (ring.GetInParents<ScrollView>() is not null && ring.Parent!.Parent is { } row && row.Parent == list)
            {
                var shown = Canvas.ScreenRect(row);
                Assert.True(seen.Contains(shown.Min) && seen.Contains(shown.Max - Vector2.One), $"{key} to {reached}: {shown} not whole in {seen}");
            }
        }
    }

    /// <summary>
    /// A page scrolled up under a top bar drawn over its beginning, as Home after keys went down its shelves: the card whose covered top
    /// lies beside the bar's buttons is not in line with them, so that Right along the bar goes on to its next button, not down to the
    /// card that a reader's Space would then open.
    /// </summary>
    [Fact]
    public void Right_along_a_top_bar_stays_on_the_bar_over_a_page_scrolled_up_under_it()
    {
        var content = new SceneObject("Content").Across(Anchor.Top, 3000)
            .With(Button("Card").Size(1000, 800).Place(Anchor.Top, y: -100));
        var viewport = new HitArea().On("Page").Size(Screen.Portrait.X, Screen.Portrait.Y).Having(new RectClip()).With(content);
        viewport.Add(new ScrollView(viewport, content));
        Show(viewport);
        Show(Area("Bar").Size(Screen.Portrait.X, 400).At(0, (Screen.Portrait.Y / 2) - 200)
            .With(Button("Gems").Size(200, 150).At(-300, 0), Button("Keys").Size(200, 150).At(300, 0)));
        Run(0.5);

        var reached = new List<string>();
        foreach (var key in new[] { Key.Tab, Key.Right })
        {
            Player.Press(key);
            Run(0.5);
            reached.Add(EventSystem.Current!.Selected!.Name);
        }

        Assert.Equal(["Gems", "Keys"], reached);
    }

    /// <summary>
    /// A control that goes away as keys press it, as a quest's Collect whose quest moves down the list, leaves the keys at its place:
    /// what moved up into it takes them, and otherwise the next key goes on from the place as if it still stood there, not to the
    /// chest that lies nearest above it.
    /// </summary>
    [Theory]
    [InlineData("goes", "Down", "Claim")]
    [InlineData("goes", "Tab", "Claim")]
    [InlineData("goes", "Up", "Chest")]
    [InlineData("goes", "Shift+Tab", "Chest")]
    [InlineData("moves up", "Down", "Next")]   // the quest that moved up into its place
    [InlineData("moves up", "Tab", "Next")]
    [InlineData("is moving", "Down", "Claim")] // still there, taking no presses while its row moves away
    [InlineData("is moving", "Up", "Chest")]
    public void Keys_go_on_from_the_place_of_a_control_in_a_list_that_went_away_as_it_was_pressed(string collected, string key, string reached)
    {
        var (chest, collect, next, claim) = (Button("Chest"), Button("Collect", decides: true), Button("Next"), Button("Claim"));
        next.SceneObject.Place(Anchor.Top, 350, -500).Inactive();
        collect.Clicked.Add(() =>
        {
            collect.Interactable = false;
            collect.SceneObject.SetActive(collected == "is moving");
            next.SceneObject.SetActive(collected == "moves up");
        });
        var content = new SceneObject("Content").Across(Anchor.Top, 4000).With(
            chest.SceneObject.Place(Anchor.Top, 350, -100), collect.SceneObject.Place(Anchor.Top, 350, -500), next.SceneObject,
            claim.SceneObject.Place(Anchor.Top, -100, -1000));
        var viewport = new HitArea().On("List").Size(1000, 2000).Having(new RectClip()).With(content);
        viewport.Add(new ScrollView(viewport, content));
        Show(viewport);

        PressThenEnter("Tab Tab");
        Run(1);
        PressThenEnter(key);

        Assert.Equal(["Collect", reached], _heard);
    }

    [Theory]
    [InlineData("Level0", "Tab", "Collect")]                // one stop: Tab leaves the column for what follows it
    [InlineData("Level5", "Tab", "Collect")]                // from any of its levels
    [InlineData("Level0", "Shift+Tab Shift+Tab", "Collect")] // up to Back and round to Collect, not to the last level
    [InlineData("Back", "Tab", "Level0")]                   // into the column at the level nearest to where it comes from
    [InlineData("Collect", "Shift+Tab", "Level8")]          // the last level in view, beside Collect, not one beyond it
    [InlineData("Collect", "Shift+Tab Tab", "Collect")]     // and back again, rather than on down the column
    [InlineData("Level9", "Down", "Level10")]               // the arrows walk the column itself, scrolling it
    public void A_list_that_stands_as_a_column_beside_the_screen_is_one_stop_for_tab(string from, string keys, string reached)
    {
        var content = new SceneObject("Levels").Across(Anchor.Top, 20 * 160);
        foreach (var level in Enumerable.Range(0, 20))
        {
            content.With(Button($"Level{level}").Size(160).Place(Anchor.Top, y: -80 - (160 * level)));
        }

        var viewport = new HitArea().On("Column").Size(200, 1600).At(-400, -100).Having(new RectClip()).With(content);
        viewport.Add(new ScrollView(viewport, content));
        Show(viewport);
        Show(Button("Back").Size(120).At(-450, 1000));
        Show(Button("Collect").Size(500, 130).At(250, -800));
        Scenes.Roots.SelectMany(root => root.SelfAndDescendants()).First(found => found.Name == from).Get<Button>()!.Select();

        PressThenEnter(keys);

        Assert.Equal(reached, _heard.Single());
    }

    [Theory]
    [InlineData("Tab", "Bar")]            // on from the layer to the bar drawn over it, as the pointer could press it
    [InlineData("Tab Tab", "Claim")]      // and round, past what lies beside the layer and beneath it
    [InlineData("Shift+Tab", "Bar")]
    [InlineData("Up", "Bar")]
    [InlineData("Left", "Bar")]           // round the layer and the bar, as Tab goes, never to what lies beside it, drawn before it
    public void Keys_inside_a_layer_reach_a_bar_drawn_over_it_and_nothing_beneath_it(string keys, string reached)
    {
        Show(Button("Beside").Size(160).At(-400, -200));
        var popup = Show(Area("Popup").Size(400).At(100, -200).With(Button("Claim")));
        Show(Button("Bar").Size(160).At(100, 600));
        Layers.Open(new Layer(popup.SceneObject));
        popup.SceneObject.Find("Claim")!.Get<Button>()!.Select();

        PressThenEnter(keys);

        Assert.Equal(reached, _heard.Single());
    }

    [Fact]
    public void Keys_begin_inside_the_latest_scope_that_holds_something_to_press()
    {
        Show(Button("Bar").At(0, 900));
        var popup = Show(Area("Popup").At(0, -200).With(Button("Claim")));
        var closed = Show(Area("Closed").At(0, -800).With(Button("Gone")));
        Layers.Open(new Layer(popup.SceneObject));
        Layers.Open(new Layer(closed.SceneObject));
        closed.SceneObject.SetActive(false);

        Player.Press(Key.Down);
        Player.Press(Key.Enter);

        Assert.Equal(["Claim"], _heard);
    }

    [Theory]
    [InlineData("Back Name Create", "Create")]     // the main action, though it comes last in reading order
    [InlineData("Back Name", "Name")]
    [InlineData("Buy Name", "Name")]
    [InlineData("Back", "Back")]
    public void Keys_begin_on_the_main_action_and_on_a_way_out_or_a_purchase_last(string shown, string pressed)
    {
        foreach (var (name, index) in shown.Split(' ').Select((name, index) => (name, index)))
        {
            var kind = name switch { "Back" => FirstFocus.Last, "Buy" => FirstFocus.Last, "Create" => FirstFocus.Main, _ => FirstFocus.Usual };
            Show(Button(name).At(0, 900 - (600 * index))).FirstFocus = kind;
        }

        Player.Press(Key.Enter);
        Player.Press(Key.Enter);

        Assert.Equal([pressed], _heard);
    }

    [Theory]
    [InlineData("Enter Enter Space Down Enter", "")]
    [InlineData("Tab Enter", "Home")]
    [InlineData("Shift+Tab Enter", "Home")]
    public void Keys_never_begin_on_a_way_out_of_a_story_but_tab_reaches_it(string steps, string pressed)
    {
        Show(Button("Home").At(0, 900)).FirstFocus = FirstFocus.Never;

        foreach (var step in steps.Split(' '))
        {
            var shift = step.StartsWith("Shift+", StringComparison.Ordinal);
            Player.Press(Enum.Parse<Key>(step.Replace("Shift+", "", StringComparison.Ordinal)), shift ? KeyModifiers.Shift : KeyModifiers.None);
        }

        Assert.Equal(pressed, string.Join(' ', _heard));
    }

    /// <summary>
    /// A bar that hid itself while the player read comes back as a key that moves the focus comes, and that very key takes the ring onto
    /// it; Space, which only reads on, reads on the page and leaves the bar hidden.
    /// </summary>
    [Theory]
    [InlineData("Tab", "Settings")]
    [InlineData("Up", "Settings")]
    [InlineData("Space", "Page")]
    public void A_bar_that_hid_comes_back_for_the_key_that_moves_the_focus_and_the_ring_is_on_it(string key, string ringed)
    {
        var page = Show(Area("Page").Size(1000).At(0, -300).Add(new Button { Navigable = false, FirstFocus = FirstFocus.Page }));
        var bar = Show(Area("Bar").Size(1000, 200).At(0, 900).With(Button("Settings").SceneObject)).SceneObject.Add(new GraphicGroup());
        (bar.Alpha, bar.Interactable) = (0, false);
        Input.FocusKeyComing += () => (bar.Alpha, bar.Interactable) = (1, true);
        page.Select();
        Step();

        Player.Press(Enum.Parse<Key>(key));

        var selected = Events.Selected;
        Assert.Equal((ringed, key != "Space"), (selected is not null && Events.ShowsRing(selected) ? selected.Name : "", bar.Interactable));
    }

    [Fact]
    public void Space_presses_as_enter_does_and_a_tab_after_the_mouse_shows_that_keys_are_in_use()
    {
        Show(Button("Upper").At(0, 600));
        Show(Button("Lower").At(0, -600));

        Player.Press(Key.Enter);
        Player.Press(Key.Space);
        Player.Tap("@Lower");
        Assert.NotEqual(ControlScheme.Keyboard, Input.Scheme);
        Player.Press(Key.Tab);

        Assert.Equal(["Upper", "Lower"], _heard);
        Assert.Equal((ControlScheme.Keyboard, "Upper"), (Input.Scheme, EventSystem.Current!.Selected!.Name));
    }

    [Theory]
    [InlineData("Tab Tab Enter Tab Enter Enter Enter", "Opener Inside Opener")]   // keys go on from the button that opened the popup
    [InlineData("@Opener @Inside Enter Enter", "Opener Inside Opener")]
    [InlineData("@Opener @Inside Tab Tab Enter", "Opener Inside Bar")]
    [InlineData("@Bar Enter", "Bar")]                                             // what a tap left selected is shown before it is pressed
    [InlineData("@Bar Enter Enter", "Bar Bar")]
    public void Focus_comes_back_to_what_opened_a_popup_and_is_pressed_only_once_shown(string steps, string pressed)
    {
        Show(Button("Bar").At(0, 900));
        var opener = Show(Button("Opener").At(0, -600));
        var inside = Button("Inside").At(0, 300);
        var popup = Show(Area("Popup").Fill().With(inside));
        popup.SceneObject.SetActive(false);
        opener.Clicked.Add(() =>
        {
            popup.SceneObject.SetActive(true);
            Layers.Open(new Layer(popup.SceneObject));
        });
        inside.Clicked.Add(() =>
        {
            popup.SceneObject.SetActive(false);
            Layers.Close(popup.SceneObject);
        });

        foreach (var step in steps.Split(' '))
        {
            if (step.StartsWith('@'))
            {
                Player.Tap(step);
            }
            else
            {
                Player.Press(Enum.Parse<Key>(step));
            }
        }

        Assert.Equal(pressed.Split(' '), _heard);
    }

    [Fact]
    public void A_popup_that_a_key_closes_with_the_screen_that_opened_it_leaves_the_ring_where_keys_begin_on_the_next()
    {
        // Save Look answered by a key leaves the closet too: the ring is on the next screen's main action at once, and the next
        // Enter presses it rather than only bringing the ring.
        var closet = Show(Area("Closet").Fill().With(Button("Save").At(0, -600))).SceneObject;
        var profile = Show(Area("Profile").Fill().With(Button("Other").At(0, 600), Button("Change").At(0, -600)));
        profile.SceneObject.Find("Change")!.Get<Button>()!.FirstFocus = FirstFocus.Main;
        profile.SceneObject.SetActive(false);
        var popup = Show(Area("Popup").Fill().With(Button("Confirm")));
        popup.SceneObject.SetActive(false);
        closet.Find("Save")!.Get<Button>()!.Clicked.Add(() =>
        {
            popup.SceneObject.SetActive(true);
            Layers.Open(new Layer(popup.SceneObject));
        });
        popup.SceneObject.Find("Confirm")!.Get<Button>()!.Clicked.Add(() =>
        {
            Layers.Close(popup.SceneObject);
            popup.SceneObject.SetActive(false);
            closet.Destroy();
            profile.SceneObject.SetActive(true);
        });

        foreach (var key in new[] { Key.Tab, Key.Enter, Key.Tab, Key.Enter })
        {
            Player.Press(key);
        }

        Run(0.5);
        Player.Press(Key.Enter);

        Assert.Equal(["Save", "Confirm", "Change"], _heard);
    }

    [Theory]
    [InlineData("appears", "sheet Escape")]                   // before it has had a frame to select itself
    [InlineData("appears with input off", "sheet Escape")]   // nothing can be selected meanwhile
    [InlineData("stays", "sheet Escape")]
    [InlineData("is hidden", "back")]
    public void A_sheet_over_the_game_keeps_escape_from_what_lies_beneath(string sheet, string heard)
    {
        Show(Area("Game").Fill().Having(new BackKey(_heard)));
        Show(Button("Buy"));
        Player.Tap("@Buy");
        var cover = Area("Sheet").Fill().Having(new EscapeHolder(_heard));
        Events.Enabled = !sheet.EndsWith("input off", StringComparison.Ordinal);
        cover.SceneObject.SetParent(Page);
        if (sheet != "appears")
        {
            Step();
        }

        cover.SceneObject.SetActive(sheet != "is hidden");
        Player.Press(Key.Escape);

        Assert.Equal(["Buy", heard], _heard);
    }

    [Theory]
    [InlineData("scope")]
    [InlineData("scope opened from a button")]
    [InlineData("drop-down")]
    public void A_screen_left_with_a_popup_or_a_drop_down_open_is_let_go_of(string leftOpen)
    {
        var popup = OpenPopup(leftOpen);

        Scenes.Open("Next", () => [new SceneObject("Next")]);
        Step();

        // As the next picture would, the screen is looked at again: until then the renderer still lists what it showed last.
        EventSystem.HitAt(Middle);
        GC.Collect();

        Assert.False(popup.IsAlive);
    }

    [Theory]
    [InlineData(Key.Right)]
    [InlineData(Key.Space)]
    [InlineData(Key.Enter)]
    public void A_tap_to_continue_card_reads_on_with_every_key_that_reads_on(Key key)
    {
        var card = Show(Area("Card").Fill().Add(new Button { Navigable = false, FirstFocus = FirstFocus.Page }));
        card.Clicked.Add(() => _heard.Add("on"));

        Player.Press(key);

        Assert.Equal(["on"], _heard);
    }

    [Fact]
    public void A_page_that_takes_the_first_focus_hears_that_key_and_leads_on_to_the_buttons_over_it()
    {
        var page = Show(Area("Page").Fill().Add(new Button { Navigable = false, FirstFocus = FirstFocus.Page }));
        page.SceneObject.Add(new KeyReader(_heard));
        Show(Button("Choice").At(0, -600));
        Show(Button("Home").At(0, 900));

        Player.Press(Key.Right);
        Player.Press(Key.Down);
        Player.Press(Key.Enter);

        Assert.Equal(["page Right", "page Down", "Choice"], _heard);
    }

    [Theory]
    [InlineData("Tab Space", "Home")]                       // what the ring shows, Space presses as Enter does
    [InlineData("Tab Enter", "Home")]
    [InlineData("Tab Tab Tab Space", "Page")]               // Tab visits the page after the bar
    [InlineData("Tab Tab Space Space", "Gear Gear")]
    [InlineData("Tab Tab Escape Space", "Page")]            // Escape gives the keys back to the page
    [InlineData("Tab Escape Space Enter", "Page Page")]
    [InlineData("Space Tab Tab Tab Tab Enter", "Page Home")]
    public void Keys_can_always_leave_a_reading_bar_and_Space_and_Enter_press_what_the_ring_shows_on_it(string keys, string heard)
    {
        var page = Show(Area("Page").Fill().Add(new Button { Navigable = false, FirstFocus = FirstFocus.Page }));
        page.Clicked.Add(() => _heard.Add("Page"));
        Show(Button("Home").At(-300, 900)).FirstFocus = FirstFocus.Never;
        Show(Button("Gear").At(300, 900));

        foreach (var key in keys.Split(' '))
        {
            Player.Press(Enum.Parse<Key>(key));
        }

        Assert.Equal(heard, string.Join(' ', _heard));
    }

    [Fact]
    public void The_mouse_brings_back_its_scheme_and_a_hidden_cursor()
    {
        Input.SchemeChanged += _heard.Add;
        Input.CursorVisible = false;

        HostInput.MovePointer(Middle);
        HostInput.MovePointer(Vector2.One);
        Step();

        Assert.Equal([ControlScheme.Mouse], _heard);
        Assert.True(Input.CursorVisible);
    }

    [Theory]
    [InlineData(PointerDevice.Mouse, false, "on", true)]
    [InlineData(PointerDevice.Mouse, false, "beside", false)]
    [InlineData(PointerDevice.Mouse, false, "under a cover", false)]
    [InlineData(PointerDevice.Touch, false, "on", false)]
    [InlineData(PointerDevice.Touch, true, "on", true)]
    [InlineData(PointerDevice.Touch, true, "under a cover", false)]
    public void The_player_points_at_what_a_resting_mouse_or_a_held_press_is_on(
        PointerDevice device, bool pressed, string where, bool pointed)
    {
        var card = Show(Area("Card").With(Area("Icon").Size(100))).SceneObject;
        if (where == "under a cover")
        {
            Show(Area("Cover"));
        }

        var point = where == "beside" ? Middle + new Vector2(300, 0) : Middle;
        HostInput.MovePointer(point, device);
        if (pressed)
        {
            HostInput.PressPointer(point, device: device);
        }

        Step();

        Assert.Equal(pointed, EventSystem.IsPointedAt(card));
    }

    [Fact]
    public void An_action_runs_through_its_phases_only_while_its_map_is_on()
    {
        var contact = new InputAction("ContactStart", ActionSource.Contact);
        contact.Triggered += context => _heard.Add($"{context.Phase} {(int)context.ReadVector().X}");
        var map = new ActionMap("UI", contact) { Enabled = true };

        HostInput.PressPointer(new Vector2(7, 9));
        Step();
        map.Enabled = false;
        HostInput.ReleasePointer(Middle);
        Player.Touch(Middle);

        Assert.Equal(["Started 7", "Performed 7", "Cancelled 0"], _heard);
    }

    /// <summary>A popup of its own, outside the page that the test holds, opened in one of the ways that a screen opens one.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference OpenPopup(string how)
    {
        var popup = Spawn(new Canvas().On("Popup")).SceneObject.With(Button("Inside"));
        var opener = Show(Button("Opener").At(0, -600));
        opener.Clicked.Add(() =>
        {
            if (how == "drop-down")
            {
                Layers.Open(new Layer(popup) { OnPressOutside = () => popup.SetActive(false) });
            }
            else
            {
                Layers.Open(new Layer(popup));
            }
        });

        if (how == "scope")
        {
            Layers.Open(new Layer(popup));
        }
        else
        {
            Player.Tap("@Opener");
        }

        // The page stays, held by the test, and must not hold the popup itself.
        opener.Clicked.Clear();
        Step();
        return new WeakReference(popup);
    }

    /// <summary>The keys, named as in "Tab Shift+Tab Down", half a second apart, and then Enter on where they lead.</summary>
    private void PressThenEnter(string keys)
    {
        foreach (var key in keys.Split(' '))
        {
            var (pressed, modifiers) = key == "Shift+Tab" ? (Key.Tab, KeyModifiers.Shift) : (Enum.Parse<Key>(key), KeyModifiers.None);
            Player.Press(pressed, modifiers);
            Run(0.5);
        }

        Player.Press(Key.Enter);
    }

    private static HitArea Area(string name) => new HitArea().On(name).Size(400);

    private Button Button(string name, bool decides = false)
    {
        var button = Area(name).Add(new Button { Decides = decides });
        button.Clicked.Add(() => _heard.Add(name));
        return button;
    }

    private sealed class Presses(string name, List<string> heard) : Component, IPressHandler, IClickHandler
    {
        public void OnPointerDown(PointerEvent pointer) => heard.Add($"{name} down");

        public void OnPointerUp(PointerEvent pointer) => heard.Add($"{name} up");

        public void OnPointerClick(PointerEvent pointer) => heard.Add($"{name} click");
    }

    /// <summary>Reads on with Right, as the story's page does, and leaves every other key to the navigation.</summary>
    private sealed class KeyReader(List<string> heard) : Component, IKeyHandler
    {
        public bool OnKey(KeyStroke stroke)
        {
            heard.Add($"page {stroke.Key}");
            return stroke.Key == Key.Right;
        }
    }

    /// <summary>The game's back button, as the game polls for it.</summary>
    private sealed class BackKey(List<string> heard) : Component
    {
        protected override void OnUpdate()
        {
            if (Input.WasPressed(Key.Escape))
            {
                heard.Add("back");
            }
        }
    }

    /// <summary>Takes Escape for as long as it is shown, as a sheet of the system does.</summary>
    private sealed class EscapeHolder(List<string> heard) : Component
    {
        protected override void OnEnable() => Layers.Open(new Layer(SceneObject) { OnEscape = () => heard.Add("sheet Escape") });

        protected override void OnDisable() => Layers.Close(SceneObject);
    }

    private sealed class Drags(List<string> heard) : Component, IDragHandler
    {
        public void OnBeginDrag(PointerEvent pointer) => heard.Add("begin");

        public void OnDrag(PointerEvent pointer) => heard.Add("drag");

        public void OnEndDrag(PointerEvent pointer) => heard.Add("end");
    }
}
