/*
 * Drives single interface widgets through taps, swipes, keys and waiting, and checks what they
 * show or report. Each test builds its widget from the kit or the templates, shows it, and lets
 * time run, since carousels, bars and tooltips change over seconds. The carousel tests depend on
 * timing: they compare the visible text before and after the moment when a page would turn by
 * itself. Two of them share ShowOffers, which links a carousel to its dots.
 */
using Vestrel.Folivar.UIComponents;
using Vestrel.UI;

namespace Vestrel.Folivar.Tests;

public sealed class WidgetTests : InterfaceTest
{
    /// <summary>
    /// A claim wiggles now and then to ask for a tap: a mouse that moved onto it and rests there sees it ready through its wiggles, and
    /// its press, seconds later, claims.
    /// </summary>
    [Fact]
    public void A_wiggling_claim_stays_ready_under_a_resting_mouse()
    {
        var claim = Kit.Button("ClaimButton", "Claim", ButtonLook.Positive, width: 320, height: 80);
        var claimed = 0;
        claim.Clicked.Add(() => claimed++);
        var shaker = claim.Add(new ButtonShaker());
        Show(claim);
        shaker.IsShaking = true;
        Run(0.5);
        var middle = Canvas.ScreenRect(claim.SceneObject).Center;
        // The pointer starts 300 units away and a frame passes, so that the next move really
        // enters the button.
        HostInput.MovePointer(middle + new Vector2(0, 300));
        Step();
        HostInput.MovePointer(middle);

        var heldAt = new List<double>();
        // Samples the button every tenth of a second over about 3.5 seconds of wiggling; a single
        // moment of IsHeld fails the test.
        for (var rested = 0.0; rested < 3.5; rested += 0.1)
        {
            Run(0.1);
            if (claim.IsHeld)
            {
                heldAt.Add(Math.Round(rested, 1));
            }
        }

        // The press comes at the same point with no pointer move before it, as from a hand that
        // has rested there all along.
        HostInput.PressPointer(middle);
        HostInput.ReleasePointer(middle);
        Step();
        Assert.Equal((0, 1), (heldAt.Count, claimed));
    }

    [Fact]
    public void A_carousel_moves_on_by_itself_until_it_is_swiped()
    {
        // The carousel starts on its last page, so turning by itself has to wrap round from Three
        // to One.
        var dots = ShowOffers(shown: 2);
        Run(6);
        Assert.Equal(["One"], Texts);

        Player.Touch(dots.SceneObject.Children[1].Position.XY);
        Run(1);
        Assert.Equal(["Two"], Texts);

        // A swipe to the right goes back from Two to One. The 8 seconds after it are longer than
        // the 6 in which the page turned earlier, so staying on One shows that the swipe ended the
        // automatic turning.
        Player.Swipe(new Vector2(300, 1128), new Vector2(800, 1128));
        Run(8);
        Assert.Equal(["One"], Texts);
    }

    [Fact]
    public void A_carousel_that_comes_out_from_under_a_sheet_waits_a_whole_delay_before_it_turns()
    {
        var carousel = WidgetTemplates.Carousel("Offers").Size(900, 500);
        foreach (var name in new[] { "One", "Two" })
        {
            carousel.AddDisplayItem(Kit.Label(TextStyle.Title, name).Size(900, 500));
        }

        carousel.SetAppearance(0);
        var sheet = Kit.Plate("Sheet", Palette.Night, 0).Fill().Inactive();
        sheet.SceneObject.Add(new HitArea());
        Show(Kit.Group("Shop").Fill().With(carousel, sheet));
        Run(1);
        sheet.SceneObject.SetActive(true);

        // Its turn fell due under the sheet, half a delay before the sheet goes.
        Run(carousel.SwitchDelay * 1.7);
        sheet.SceneObject.SetActive(false);
        // Stops half a second short of a whole delay, counted from the sheet's going; a turn that
        // was merely overdue would have happened by now. The next wait ends half a second past
        // that delay, with the length of the turn added.
        Run(carousel.SwitchDelay - 0.5);
        Assert.Equal(["One"], Texts);
        Run(1 + carousel.SwitchDuration);
        Assert.Equal(["Two"], Texts);
    }

