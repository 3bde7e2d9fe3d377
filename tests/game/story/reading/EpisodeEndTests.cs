/*
 * Covers what follows an episode's last line: the gift and its reward, doubling it by video, the
 * offer of the next episode, leaving or closing before collection, and an early ending with its
 * replay. Tests of the payment launch with the one-line Farewell, note the gem balance before
 * opening, and later compare the balance with that note plus Reward. The gift can be paid by a
 * tap, by going home or at the next start, and whichever way is taken the sum must be added once.
 */
using Vestrel.Ads;
using Vestrel.Services;
using Vestrel.Folivar.Animations;
using Vestrel.Folivar.Currency;
using Vestrel.Folivar.Rewards;
using Vestrel.Folivar.SceneLoading;
using Vestrel.Folivar.Story;
using Vestrel.Story;

namespace Vestrel.Folivar.Tests;

public sealed class EpisodeEndTests : ReadingTest
{
    private static readonly string Farewell = Episode("type:scene,location:1,point:2", Enters(), Says("Good night."));

    /// <summary>
    /// Taken from the profile of episode 101, so the expected sum follows the game data; it throws
    /// if that episode has no end reward.
    /// </summary>
    private int Reward => Shared.Profiles.ProfilesContainer.GetProfile<ConversationProfile>(101)!.EndReward!.Value;

    [Theory]
    [InlineData(3, "Start")]
    [InlineData(1, "Notify me")]
    public void The_gift_pays_and_then_the_next_episode_is_offered(int availableEpisodes, string offer)
    {
        LaunchWith(Farewell);
        // Overrides the count after the launch and before the episode opens. The first episode is
        // being read, so a count of 3 leaves a next one to start, while 1 leaves none and brings
        // up the other offer.
        Shared.Profiles.ProfilesContainer.GetProfile<StoryProfile>(StoryId)!.LocalizedConversationsCount = availableEpisodes;
        var gems = Gems;
        Open();
        Player.ReadUntil("Collect");
        Assert.Equal(gems, Gems);

        Player.Tap("Collect");

        Player.Wait(offer);
        Assert.Equal(gems + Reward, Gems);
        Assert.True(Assert.Single(Events.OfType<ReadingEndedEvent>()).IsEpisodeCompleted);
    }

    /// <summary>
    /// The gift, once collected, is the player's: its reward leaves the box as it flies to the balance and never sinks back in, and the
    /// box leaves open and empty, never shut again as if the gift were taken back.
    /// </summary>
    [Fact]
    public void A_collected_gift_leaves_its_box_open_and_empty()
    {
        LaunchWith(Farewell);
        Open();
        Player.ReadUntil("Collect");
        var gift = Scenes.Find<GiftRewardView>()!.SceneObject;
        var (open, closed, reward) = (gift.Find("Box/Open")!, gift.Find("Box/Closed")!, gift.Find("Reward/Picture")!);
        Player.Wait("@DoubleButton");
        Run(1);
        Assert.True(Renderer.IsVisible(open) && Renderer.IsVisible(reward), "the gift is not open on its reward");

        var (faults, gems, frame) = (new List<string>(), Gems, 0);
        // This player advances time through the callback, so the box is inspected after each step
        // while Tap and Wait run, and a fault that lasts a single frame is caught.
        var hand = new Player(() =>
        {
            Step();
            frame++;
            if (Renderer.IsVisible(closed))
            {
                faults.Add($"frame {frame}: the box is shut again");
            }

            // The reward may be seen until the balance rises; from then on a visible picture
            // counts as a fault.
            if (Gems > gems && Renderer.IsVisible(reward))
            {
                faults.Add($"frame {frame}: the reward is back in the box once paid");
            }
        });
        hand.Tap("Collect");
        hand.Wait("Start");

        Assert.True(faults.Count == 0, string.Join('\n', faults.Take(10)));
    }

    [Theory]
    [InlineData(true, "@DoubleButton", "@DoubleUnavailable")]
    [InlineData(false, "@DoubleUnavailable", "@DoubleButton")]
    public void The_gift_offers_to_double_it_or_shows_the_offer_greyed_without_a_video(bool videoReady, string shown, string hidden)
    {
        LaunchWith(Farewell);
        if (!videoReady)
        {
            // The video loaded at the start is watched elsewhere, and no other comes.
            ((LocalAdNetwork)Shared.AdNetwork).Failure = new AdError("NoFill", "Nothing to show");
            // The failure has to be in place before this call uses up the loaded video, or another
            // could be loaded in its stead.
            Service<AdController>().ShowRewardedVideo("DailyGems", 3);
            Run(1);
        }

        Open();
        Player.ReadUntil("Collect");

        Player.Wait(shown);
        Player.Gone(hidden);
        KeepScreenshot($"gift-{(videoReady ? "with" : "without")}-video");
    }

