/*
 * Follows a story through opening, leaving, ending, replaying and restarting its episodes. The
 * reading controller is called as the game would call it; the wallet, the narrative state, the
 * raised events and the snapshot files then show the effect. Tests that need a history build it
 * with ReadEpisodes and start with 10 keys. Replays and restarts depend on snapshots written
 * earlier, so the order of reading, marking and ending decides what can be restored.
 */
using Vestrel.Folivar.Currency;
using Vestrel.Folivar.SceneLoading;
using Vestrel.Folivar.Story;
using Vestrel.UI;

namespace Vestrel.Folivar.Tests;

public sealed class StoryReadingTests : StoryServicesTest
{
    /// <summary>
    /// Sorted, because the file system promises no order.
    /// </summary>
    private IEnumerable<string> SnapshotFiles =>
        Directory.GetFiles(Path.Combine(DataFolder, "Save"), "*.json").Select(path => Path.GetFileName(path)).Order();

    [Fact]
    public void An_episode_costs_its_key_once_however_often_it_is_left()
    {
        Open();
        // Stands for progress inside the episode, so the second opening can be told from the
        // first: the start events carry no instruction, then 4. The key is paid at the first
        // alone, which leaves 9.
        Shared.Reading.ReadingConversationState!.CurrentInstructionId = 4;
        Leave(completed: false);
        Assert.Equal(new(101, 0, StoryProgressState.ContinueConversation), Reading.GetNextConversationData(StoryId));
        Open();

        Assert.Equal((9, 3), (Keys, Shared.Reading.EndConversationReward?.Amount));
        Assert.Equal("EpisodeStart", Assert.Single(Raised<CurrencySpentEvent>()).Type);
        Assert.Equal([(1, null), (1, 4)], Raised<EpisodeStartedEvent>().Select(started => (started.EpisodeNumber, started.InstructionId)));
        Assert.Equal([StoryId], Shared.Narrative.NarrativeState.ReadingOrder);
    }

    [Fact]
    public void A_game_closed_inside_an_episode_opens_it_again_free_of_charge()
    {
        // A login reward that is still waiting would lead to the main menu first.
        Service<LoginRewards.LoginRewardsController>().LoginRewardsHandler.GetCurrentRewardsAndSetCollected(out _, out _);
        Open();

        Close();
        LaunchWithTestStories();

        // The relaunched game goes directly to the episode's loading scene, and the keys stay at
        // the 9 left by the first opening.
        Assert.Equal((SceneLoader.ConversationLoadingScene, 101, 9), (Scenes.Current, Shared.Reading.ReadingConversationId, Keys));
    }

    [Theory]
    [InlineData(0, new[] { false, true })]
    [InlineData(1, new bool[0])]
    public void Touch_is_held_for_the_experience_points_of_a_paid_episode_only(int episodesRead, bool[] touchChanges)
    {
        ReadEpisodes(episodesRead);

        Assert.True(Reading.ReadStory(StoryId, "Test", xpAnimationParent: Spawn(new EventScheduler())));
        RunUntil(() => Shared.Reading.IsReading);

        // Touch changes sent by others are left out, and the order counts: off first, then on
        // again.
        Assert.Equal(touchChanges, Raised<SetTouchEnabledEvent>().Where(touch => touch.Sender == Reading).Select(touch => touch.IsEnabled));
    }

    [Fact]
    public void Without_keys_nothing_starts_and_the_shop_is_offered()
    {
        // Spends all the keys there are. The refusal must come before a story state is made, so
        // State remains null.
        Wallet.SpendItem(CurrencyType.Keys.ToItem(Keys));

        Assert.False(Reading.ReadStory(StoryId, "Test"));
        Assert.Single(Raised<RequestQuickPurchaseViewEvent>());
        Assert.Null(State);
    }

    [Fact]
    public void After_the_last_available_episode_the_next_is_coming_soon()
    {
        ReadEpisodes(1, UnfinishedStoryId);

        Assert.False(Reading.ReadStory(UnfinishedStoryId, "Test"));
        Assert.Single(Raised<ShowToastEvent>());
        Assert.Equal(new(102, 1, StoryProgressState.ComingSoon), Reading.GetNextConversationData(UnfinishedStoryId));
    }

    [Fact]
    public void A_bonus_scene_is_free_again_and_again_and_stays_off_the_shelf()
    {
        ReadEpisodes(2, BonusSceneId);

        // Two readings leave all 10 keys in place, and neither counts as starting a story.
        Assert.Equal(10, Keys);
        Assert.Empty(Shared.Narrative.NarrativeState.ReadingOrder);
        Assert.Empty(Raised<StoryStartedEvent>());
    }

