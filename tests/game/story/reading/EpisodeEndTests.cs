using Vestrel.Ads;
using Vestrel.Services;
using Vestrel.Folivar.Animations;
using Vestrel.Folivar.Currency;
using Vestrel.Folivar.SceneLoading;
using Vestrel.Folivar.Story;
using Vestrel.Story;

namespace Vestrel.Folivar.Tests;

public sealed class EpisodeEndTests : ReadingTest
{
    private static readonly string Farewell = Episode("type:scene,location:1,point:2", Enters(), Says("Good night."));

    private int Reward => Shared.Profiles.ProfilesContainer.GetProfile<ConversationProfile>(101)!.EndReward!.Value;

    [Theory]
    [InlineData(3, "Start")]
    [InlineData(1, "Notify me")]
    public void The_gift_pays_and_then_the_next_episode_is_offered(int availableEpisodes, string offer)
    {
        LaunchWith(Farewell);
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
        RunUntil(() => giftShown ? Events.OfType<EpisodeEndShown>().Any() : Events.OfType<ConversationFinishedEvent>().Any());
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
        LaunchWith(Episode(
            "type:scene,location:5", Enters(), Adds("n", 1, toStory: true), Says("At the door with [n]."), "type:checkpoint",
            Adds("n", 6, toStory: true), "type:show_meter,meterType:1,meterId:0,meterPoints:4", "type:end_story,ending:7", Says("Too late.")));
        Open();
        Player.ReadUntil("Too late.");
        RelaunchAndResume();
        Player.ReadUntil("Early ending unlocked!");
        Assert.Equal((7, 1), (State.LatestCollectedEndingId, State.EndingsCount));

        Player.Tap("Collect");
        Player.Wait("Replay");
        Player.Tap("Replay");

        Player.Wait("At the door with 1.");
        Assert.Equal(0, State.GetMeterPoints(MeterType.Personality, 0));
    }
}
