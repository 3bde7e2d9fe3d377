/*
 * Plays rewarded videos and interstitials on the local ad network and checks what the player gets
 * and which events are raised. A test launches with its own short episodes, shows an ad through
 * the interface or the AdController, and lets game time pass with Run, Step or the Player. Results
 * are read from Events, which each launch empties. Network belongs to the present launch too, so a
 * failure has to be set on it after launching.
 */
using Vestrel.Ads;
using Vestrel.Folivar.Ads;
using Vestrel.Folivar.Core;
using Vestrel.Folivar.Currency;
using Vestrel.Folivar.Resources;
using Vestrel.Services;

namespace Vestrel.Folivar.Tests;

public sealed class AdTests : ReadingTest
{
    private static readonly string Farewell = Episode("type:scene,location:1,point:2", Enters(), Says("Good night."));

    private LocalAdNetwork Network => (LocalAdNetwork)Shared.AdNetwork;

    /// <summary>
    /// The gift is paid only once the player has settled how to take it: closing early leaves the
    /// gems as they were and the offer open for another try. The full video then pays in two parts,
    /// so a gift of 10 arrives as 10 and 10.
    /// </summary>
    [Fact]
    public void A_video_watched_to_the_end_doubles_the_gift_and_one_closed_early_gives_nothing()
    {
        LaunchWith(Farewell);
        var gems = Gems;
        Open();
        var gift = Shared.Profiles.ProfilesContainer.GetProfile<Story.ConversationProfile>(101)!.EndReward!.Value;
        Player.ReadUntil("Collect");

        Player.Tap("Double it");
        Player.Tap("Close early");
        Run(5);
        Assert.Equal(gems, Gems);

        Player.Tap("Double it");
        Player.Wait("Start");
        Assert.Equal(gems + 2 * gift, Gems);
        Assert.Equal([gift, gift], Events.OfType<CurrencyReceivedEvent>().Select(received => received.Amount).TakeLast(2));
    }

    [Fact]
    public void Escape_during_a_rewarded_video_forfeits_nothing_and_closes_an_interstitial_early()
    {
        LaunchWith(Farewell);
        Service<AdController>().ShowRewardedVideo("DailyGems", 3);
        Player.Wait("Close early");
        Player.Press(Key.Escape);
        Run(1);
        // The video must still be running after Escape; only then does waiting for the button to
        // go mean that it played to its end.
        Player.Wait("Close early");
        Player.Gone("Close early");
        Step(2);
        Assert.Equal(3, Assert.Single(Events.OfType<AdRewardGranted>()).RewardData!.IntValue);

        // The controller may refuse at first, so it is asked again until it agrees.
        RunUntil(() => Service<AdController>().TryShowInterstitial(InterstitialPlacements.StartEpisode));
        Player.Wait("Close early");
        Player.Press(Key.Escape);
        Step(2);
        Player.Gone("Close early");
        Assert.Single(Events.OfType<AdInterstitialClosed>());
    }

    /// <summary>
    /// The payment is made during the first launch, whose events hold just the free segment.
    /// Restart empties them, so the second check sees only what the new launch reports.
    /// </summary>
    [Fact]
    public void A_player_who_has_paid_is_told_apart_from_one_who_reads_for_free_from_the_next_launch()
    {
        Launch();
        Assert.Equal(["Readers"], Events.OfType<AdSegmentUpdated>().Select(segment => segment.SegmentName));

        Shared.PurchaseState.PurchaseState.AddGrossMoneySpent(4.99m);
        Restart();
        Assert.Equal(["Patrons"], Events.OfType<AdSegmentUpdated>().Select(segment => segment.SegmentName));
    }

    /// <summary>
    /// The reward starts at 10 and only the difference is reported as added. With 1.25 the product
    /// is 12.5, which becomes 12, so 2 were added.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 15, 5)]
    [InlineData(2f, 20, 10)]
    [InlineData(1.25f, 12, 2)]
    public void A_multiplied_reward_reports_what_the_video_added(float multiplier, int amount, int added)
    {
        LaunchWith(Farewell);
        var reward = new MutableResourceItem(ResourceTypes.Currency, nameof(CurrencyType.Gems), 10);
        var handler = new AdRewardMultiplierHandler(
            Service<AdController>(), Spawn(new EventScheduler()), RewardedVideoPlacements.RewardMultiplier, multiplier, reward, null);

        handler.ShowAd();
        Player.Wait("Close early");
        RunUntil(() => Events.OfType<AdRewardMultiplierAppliedEvent>().Any());
        Step(2);

        Assert.Equal(amount, reward.Amount);
        Assert.Equal(added, Events.OfType<CurrencyReceivedEvent>().Last().Amount);
        Assert.Equal(added, Events.OfType<GameAdRewardedVideoFinishedWatching>().Last().Amount);
    }

    /// <summary>
    /// The first episode must start without an interstitial, which is checked before the second is
    /// tapped. The failure is set just ahead of that tap, and the episode's text must appear either
    /// way.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_days_second_episode_starts_after_an_interstitial_even_if_that_fails(bool fails)
    {
        LaunchWith(Farewell, Episode(Narrates("Morning.")));
        DebugSettings.SetInterstitialsEnabled(true);
        Open();
        Player.ReadUntil("Collect");
        Player.Tap("Collect");
        Assert.Empty(Events.OfType<AdInterstitialStarted>());
        Network.Failure = fails ? new AdError("NoFill", "Nothing to show") : null;

        Player.Tap("Start");

        Player.Wait("Morning.");
        Assert.Single(Events, raised => fails ? raised is AdInterstitialFailed : raised is AdInterstitialClosed);
    }

    [Fact]
    public void A_reward_that_comes_while_paused_is_held_until_the_game_is_back()
    {
        LaunchWith(Farewell);
        Service<AdController>().ShowRewardedVideo("DailyGems", 3);
        Runtime.SetPaused(true);
        Run(5);
        Assert.Empty(Events.OfType<AdRewardGranted>());

        Runtime.SetPaused(false);
        Step(2);

        Assert.Equal(3, Assert.Single(Events.OfType<AdRewardGranted>()).RewardData!.IntValue);
    }

    /// <summary>
    /// The waits add up, since the array is filled from left to right: no retry by 14 seconds, one
    /// by 16, two by 48, four by 241 and still four by 541. They are counted from the loads made in
    /// the first second. Giving up must leave no pending reward behind.
    /// </summary>
    [Fact]
    public void Failed_loads_are_retried_four_times_ever_more_slowly()
    {
        LaunchWith(Farewell);
        Network.Failure = new AdError("NoFill", "Nothing to show");
        Service<AdController>().ShowRewardedVideo("DailyGems", 3);
        Run(1);
        var loads = Network.LoadCount;

        int RetriesAfter(double seconds)
        {
            Run(seconds);
            return Network.LoadCount - loads;
        }

        Assert.Equal([0, 1, 2, 4, 4], [RetriesAfter(14), RetriesAfter(2), RetriesAfter(32), RetriesAfter(193), RetriesAfter(300)]);
        Assert.Null(Shared.AdState.State.GetNextPendingReward("DailyGems"));
    }
}