    [Fact]
    public void A_real_ending_pays_a_copy_of_the_reward_and_a_replay_is_a_rereading()
    {
        ReadEpisodes(2);
        Open();
        Reading.EndCurrentlyReadingStory(endingId: 1, StoryEndingType.Real);
        // Changes the reward held by the reading session. Retracing the ending brings back 50,
        // which it could not do if the configured reward itself had been changed. It also leaves
        // the count of endings at 1.
        Shared.Reading.EndConversationReward!.SetAmount(100);
        Reading.RetraceEnding(StoryEndingType.Real);
        Assert.Equal((50, 1), (Shared.Reading.EndConversationReward.Amount, State.EndingsCount));
        Leave(completed: true);
        Assert.True(Shared.Narrative.NarrativeState.IsStoryCompleted(StoryId));

        Assert.True(Await(Reading.ReplayStory(StoryId, "Test")));
        Open();

        // Four openings have been paid, three before the ending and one after the replay, so 10
        // becomes 6. A rereading has no reward, and the old snapshots are gone.
        Assert.Equal((6, null), (Keys, Shared.Reading.EndConversationReward));
        Assert.Single(Raised<StoryResetEvent>());
        Assert.Empty(SnapshotFiles);
    }

    [Theory]
    [InlineData(StoryEndingType.Checkpoint)]
    [InlineData(StoryEndingType.DecisionPoint)]
    public void An_early_ending_replays_from_its_snapshot_with_meters_and_notes_rolled_back(StoryEndingType ending)
    {
        var stats = Shared.Story.Require<StoryStatsController>();
        var snapshots = Shared.Story.Require<StorySnapshotController>();
        ReadEpisodes(1);
        Open();
        // Two points come before the mark and five after it. The replay must return the meter to
        // 2, not 7, and drop the note, while the collected ending 2 is kept.
        stats.AddPointsForCurrentStory(MeterType.Personality, 0, 2);
        SnapshotInstruction mark = ending == StoryEndingType.Checkpoint
            ? new CheckpointInstruction(snapshots)
            : new DecisionPointInstruction(snapshots);
        mark.Start(null!, onFinished: null);
        // The snapshot has to be finished before anything else changes, or the later points could
        // end up in it.
        RunUntil(() => mark.IsFinished);
        stats.AddPointsForCurrentStory(MeterType.Personality, 0, 5);
        State.AddNote("caught", "yes");
        Reading.EndCurrentlyReadingStory(endingId: 2, ending);
        Leave(completed: true);
        Assert.Equal(new(102, 1, StoryProgressState.ReplayStory), Reading.GetNextConversationData(StoryId));

        Assert.True(Await(Reading.ReplayStory(StoryId, "Test")));

        Assert.Equal(new(102, 1, StoryProgressState.ContinueConversation), Reading.GetNextConversationData(StoryId));
        Assert.Equal((2, 9), (State.GetMeterPoints(MeterType.Personality, 0), stats.GetMaxPointsForStory(State, MeterType.Personality, 0)));
        Assert.Empty(State.Notes);
        Assert.Equal([2], State.CollectedEndings);
    }

    [Fact]
    public void An_early_ending_of_the_last_episode_without_a_checkpoint_fails_to_replay_and_changes_nothing()
    {
        ReadEpisodes(2);
        Open();
        // No checkpoint was marked, so there is no snapshot to go back to. The replay returns
        // false, logs the missing file and raises no reset; the story keeps index 3, after its
        // third episode.
        Reading.EndCurrentlyReadingStory(endingId: 2, StoryEndingType.Checkpoint);
        Leave(completed: true);

        Assert.Equal(new(0, 0, StoryProgressState.ReplayStory), Reading.GetNextConversationData(StoryId));
        Assert.False(Await(Reading.ReplayStory(StoryId, "Test")));
        ExpectError("Failed to load snapshot: 12_cp.json");
        Assert.Equal(3, State.ConversationIndex);
        Assert.Empty(Raised<StoryResetEvent>());
    }

    [Fact]
    public void Restarting_the_second_episode_deletes_the_later_snapshots()
    {
        ReadEpisodes(3);
        Assert.Equal(["12_0.json", "12_1.json", "12_2.json"], SnapshotFiles);

        // The snapshot with index 0 holds the story as it stood after the first episode, so
        // loading it puts the reader at index 1, the second. The files for 1 and 2 describe a
        // course now abandoned and must go.
        Assert.True(Await(Reading.RestartEpisode(StoryId, conversationIndex: 0, "Test")));
        Step(3);

        Assert.Equal(1, State.ConversationIndex);
        Assert.Equal(["12_0.json"], SnapshotFiles);
        Assert.Single(Raised<StorySnapshotLoadedEvent>());
    }

    [Fact]
    public void A_damaged_snapshot_leaves_the_story_where_it_is()
    {
        ReadEpisodes(2);
        // Written through the game's own storage and encryption, so the file itself can be read
        // and the failure comes from the JSON that breaks off. The story must stay at index 2.
        Await(new FileStorageProvider(Shared.StorageSettings, Shared.Encryption).Storage().Save("{\"conversationIn", fileName: "12_0.json"));

        Assert.False(Await(Reading.RestartEpisode(StoryId, conversationIndex: 0, "Test")));
        ExpectError("Failed to load snapshot: 12_0.json");
        Assert.Equal(2, State.ConversationIndex);
    }
}