    [Fact]
    public void A_carousel_waits_while_keys_have_focused_one_of_its_dots()
    {
        ShowOffers(shown: 0);

        // The ring on a dot: the page stays what it was, for as long as the ring stays.
        Player.Press(Key.Tab);
        // Twelve seconds is twice the time in which an unfocused carousel turns its page in the
        // swipe test.
        Run(12);
        Assert.Equal(["One"], Texts);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_tooltip_stays_on_screen_with_its_tip_at_the_point_and_hides_itself(bool below)
    {
        var tooltip = Show(WidgetTemplates.Tooltip());
        tooltip.SetShowBelow(below);
        Assert.True(tooltip.ShowTooltip(string.Concat(Enumerable.Repeat("A long explanation. ", 9)), new Vector3(90, 1000, 0), Screen.Bounds));
        // A hide that comes straight after the show is refused, and the checks below need the
        // tooltip to be still there.
        Assert.False(tooltip.HideTooltip());
        Run(1);

        // Single also asserts that exactly one tip is active, whichever side the tooltip is on.
        var tip = tooltip.SceneObject.Children.Single(part => part is { Name: "Tip", IsActive: true }).WorldBounds;
        // The point at x 90 is too near the edge for so wide a text, so the body stops at the
        // screen's left side while the tip stays centred on 90.
        Assert.Equal(0, tooltip.SceneObject.WorldBounds.Left, tolerance: 0.1);
        Assert.Equal(90, tip.Center.X, tolerance: 0.1);
        Assert.Equal(1000, below ? tip.Top : tip.Bottom, tolerance: 0.1);
        Assert.True(tooltip.SceneObject.Height > tooltip.SceneObject.GetInChildren<Label>()!.PreferredHeight);

        // Nothing asks it to hide here; it has to go by its own timer.
        Run(6);
        Assert.False(tooltip.IsShown);
    }

    [Fact]
    public void A_locked_tab_explains_itself_and_opens_once_unlocked()
    {
        var pages = Kit.Group("Pages");
        MenuTab[] tabs = [new MenuTab().On("First"), new MenuTab().On("Second")];
        var view = pages.With(tabs).Add(new MenuWithTabsView(tabs, pages));
        var locked = TabTemplates.LockableTab(view, 1, "Extras", new LockTabButtonPopup(Shared.UI));
        locked.SetIsLocked(true);
        Show(pages.With(Kit.TabStrip("Tabs").Size(800, 104).With(TabTemplates.Tab(view, 0, "Outfit"), locked)));

        Player.Tap("Extras");
        Player.Wait("Tab Locked");
        Player.Tap("OK");
        // The tap on the locked tab brought up only the explanation, so the first page must still
        // be the current one.
        Assert.Equal(0, view.CurrentTabIndex);

        locked.SetIsLocked(false);
        Player.Tap("Extras");
        Assert.Equal(1, view.CurrentTabIndex);
    }

    [Fact]
    public void A_moving_bar_raises_the_events_it_reaches_and_an_instant_change_none()
    {
        List<string> reached = [];
        EventQueue.Subscribe<ViewAnsweredEvent>(raised => reached.Add(raised.Answer));
        var triggers = new ProgressBarEventTriggerHandler();
        // Each trigger answers with ten times its position, so the marks at 0.5, 0.8 and 0.9
        // report "5", "8" and "9".
        Array.ForEach([0.5f, 0.8f, 0.9f], at => triggers.AddData(new ViewAnsweredEvent(this, "", $"{at * 10:0}"), at));
        var bar = Show(WidgetTemplates.ProgressBar("Bar").Size(200, 28));

        // The animated move ends exactly on 0.8, and that mark counts as reached.
        bar.SetProgress(new ProgressBarData(0.8f, new ProgressBarDataSettings(Instant: false), triggers));
        Run(1.2);
        // The instant change jumps past 0.9 without raising "9", and the excess progress of 1.3 is
        // cut to the bar's full width of 200.
        bar.SetProgress(new ProgressBarData(1.3f, new ProgressBarDataSettings(Instant: true), triggers));

        Assert.Equal(["5", "8"], reached);
        Assert.Equal(200, bar.SceneObject.Find("Fill")!.Width);
    }

    /// <summary>
    /// When allowed, the change is reported before the click and both carry the new value. When
    /// not, only the click is heard, with the old value, and the knob stays on its side.
    /// </summary>
    [Theory]
    [InlineData(true, "changed True,clicked True")]
    [InlineData(false, "clicked False")]
    public void A_switch_reports_every_tap_but_changes_only_when_allowed(bool isAllowed, string expected)
    {
        List<string> heard = [];
        var toggle = Show(WidgetTemplates.Switch("Music"));
        toggle.InitToggle(isOn: false, isAllowed);
        toggle.OnValueChanged += isOn => heard.Add($"changed {isOn}");
        toggle.OnClicked += isOn => heard.Add($"clicked {isOn}");
        Player.Tap("@Music");
        Run(0.3);

        Assert.Equal(expected, string.Join(',', heard));
        Assert.Equal(isAllowed, toggle.SceneObject.Find("Track/Knob")!.AnchoredPosition.X > 0);
    }

    /// <summary>
    /// 3000000000 consists of digits only but exceeds the largest int, 2147483647, so it gets a
    /// different message from text that is no number.
    /// </summary>
    [Theory]
    [InlineData("12", 12, "12")]
    [InlineData("1x", null, "Invalid input")]
    [InlineData("3000000000", null, "Input is too large")]
    public void A_number_field_clears_what_it_cannot_read_and_says_why(string typed, int? number, string shown)
    {
        var field = Show(Kit.TextField("Amount").Size(600, 112).At(0, 600));
        field.Text = typed;

        Assert.Equal(number, field.Add(new InputFieldController(field)).ParseInputInt());
        Run(0.5);
        Assert.Equal([shown], Texts.Where(text => text != ""));
    }

    /// <summary>Three banners and their dots, wired as the shop wires them.</summary>
    private SelectableDotHolderView ShowOffers(int shown)
    {
        var (carousel, dots) = (WidgetTemplates.Carousel("Offers").Size(900, 500), WidgetTemplates.Dots().At(0, -320));
        foreach (var name in new[] { "One", "Two", "Three" })
        {
            // Pages and dots are added in pairs, so that one index means the same offer in both.
            carousel.AddDisplayItem(Kit.Label(TextStyle.Title, name).Size(900, 500));
            dots.AddDot();
        }

        // The link runs both ways: a page turn lights its dot, and a chosen dot turns the page.
        carousel.SetActionCallbacks(dots.SelectIndex, null, null);
        dots.SetDotSelectedCallback(index => carousel.SelectIndex(index));
        // The dots stand beside the carousel, not inside it, so it has to be told that they steer
        // it; the test with a focused dot relies on this.
        carousel.SteeredBy(dots.SceneObject);
        carousel.SetAppearance(shown);
        dots.SetAppearance(shown);
        Show(Kit.Group("Shop").With(carousel, dots));
        return dots;
    }
}
