/*
 * Checks daily quests, their rewards and the milestones of the weekly challenge in the running
 * game. Tests that play through quests unlock them first, then change the state through handlers,
 * events or taps, and compare coins, gems and challenge points with totals read beforehand.
 * Restart, with a time span where days must pass, starts the game again, and the Step after it
 * lets the start do its work before anything is read. Several tests repeat or interrupt a payment
 * to show that it happens exactly once.
 */
using Vestrel.Folivar.Currency;
using Vestrel.Folivar.PlayerData;
using Vestrel.Folivar.Quests;
using Vestrel.Folivar.Resources;

namespace Vestrel.Folivar.Tests.Progression;

public sealed class QuestTests : ProgressionTest
{
    private ActiveQuestsState State => Shared.Quests.ActiveQuestsState;

    /// <summary>
    /// Keeps the order of the active list, so comparisons with it check the order of the quests as
    /// well as their ids.
    /// </summary>
    private int[] ActiveIds => [.. State.ActiveQuests.Select(quest => quest.QuestId)];

    /// <summary>
    /// Goes through every quest profile in the game data, so a new quest with an objective that the
    /// helper rejects fails here without being played.
    /// </summary>
    [Fact]
    public void Every_quest_counts_an_event_that_the_game_has() => Assert.All(
        Shared.Profiles.ProfilesContainer.GetAllProfiles<QuestProfile>(),
        quest => Assert.True(TaskObjectiveHelper.CheckTaskObjectiveValid(quest.Objective)));

    [Fact]
    public void Collecting_pays_moves_the_cell_to_the_end_and_takes_the_bar_past_a_milestone()
    {
        Assert.Empty(ActiveIds);
        UnlockQuests();
        // The quest adds 20 points, which takes the bar from 30 to 50 and so past the milestone at
        // 40.
        State.SetChallengePoints(30);
        Service<QuestController>().QuestHandler.CompleteQuest(State.ActiveQuests[0]);
        var coins = Coins;
        // Drops the events raised while setting up, so the list at the end holds only what the
        // collection caused.
        Events.Clear();

        OpenQuietMainMenu();
        Player.Wait("Weekly challenge");
        Player.Tap("@Milestone");
        Player.Wait("Complete daily quests regularly");
        Player.Tap("@Milestone");
        Player.Gone("Complete daily quests regularly");
        var cell = Service<DailyQuestView>().SceneObject;
        Player.Tap("@CollectButton");
        // The hold needs a moment to begin; without this run the condition below could be true
        // before the animation has started.
        Run(0.1);
        RunUntil(() => cell.Get<UIComponents.TouchHold>() is not { IsHolding: true });
        Run(2);

        // 40 coins come from the quest and 100 from the milestone.
        Assert.Equal((coins + 40 + 100, 50), (Coins, State.GetChallengePoints()));
        Assert.Equal(15 + 20, Shared.Levels.UserProgressLevelState.CurrentExperiencePoints);
        Assert.Same(cell, cell.Parent!.Children[^1]);
        // Nothing may stay pending once the animations have ended, or it could be paid again at a
        // later start.
        Assert.Empty(Shared.ResourceState.ResourceState.PendingResourcesState.GetPendingResources());
        // The order matters: the quest pays first, and its points then bring the milestone's
        // payment.
        Assert.Equal(["DailyQuest", "WeeklyChallenge"], Events.OfType<CurrencyReceivedEvent>().Select(received => received.Type));
    }

