namespace Vestrel.Engine.Tests;

public sealed class LayersTests : ScreenTest
{
    private static readonly Vector2 AtBeneath = (Screen.Portrait / 2) + new Vector2(0, 800);

    private readonly List<string> _heard = [];

    /// <summary>
    /// Each kind of layer opened from a button on the page, against the keys and presses that the top layer alone answers. The page has a
    /// button further up, where the press outside lands, and polls Escape as the game's back key does.
    /// </summary>
    [Theory]
    // The kind, where the first Tab lands, what Escape does, where the focus is then, and what a press outside does.
    [InlineData("popup", "Inside", "closed", "Opener", "")] // its backdrop takes the press
    [InlineData("sheet", "Inside", "closed", "Opener", "")]
    [InlineData("call", "Inside", "", "Inside", "")] // ignores Escape, and keeps it from the page all the same
    [InlineData("drop-down", "Inside", "closed", "Opener", "closed")] // the press only closes it
    [InlineData("tooltip", "Beneath", "closed", "Beneath", "closed")] // nothing to press in it: Tab goes on round the page
    [InlineData("choice", "Inside", "back", "Inside", "Beneath")] // part of the page: it shields nothing
    public void The_top_layer_alone_answers_escape_presses_outside_and_keys(
        string kind, string firstTab, string escape, string focusAfter, string pressOutside)
    {
        var layer = OpenFromTheOpener(kind);
        Player.Press(Key.Tab);
        var tabbed = Events.Selected?.Name;
        _heard.Clear();

        Player.Press(Key.Escape);
        Run(0.5);
        var escaped = string.Join(' ', _heard);
        var focused = Events.Selected?.Name;

        if (!layer.IsActive)
        {
            Player.Tap("@Opener");
        }

        _heard.Clear();
        Player.Touch(AtBeneath);
        Run(0.5);

        Assert.Equal(
            (firstTab, escape, focusAfter, pressOutside),
            (tabbed, escaped, focused, string.Join(' ', _heard.Where(heard => heard != "back"))));
    }

    [Theory]
    [InlineData(true, "Inside")] // over the page: the page hears nothing
    [InlineData(false, "page Right page Down Inside")] // beside it, the page hears the keys, and leaves Down to the arrows
    public void A_page_beneath_a_layer_hears_no_key_that_the_layer_leaves(bool covers, string heard)
    {
        var page = Show(new HitArea().On("Page").Fill().Add(new Button { Navigable = false, FirstFocus = FirstFocus.Page }));
        page.SceneObject.Add(new KeyReader(_heard));
        Player.Press(Key.Right);
        _heard.Clear();
        var layer = Show(new HitArea().On("Call").Size(covers ? 2000 : 400).At(0, covers ? 0 : -700).With(Button("Inside").At(0, covers ? -700 : 0)));
        Layers.Open(new Layer(layer.SceneObject) { IsPartOfPage = !covers });

        Player.Press(Key.Right);
        Player.Press(Key.Down);
        Player.Press(Key.Enter);

        Assert.Equal(heard, string.Join(' ', _heard));
    }

    /// <summary>Keys stay inside a layer that holds something to press, even one that covers nothing beside it; beneath a tooltip they go on.</summary>
    [Theory]
    [InlineData("drop-down", "Inside Inside Inside")]
    [InlineData("tooltip", "Beneath Opener Beneath")]
    public void Keys_stay_inside_a_layer_that_holds_something_to_press(string kind, string visited)
    {
        OpenFromTheOpener(kind);
        var seen = new List<string?>();
        foreach (var key in new[] { Key.Tab, Key.Tab, Key.Up })
        {
            Player.Press(key);
            seen.Add(Events.Selected?.Name);
        }

        Assert.Equal(visited, string.Join(' ', seen));
    }