    [Fact]
    public void When_the_next_episode_is_offered_the_balance_takes_the_place_of_the_settings_at_the_top_right()
    {
        LaunchWith(Farewell);
        Open();
        // Measured now, because the settings view no longer exists once the next episode is
        // offered.
        var settings = Canvas.ScreenRect(Scenes.Find<QuickSettingsView>()!.SceneObject);
        Player.ReadUntil("Collect");

        Player.Tap("Collect");
        Player.Wait("Start");
        Run(1);

        var balance = Canvas.ScreenRect(Scenes.Find<ConversationCurrencyController>()!.SceneObject);
        Assert.Equal(settings.Max.X, balance.Max.X, tolerance: 1);
        Assert.InRange(balance.Center.Y, settings.Min.Y, settings.Max.Y);
        Assert.Null(Scenes.Find<QuickSettingsView>());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Going_home_from_the_gift_collects_it_once(bool collectFirst)
    {
        LaunchWith(Farewell);
        var gems = Gems;
        Open();
        Player.ReadUntil("Collect");
        // With collectFirst the reader leaves after the balance has risen, so going home must not
        // pay again; without it, going home is itself what collects.
        if (collectFirst)
        {
            Player.Tap("Collect");
            RunUntil(() => Gems > gems);
        }

        GoHome();

        Assert.Equal(gems + Reward, Gems);
        Assert.Single(Events.OfType<CurrencyReceivedEvent>(), received => received.Type == "EpisodeCompleted");
        Assert.Empty(Shared.TouchState.TouchDisablers);
    }

    /// <summary>
    /// A reader's keys, 0.4 s apart and never waiting for a rest, walk the ring over Collect and on to the top bar's Home, whose press
    /// here collects the gift and gives up its doubling: neither takes a key that reads on. Aimed and rested, Home still collects.
    /// </summary>
    [Theory]
    [InlineData(Key.Left)]
    [InlineData(Key.Up)]
    public void A_readers_stream_of_keys_neither_collects_the_gift_nor_leaves_by_Home_which_collects_once_aimed(Key arrow)
    {
        LaunchWith(Farewell);
        var gems = Gems;
        Open();
        Player.ReadUntil("Collect");
        Run(2);

        var trail = new List<string>();
        for (var key = 0; key < 12; key++)
        {
            // Even turns send the arrow and odd ones Space, so a button the ring has just reached
            // gets a press 0.4 s later.
            Stroke(key % 2 == 0 ? arrow : Key.Space);
            Run(0.4);
            trail.Add(EventSystem.Current?.Selected?.Name ?? "nothing");
        }

        Run(1);
        // Shows that the ring did reach Home; without this, the unchanged scene and balance would
        // prove little.
        Assert.Contains("HomeButton", trail);
        Assert.Equal((gems, SceneLoader.ConversationScene), (Gems, Scenes.Current));

        for (var key = 0; key < 6 && EventSystem.Current?.Selected?.Name != "HomeButton"; key++)
        {
            Stroke(arrow);
            Run(0.4);
        }

        Player.Press(Key.Space);
        AwaitScene(SceneLoader.MainMenuScene);
        Assert.Equal(gems + Reward, Gems);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Closing_the_window_on_or_just_before_the_gift_pays_it_at_the_next_start(bool giftShown, bool leftFirst)
    {
        LaunchWith(Farewell);
        var gems = Gems;
        Open();
        Player.Wait("Good night.");
        Run(1);
        Player.Tap("@Page");
        // Picks the moment of closing: once the gift is shown, or already at the finished event
        // that comes before it.
        RunUntil(() => giftShown ? Events.OfType<EpisodeEndShown>().Any() : Events.OfType<ConversationFinishedEvent>().Any());
        // Noted after the episode has finished, so the comparison below catches a key given or
        // taken by the relaunch.
        var keys = Keys;
        if (leftFirst)
        {
            Service<SceneLoader>().OpenScene(SceneLoader.MainMenuScene, TransitionAnimation.None);
            AwaitScene(SceneLoader.MainMenuScene);
            Assert.Empty(Events.OfType<EpisodeEndShown>());
        }

        Relaunch();

        Shared.Narrative.NarrativeState.GetReadingStoryAndConversation(out var openStory, out _);
        Assert.Null(openStory);
        Assert.Equal((gems + Reward, keys), (Gems, Keys));
        Assert.True(Await(Reading.RestartEpisode(StoryId, conversationIndex: 0, "Test")));
    }

    [Fact]
    public void An_early_ending_replays_from_its_checkpoint_with_notes_and_meters_taken_back()
    {
        // The note is 1 at the door and 1 + 6 = 7 past the checkpoint, where the meter also gains
        // 4. The replay must show 1 again and a meter of 0.
        LaunchWith(Episode(
            "type:scene,location:5", Enters(), Adds("n", 1, toStory: true), Says("At the door with [n]."), "type:checkpoint",
            Adds("n", 6, toStory: true), "type:show_meter,meterType:1,meterId:0,meterPoints:4", "type:end_story,ending:7", Says("Too late.")));
        Open();
        Player.ReadUntil("Too late.");
        RelaunchAndResume();
        Player.ReadUntil("Early ending unlocked!");
        // The relaunch came after the ending was reached, so a count of 1 also shows that resuming
        // did not count it twice.
        Assert.Equal((7, 1), (State.LatestCollectedEndingId, State.EndingsCount));

        Player.Tap("Collect");
        Player.Wait("Replay");
        Player.Tap("Replay");

        Player.Wait("At the door with 1.");
        Assert.Equal(0, State.GetMeterPoints(MeterType.Personality, 0));
    }

    /// <summary>
    /// Presses and releases with no step in between, so the caller alone sets the pace.
    /// </summary>
    private static void Stroke(Key key)
    {
        HostInput.PressKey(key);
        HostInput.ReleaseKey(key);
    }
}