    /// <summary>A collected quest's cell shrinks away and grows back at the end of the list, never reaching past the list's sides.</summary>
    [Fact]
    public void A_collected_quest_moves_to_the_end_within_the_width_of_its_list()
    {
        UnlockQuests();
        Service<QuestController>().QuestHandler.CompleteQuest(State.ActiveQuests[0]);
        OpenQuietMainMenu();
        Player.Wait("Weekly challenge");
        var cell = Service<DailyQuestView>().SceneObject;
        var list = Canvas.ScreenRect(cell.Parent!);
        var widest = 0f;
        // A player of its own, whose step also measures the cell, so the width is sampled in every
        // frame of the tap and of the animation after it.
        var hand = new Player(() =>
        {
            Step();
            widest = MathF.Max(widest, Canvas.ScreenRect(cell).Width);
        });
        hand.Tap("@CollectButton");
        hand.Run(2);

        Assert.Same(cell, cell.Parent!.Children[^1]);
        // The upper bound allows half a unit for rounding. The lower one proves that the cell was
        // measured near its full width, not only while shrunk.
        Assert.InRange(widest, list.Width * 0.9f, list.Width + 0.5f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_milestone_is_paid_once_when_a_new_day_or_leaving_the_page_cuts_the_bar_short(bool isNewDay)
    {
        UnlockQuests();
        OpenQuietMainMenu();
        Player.Wait("Weekly challenge");
        Run(1);
        var coins = Coins;
        Events.Clear();

        // Exactly enough points for the first milestone. The bar is then interrupted at once,
        // before any frame in which it could fill by itself.
        Grant(ResourceTypes.ChallengePoints, 40);
        if (isNewDay)
        {
            Raise(new QuestsRefreshedEvent(this));
        }
        else
        {
            Service<DailyQuestsChallengeView>().SceneObject.SetActive(false);
        }

        Run(3);
        Assert.Equal(coins + 100, Coins);
        // The coin total alone could hide a second event, so the number of events is checked too.
        Assert.Single(Events.OfType<CurrencyReceivedEvent>());
    }

    [Fact]
    public void A_day_of_fewer_quests_hides_the_cells_left_over_and_a_fuller_one_shows_them_again()
    {
        UnlockQuests();
        OpenQuietMainMenu();
        Player.Tap("Gifts");
        Player.Wait("Visit your profile");
        var last = State.ActiveQuests[^1];

        State.RemoveQuest(last);
        // The list was changed behind the view's back; this event is what makes the page lay out
        // its cells again.
        Raise(new QuestsRefreshedEvent(this));
        Player.Gone("Visit your profile");
        Assert.Equal(2, Scenes.FindAll<DailyQuestView>().Count());

        State.AddQuest(last);
        Raise(new QuestsRefreshedEvent(this));
        Player.Wait("Visit your profile");
        Assert.Equal(3, Scenes.FindAll<DailyQuestView>().Count());
    }

    [Fact]
    public void A_quest_with_no_available_reward_is_collected_without_holding_touch()
    {
        UnlockQuests();
        // Takes experience to its cap, where it is no longer offered, so the 5 points added to the
        // quest below cannot be given.
        Grant(ResourceTypes.ExperiencePoints, int.MaxValue);
        State.ActiveQuests[0].Completed = true;
        State.ActiveQuests[0].ResourceItems.Add(new ResourceItem(ResourceTypes.ExperiencePoints, "", 5));
        OpenQuietMainMenu();

        Player.Tap("@CollectButton");
        // Returns only when no touch disabler is left, so a hold that waited for a reward that
        // never flies would show here.
        AwaitTouch();

        Assert.True(State.ActiveQuests[0].IsCollected);
    }

    [Fact]
    public void Midnight_pays_what_was_left_and_days_away_move_on_by_one_set()
    {
        UnlockQuests();
        // Completes the quest to visit the profile and leaves it uncollected, so that the change
        // of day has something to pay.
        Raise(new ProfileViewOpenedEvent(this));
        var coins = Coins;

        Restart(TimeSpan.FromDays(3));
        Step(2);
        // Three days have passed, yet the quests move on by one set, not by three.
        Assert.Equal([2, 6, 10], ActiveIds);
        Assert.Equal((coins + 20, 10), (Coins, State.GetChallengePoints()));

        // Starts the game 8 seconds before the next refresh: the set must still stand after the
        // start, and change while the game runs through the 10 seconds below.
        Restart(TimeSpan.FromSeconds(Service<QuestController>().DailyQuestHandler.GetNextDailyRefreshTimestamp() - GameTime.Current - 8));
        Step(2);
        Assert.Equal([2, 6, 10], ActiveIds);
        Run(10);
        Assert.Equal([1, 4, 8], ActiveIds);

        Raise(new CurrencySpentEvent(this, 99, CurrencyType.Coins, ""));
        Raise(new CurrencySpentEvent(this, 6, CurrencyType.Gems, ""));
        Restart();
        Step(2);
        Raise(new CurrencySpentEvent(this, 7, CurrencyType.Gems, ""), times: 2);
        // Coins spent do not count towards this quest. The 6 gems survive the restart and the
        // first 7 make 13, which completes it; the second 7 are ignored, or the count would be 20.
        Assert.Equal((13, true), (State.ActiveQuests[2].CurrentCount, State.ActiveQuests[2].Completed));
    }

    [Fact]
    public void A_completed_quest_that_game_data_drops_is_paid_before_it_goes()
    {
        UnlockQuests();
        var handler = Service<QuestController>().QuestHandler;
        var done = State.ActiveQuests[0];
        handler.CompleteQuest(done);
        var (coins, owed) = (Coins, done.ResourceItems.Where(item => item.Value == nameof(CurrencyType.Coins)).Sum(item => item.Amount));

        // Points the state at another set, so the revalidation finds that the completed quest no
        // longer belongs.
        State.DailyQuestSetIndex = 1;
        handler.RevalidateActiveQuests();

        // Guards the last check: with nothing owed, equal coins would prove nothing.
        Assert.True(owed > 0);
        Assert.DoesNotContain(done, State.ActiveQuests);
        Assert.Equal(coins + owed, Coins);
    }

    [Fact]
    public void Points_that_are_pending_at_a_start_pay_the_milestone_they_pass_once()
    {
        UnlockQuests();
        var coins = Coins;
        Service<ResourceController>().PendingRewardHandler.AddPendingReward(new ResourceItem(ResourceTypes.ChallengePoints, "", 40));

        // The first start turns the pending points into 40 and pays the milestone. The second must
        // find nothing left to pay, so both passes expect the same totals.
        for (var start = 0; start < 2; start++)
        {
            Restart();
            Step(2);
            Assert.Equal((coins + 100, 40), (Coins, State.GetChallengePoints()));
        }
    }

    [Fact]
    public void Milestones_passed_together_are_all_paid_once_and_again_in_the_next_challenge()
    {
        UnlockQuests();
        var (coins, gems) = (Coins, Gems);

        Grant(ResourceTypes.ChallengePoints, 200);
        // One more point beyond milestones already passed must pay nothing.
        Grant(ResourceTypes.ChallengePoints, 1);
        Assert.Equal((coins + 100, gems + 12), (Coins, Gems));

        // A week later a new challenge has begun from zero, so 40 points reach the first milestone
        // again and bring the second 100 coins.
        Restart(TimeSpan.FromDays(7));
        Step(2);
        Grant(ResourceTypes.ChallengePoints, 40);
        Assert.Equal((coins + 200, 40), (Coins, State.GetChallengePoints()));
    }
}