    /// <summary>
    /// A purchase that keys pressed opens a popup; however the popup closes, the purchase is selected again, and reading keys press it
    /// no second time: the ring that a key's close gives back rests first, and after a tap no ring shows until the first arrow. The
    /// next arrow goes on from there, not from wherever keys begin on the screen, such as its way back.
    /// </summary>
    [Theory]
    [InlineData("Escape Space! Space! Enter!", "Buy")]                 // a reader's keys, which never let the ring rest
    [InlineData("tap Space Space Enter", "Buy Cancel")]
    [InlineData("tap Right Space", "Buy Cancel")]                      // Right reads on where no ring shows
    [InlineData("Escape Right Space", "Buy Other")]                    // the ring is back on Buy, and Right goes on from it
    [InlineData("Escape Down Right Enter", "Buy Other")]
    [InlineData("Enter Enter Down Right Enter", "Buy Cancel Other")]   // Enter brings the ring into the popup, then presses Cancel
    [InlineData("tap Down Right Enter", "Buy Cancel Other")]
    public void After_a_popup_closes_keys_go_on_from_the_decision_that_opened_it(string closing, string heard)
    {
        Show(Button("Back").At(-300, 900)).FirstFocus = FirstFocus.Last;
        var buy = Show(Button("Buy").At(-300, 0));
        Show(Button("Other").At(300, 0)).Decides = true;
        buy.Decides = true;
        OpensPopup(buy);

        Player.Press(Key.Down);
        Player.Press(Key.Down);
        Player.Press(Key.Enter);
        Run(0.5);
        foreach (var step in closing.Split(' '))
        {
            if (step == "tap")
            {
                Player.Tap("@Cancel");
            }
            else if (step.EndsWith('!'))
            {
                Player.PressAtOnce(Enum.Parse<Key>(step.TrimEnd('!')));
            }
            else
            {
                Player.Press(Enum.Parse<Key>(step));
            }

            Run(0.3);
        }

        Assert.Equal(heard, string.Join(' ', _heard));
    }

    /// <summary>
    /// The player takes the ring to a decision and presses it, and a popup opens. A key that closes the popup gives the ring back there,
    /// where the player left it; a popup that closes by itself, by a tap or by a key that decided inside it gives the selection back
    /// with no ring, and so does one over which the decision was shown anew, as an achievement's next tier is.
    /// </summary>
    [Theory]
    [InlineData("Escape", true)]
    [InlineData("Enter Enter", true)]           // the first brings the ring to Cancel, the second presses it
    [InlineData("paying Down Enter", false)]    // a key that decided inside it, as Buy on the store's sheet
    [InlineData("itself", false)]               // a video that ended
    [InlineData("tap", false)]
    [InlineData("anew Escape", false)]
    public void A_key_that_closes_a_popup_gives_the_ring_back_to_the_decision_that_opened_it(string closing, bool ring)
    {
        var buy = Show(Button("Buy"));
        buy.Decides = true;
        var (popup, close) = OpensPopup(buy);

        Player.Press(Key.Down);
        Run(1);
        Player.Press(Key.Enter);
        Run(0.5);
        foreach (var step in closing.Split(' '))
        {
            switch (step)
            {
                case "itself":
                    close();
                    break;
                case "tap":
                    Player.Tap("@Cancel");
                    break;
                case "paying":
                    popup.Find("Cancel")!.Get<Button>()!.Decides = true;
                    break;
                case "anew":
                    buy.SceneObject.SetActive(false);
                    buy.SceneObject.SetActive(true);
                    break;
                default:
                    Player.Press(Enum.Parse<Key>(step));
                    break;
            }

            Run(0.3);
        }

        Run(0.5);
        Assert.Equal(ring, Events.ShowsRing(buy.SceneObject));
    }

