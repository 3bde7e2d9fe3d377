using Vestrel.Folivar.LoginRewards;
using Vestrel.Folivar.Rewards;
using Vestrel.Folivar.SceneLoading;
using Vestrel.UI;

namespace Vestrel.Folivar.Tests.Progression;

public sealed class LoginRewardsTests : ProgressionTest
{
    private LoginRewardsState State => Shared.LoginRewards.LoginRewardsState;

    [Theory]
    [InlineData(2, 5, 0, 0, 2, 0, 5)] // the same day
    [InlineData(2, 5, 1, 0, 3, 0, 6)]
    [InlineData(2, 5, 3, 1, 0, 0, 6)] // a missed day starts the next record, and costs no milestone day
    [InlineData(6, 14, 1, 1, 0, 1, 1)] // both tracks have run out
    public void The_tracks_advance_by_the_days_since_the_last_collection(
        int day, int milestoneDay, int daysAway, int nextRecord, int nextDay, int nextMilestoneRecord, int nextMilestoneDay)
    {
        Step(2);
        (State.DailyRewardDayForCollection, State.CurrentMilestoneDay) = (day, milestoneDay);
        Service<LoginRewardsController>().LoginRewardsHandler.GetCurrentRewardsAndSetCollected(out _, out _);

        Restart(TimeSpan.FromDays(daysAway));
        Step(2);

        Assert.Equal((nextRecord, nextDay), (State.CurrentDailyRewardProfileId, State.DailyRewardDayForCollection));
        Assert.Equal((nextMilestoneRecord, nextMilestoneDay), (State.CurrentMilestoneProfileId, State.CurrentMilestoneDay));
        Assert.Equal(daysAway > 0, Service<LoginRewardsController>().IsLoginRewardAvailable());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Todays_rewards_and_the_milestone_are_paid_once_with_or_without_a_tap(bool tap)
    {
        Step(2);
        State.CurrentMilestoneDay = 3;
        var gems = Gems;
        SkipWelcomeGift();
        OpenScene(SceneLoader.MainMenuScene);
        Player.Wait("Day 1");
        if (tap)
        {
            Player.Tap("Day 1");
            AwaitTouch();
            Assert.Equal(gems + 5 + 10, Gems);
            Player.Tap("Day 5");
            Player.Wait("Sign in tomorrow");

            // A press beside the tooltip only puts it away.
            Player.Tap("@CloseButton");
            Player.Gone("Sign in tomorrow");
        }

        Player.Tap("@CloseButton");
        Player.Gone("Day 1");
        Step(5);
        Assert.Equal(gems + 5 + 10, Gems);

        Restart();
        Step(2);
        Assert.Equal(gems + 5 + 10, Gems);
    }

    /// <summary>
    /// The Rewards page's Open collects today's gifts while they wait, as the calendar takes them in when it opens: then it decides, and
    /// when the page comes back under a pointer that rests on it, it takes no press until the hand aims. Once they are collected it
    /// only shows the calendar, and takes that press at once.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Open_on_the_Rewards_page_takes_a_press_unaimed_only_once_todays_gifts_are_collected(bool collected)
    {
        Step(2);
        OpenQuietMainMenu();
        State.IsLoginRewardCollected = collected;
        Player.Tap("Gifts");
        Player.Tap("Rewards");
        Player.Wait("Daily gifts");
        Run(1);
        var spot = Navigation.CentreOf(Find("LoginRewardsButton"));
        var gems = Gems;

        // The pointer rests there while another page shows and this one comes back under it.
        HostInput.MovePointer(spot);
        Step();
        Find("QuestsTab").Require<Button>().Clicked.Raise();
        Run(1);
        Find("RewardsTab").Require<Button>().Clicked.Raise();
        Run(1);
        HostInput.PressPointer(spot);
        HostInput.ReleasePointer(spot);
        Run(1);

        Assert.Equal((collected, true), (Scenes.Find<LoginRewardsView>() is not null, State.IsLoginRewardCollected == collected));
        Assert.Equal(gems, Gems);
    }

    /// <summary>
    /// Each milestone's tooltip, the last one's under the popup's Close included, covers none of the popup's controls as it grows and
    /// as it stands, never swings over the end of a title that it stands clear of, and stays on the screen, which is the same at every
    /// window size.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("Regalos diarios")]   // the Spanish title, longer, which ends close to the last milestone
    public void A_milestone_tooltip_covers_none_of_the_popups_controls(string title)
    {
        Step(2);
        SkipWelcomeGift();
        OpenScene(SceneLoader.MainMenuScene);
        Player.Wait("Day 1");
        Run(1);
        var menu = Scenes.Find<LoginRewardsView>()!;
        var view = menu.SceneObject;
        var heading = view.SelfAndDescendants().Single(part => part.Name == "Title").Get<Label>()!;
        if (title.Length > 0)
        {
            heading.Text = title;
            Step();
        }

        var milestones = view.GetAllInChildren<MilestoneRewardCell>();
        Assert.NotEmpty(milestones);

        var faults = new List<string>();
        foreach (var milestone in milestones)
        {
            // Watched as it grows, bounce and all, and as it comes to rest.
            var card = milestone.SceneObject.Find("Post/ResourceTooltip/Bubble/Card")!;
            var day = milestone.SceneObject.Find("Post/Label")?.Get<Label>()?.Text;
            milestone.ShowTooltipOnClick();
            var frames = new List<Rect>();
            for (var frame = 0; frame < 60; frame++)
            {
                Step();
                frames.Add(Canvas.ScreenRect(card));
            }

            var rest = frames[^1];
            var words = Words(heading);
            faults.AddRange(frames.SelectMany(shown => Covered(milestone, shown)).Distinct().Select(name => $"the tooltip of day {day} covers {name}"));
            if (!rest.Overlaps(words) && frames.Any(words.Overlaps))
            {
                faults.Add($"the tooltip of day {day} swings over the end of the title {words} as it grows");
            }

            if (rest.Left < 0 || rest.Right > Screen.Width)
            {
                faults.Add($"the tooltip at {rest} leaves the screen");
            }

            Player.Press(Key.Escape);
            Run(1);
        }

        AssertNone(faults.Distinct());

        // What the player can press around it; its own milestone opened it and lies under its tip.
        IEnumerable<string> Covered(MilestoneRewardCell milestone, Rect card) => view.GetAllInChildren<Control>()
            .Where(control => control.IsInteractable && control != menu.BackgroundButton && !control.SceneObject.IsWithin(milestone.SceneObject)
                && Canvas.ScreenRect(control.SceneObject).Overlaps(card))
            .Select(control => control.SceneObject.Name);

        static Rect Words(Label label) =>
            Rect.Between(Canvas.LocalToScreen(label.SceneObject, label.TextBounds.Min), Canvas.LocalToScreen(label.SceneObject, label.TextBounds.Max));
    }

    /// <summary>
    /// Keys at 0.4 s bring the ring to a milestone and open its tooltip; then one Escape, whenever it comes, as the tooltip
    /// grows, stands or shrinks, and held as long as a key may be held, puts away that tooltip alone, and the popup stays for the next.
    /// </summary>
    [Fact]
    public void One_Escape_puts_away_a_milestone_tooltip_that_keys_opened_and_leaves_the_popup()
    {
        Step(2);
        SkipWelcomeGift();
        OpenScene(SceneLoader.MainMenuScene);
        Player.Wait("Day 1");
        Run(1);
        var view = Scenes.Find<LoginRewardsView>()!;
        var tooltips = view.SceneObject.GetAllInChildren<SingleResourceTooltip>(includeInactive: true);

        var faults = new List<string>();
        foreach (var (after, held) in new[] { 0, 0.1, 0.2, 0.3, 0.35, 0.4, 0.5, 0.6, 0.8, 1, 2, 3, 3.2, 3.4 }.SelectMany(after => new[] { (after, false), (after, true) }))
        {
            for (var key = 0; key < 30 && !tooltips.Any(tooltip => tooltip.IsShown); key++)
            {
                Run(0.4);
                Strike(KeyTowardsAMilestone());
            }

            if (!tooltips.Any(tooltip => tooltip.IsShown))
            {
                faults.Add($"keys opened no tooltip before the Escape {after} s after one");
                break;
            }

            // Struck, or held as a key is held, repeating, until the tooltip has long gone.
            Run(after);
            HostInput.PressKey(Key.Escape);
            for (var repeat = 0; held && repeat < 30; repeat++)
            {
                Run(0.05);
                HostInput.PressKey(Key.Escape);
            }

            HostInput.ReleaseKey(Key.Escape);
            Step();
            Run(1);
            if (view.IsGone || view.State is not ViewState.Open)
            {
                faults.Add($"an Escape {(held ? "held" : "struck")} {after} s after the tooltip showed closed the popup too");
                break;
            }

            // The tooltip is gone, by that Escape or by itself, before the next keys.
            Run(4);
        }

        AssertNone(faults);
    }

    // The first key brings the ring, Up takes it from the days to Close, Down from Close to the largest milestone, and Enter opens it.
    private static Key KeyTowardsAMilestone() => EventSystem.Current is { Selected: { } selected } events && events.ShowsRing(selected)
        ? selected.Name.StartsWith("MilestoneBox", StringComparison.Ordinal) ? Key.Enter : selected.Name == "CloseButton" ? Key.Down : Key.Up
        : Key.Down;

    private static void Strike(Key key)
    {
        HostInput.PressKey(key);
        HostInput.ReleaseKey(key);
        Step();
    }

    private static SceneObject Find(string name) =>
        Scenes.Roots.SelectMany(root => root.SelfAndDescendants()).First(part => part.Name == name && part.IsActiveInHierarchy);
}