    /// <summary>
    /// A row's Claim, taken to by keys, opens a popup, and while it is open the list is built anew: the claimed row gives its place to
    /// the next, whose Claim is what stood there, or a new one while the old one's cell waits for another row, or was destroyed. Once
    /// a key closes the popup, the first arrow brings the ring to the Claim that stands where the player left it, and Enter presses
    /// that one; never one on another row, nor the chest above the list.
    /// </summary>
    [Theory]
    [InlineData("the same", "Escape")]
    [InlineData("the same", "Enter Enter")]     // the first brings the ring to Cancel, the second presses it
    [InlineData("another row's", "Escape")]     // the claimed cell came back for a row further down
    [InlineData("another row's", "Enter Enter")]
    [InlineData("destroyed", "Escape")]
    public void A_key_that_closes_a_popup_over_a_list_built_anew_gives_the_ring_to_what_took_the_opener_s_place(string claim, string closing)
    {
        Show(Button("Chest").At(0, 1200));
        var content = new SceneObject("Content").Across(Anchor.Top, 3000);
        var rows = Enumerable.Range(0, 3).Select(row => Button($"Claim{row}").Place(Anchor.Top, y: -200 - (400 * row))).ToList();
        var next = Button("Next").Place(Anchor.Top, y: -200).Inactive();
        content.With([.. rows, next]);
        var viewport = new HitArea().On("List").Size(1400).Having(new RectClip()).With(content);
        viewport.Add(new ScrollView(viewport, content));
        Show(viewport);
        var (claimed, last) = (rows[0], rows[2]);
        foreach (var row in (Button[])[.. rows, next])
        {
            row.Decides = true;
        }

        OpensPopup(claimed);
        claimed.Clicked.Add(() => claimed.Interactable = false);
        Player.Press(Key.Down);
        Player.Press(Key.Down);
        Run(1);
        Player.Press(Key.Enter);
        Run(0.5);
        switch (claim)
        {
            case "the same":
                claimed.SceneObject.SetActive(false);
                claimed.Interactable = true;
                claimed.SceneObject.SetActive(true);
                break;
            case "another row's":
                claimed.SceneObject.SetActive(false);
                last.SceneObject.SetActive(false);
                claimed.Interactable = true;
                claimed.SceneObject.Place(Anchor.Top, y: -1000).SetActive(true);
                next.SceneObject.SetActive(true);
                break;
            default:
                claimed.SceneObject.Destroy();
                next.SceneObject.SetActive(true);
                break;
        }

        Run(0.5);
        _heard.Clear();
        foreach (var key in closing.Split(' '))
        {
            Player.Press(Enum.Parse<Key>(key));
            Run(0.3);
        }

        Run(0.5);
        Player.Press(Key.Down);
        Run(1);
        Player.Press(Key.Enter);
        Assert.Equal(claim == "the same" ? "Claim0" : "Next", _heard.LastOrDefault());
    }

    /// <summary>
    /// A layer opened from a button at the top closes, and a second one, smaller, opens before any key, as a reward's popup follows
    /// another. Keys begin inside the second: the button that opened the first, uncovered beside it, takes none of them, not even as
    /// the first key only brings the focus. Once the second closes too, the focus goes back to that button.
    /// </summary>
    [Theory]
    // How the first layer closes, the keys over the second, what they pressed, and where the focus is once the second has closed.
    // A bar drawn over the layers, as the top bar is, stays in reach of the keys inside them, and still is no place for them to begin.
    [InlineData("Escape", "Enter Enter", "beside", "Inside", "Plus")]
    [InlineData("Escape", "Space Enter Enter", "beside", "Inside", "Plus")]
    [InlineData("Escape", "Down Enter", "beside", "Inside", "Plus")]
    [InlineData("tap", "Up Enter", "beside", "Inside", "Plus")]
    [InlineData("Escape", "Enter Enter", "over", "Inside", "Plus")]
    [InlineData("Escape", "Space Enter Enter", "over", "Inside", "Plus")]
    [InlineData("Escape", "Down Enter", "over", "Inside", "Plus")]
    [InlineData("tap", "Up Enter", "over", "Inside", "Plus")]
    [InlineData("tap", "Tab Enter", "over", "Inside", "Plus")]
    // Over one that holds nothing to press, as a call, keys go on beneath it, where they would begin with nothing given back, and
    // stay there.
    [InlineData("tap", "Enter Enter", "over", "Back", "Back")]
    [InlineData("tap", "Down Enter", "beside", "Back", "Back")]
    public void The_first_key_over_a_new_layer_stays_in_it(string closing, string keys, string bar, string pressed, string focusAfter)
    {
        Show(Button("Back").At(0, -900));
        var first = new HitArea().On("First").Size(3000).With(Button("Done").At(0, -750)).SceneObject;
        var layer = new HitArea().On("Second").Size(800);
        if (pressed == "Inside")
        {
            layer.With(Button("Inside").At(0, 0));
        }

        var plus = bar == "over" ? null : Show(Button("Plus").At(0, 900));
        Show(first).SetActive(false);
        var second = Show(layer).SceneObject;
        second.SetActive(false);
        plus ??= Show(Button("Plus").At(0, 900));

        // A purchase, as the top bar's is: keys begin on it last.
        plus.FirstFocus = FirstFocus.Last;
        void CloseSecond()
        {
            second.SetActive(false);
            Layers.Close(second);
        }

        void CloseFirst()
        {
            first.SetActive(false);
            Layers.Close(first);
            second.SetActive(true);
            Layers.Open(new Layer(second) { OnEscape = CloseSecond });
        }

        first.Find("Done")!.Get<Button>()!.Clicked.Add(CloseFirst);
        plus.Clicked.Add(() =>
        {
            first.SetActive(true);
            Layers.Open(new Layer(first) { OnEscape = CloseFirst });
        });

        Player.Tap("@Plus");
        Run(0.3);
        if (closing == "tap")
        {
            Player.Tap("@Done");
        }
        else
        {
            Player.Press(Key.Escape);
        }

        Run(0.3);
        _heard.Clear();
        foreach (var key in keys.Split(' '))
        {
            Player.Press(Enum.Parse<Key>(key));
            Run(0.3);
        }

        var heard = string.Join(' ', _heard);
        Player.Press(Key.Escape);
        Run(0.3);

        Assert.Equal((pressed, focusAfter), (heard, Events.Selected?.Name));
    }

    /// <summary>
    /// Escape while typing into a popup's field goes to the popup: typing goes on through one that ignores it, and ends with one that
    /// closes. On a page, Escape only ends typing, and the ring shows on the field, where Enter takes typing up again.
    /// </summary>
    [Theory]
    [InlineData("ignores", "Robin", true, "")]
    [InlineData("closes", "Ro", false, "closed")]
    [InlineData("none", "Ro", false, "")]
    public void Escape_while_typing_keeps_typing_or_visibly_ends_it(string popup, string text, bool typing, string heard)
    {
        var label = new Label { Alignment = Anchor.Left }.On("Text").Fill();
        var field = new HitArea().On("Name").Size(600, 100).With(label).Add(new TextField(label));
        var holder = new HitArea().On("Holder").Size(popup == "none" ? 900 : 3000).With(field.SceneObject);
        Show(holder);
        if (popup != "none")
        {
            Layers.Open(new Layer(holder.SceneObject)
            {
                OnEscape = popup == "closes" ? () =>
                {
                    _heard.Add("closed");
                    holder.SceneObject.SetActive(false);
                }
                : null,
            });
        }

        Player.Tap("@Name");
        Player.Type("Ro");
        Player.Press(Key.Escape);
        if (typing)
        {
            Player.Type("bin");
        }

        Assert.Equal((text, typing, heard), (field.Text, field.IsEditing, string.Join(' ', _heard)));
        Assert.Equal(popup == "none", Events.ShowsRing(field.SceneObject));
        if (popup == "none")
        {
            Player.Press(Key.Enter);
            Assert.True(field.IsEditing);
        }
    }

    /// <summary>
    /// Escape held over a tooltip on a popup, at a smooth and at a loaded frame rate, with the window repeating the key as repeats or as
    /// a release and a press, within a frame or split across two, one or several a frame: it closes the tooltip alone. Let go and
    /// pressed again, it closes the popup, and then the page hears it.
    /// </summary>
    [Theory]
    [InlineData(1 / 60.0, "repeats", 1)]
    [InlineData(1 / 60.0, "pairs", 1)]
    [InlineData(1 / 60.0, "split pairs", 1)]
    [InlineData(0.25, "repeats", 4)]
    [InlineData(0.25, "pairs", 4)]
    [InlineData(0.25, "split pairs", 1)]
    public void A_held_escape_closes_one_layer_whatever_the_frame_rate(double frameSeconds, string repeats, int perFrame)
    {
        Show(Button("Page")).SceneObject.Add(new BackKey(_heard));
        OpenLayer("Popup");
        OpenLayer("Tooltip");
        void Frame() => Runtime.Step(frameSeconds);

        HostInput.PressKey(Key.Escape);
        Frame();
        for (var held = frameSeconds; held < 0.6; held += frameSeconds)
        {
            Frame();
        }

        for (var held = 0.0; held < 1.2; held += frameSeconds)
        {
            for (var repeat = 0; repeat < perFrame; repeat++)
            {
                if (repeats != "repeats")
                {
                    HostInput.ReleaseKey(Key.Escape);
                }

                // Split, the press comes in the next frame, stamped by the window a few milliseconds after the release.
                if (repeats == "split pairs")
                {
                    Frame();
                }

                HostInput.PressKey(Key.Escape, secondsAgo: repeats == "split pairs" ? frameSeconds - 0.003 : 0);
            }

            Frame();
        }

        HostInput.ReleaseKey(Key.Escape);
        Run(0.3);
        Assert.Equal("Tooltip closed", string.Join(' ', _heard));

        Player.Press(Key.Escape);
        Run(0.3);
        Player.Press(Key.Escape);
        Assert.Equal("Tooltip closed Popup closed back", string.Join(' ', _heard));
    }

    /// <summary>Its press opens a popup over the whole screen, with a Cancel that closes it as Escape does.</summary>
    private (SceneObject Popup, Action Close) OpensPopup(Button opener)
    {
        var popup = new HitArea().On("Popup").Size(3000).With(Button("Cancel").At(0, -750)).SceneObject;
        Show(popup).SetActive(false);
        void Close()
        {
            popup.SetActive(false);
            Layers.Close(popup);
        }

        popup.Find("Cancel")!.Get<Button>()!.Clicked.Add(Close);
        opener.Clicked.Add(() =>
        {
            popup.SetActive(true);
            Layers.Open(new Layer(popup) { OnEscape = Close });
        });
        return (popup, Close);
    }

    private void OpenLayer(string name)
    {
        var layer = Show(new HitArea().On(name).Size(800)).SceneObject;
        Layers.Open(new Layer(layer)
        {
            OnEscape = () =>
            {
                _heard.Add($"{name} closed");
                layer.SetActive(false);
                Layers.Close(layer);
            },
        });
    }

    private SceneObject OpenFromTheOpener(string kind)
    {
        Show(Button("Beneath").At(0, 800)).SceneObject.Add(new BackKey(_heard));
        var opener = Show(Button("Opener").At(0, -400));
        var covers = kind is "popup" or "sheet" or "call";
        var layer = new HitArea().On(kind).Size(covers ? 3000 : 400).At(0, covers ? 0 : -750);
        if (kind != "tooltip")
        {
            layer.With(Button("Inside").At(0, covers ? -750 : 0));
        }

        Show(layer).SceneObject.SetActive(false);
        void Close()
        {
            _heard.Add("closed");
            layer.SceneObject.SetActive(false);
            Layers.Close(layer.SceneObject);
        }

        opener.Clicked.Add(() =>
        {
            layer.SceneObject.SetActive(true);
            Layers.Open(new Layer(layer.SceneObject)
            {
                OnEscape = kind is "call" ? null : Close,
                OnPressOutside = kind is "drop-down" or "tooltip" ? Close : null,
                IsPartOfPage = kind == "choice",
            });
        });

        Player.Tap("@Opener");
        return layer.SceneObject;
    }

    private Button Button(string name)
    {
        var button = new HitArea().On(name).Size(300).Add(new Button { Decides = false });
        button.Clicked.Add(() => _heard.Add(name));
        return button;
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

    /// <summary>Reads on with Right, as the story's page does.</summary>
    private sealed class KeyReader(List<string> heard) : Component, IKeyHandler
    {
        public bool OnKey(KeyStroke stroke)
        {
            heard.Add($"page {stroke.Key}");
            return stroke.Key == Key.Right;
        }
    }
}
