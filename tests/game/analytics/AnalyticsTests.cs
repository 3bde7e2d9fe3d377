/*
 * Checks how analytics events are queued, numbered and sent, and how reporters attach to the
 * controller. Sent picks out requests by event name from the present launch's Events, so the
 * game's own reports do not disturb the counts. As a launch empties that list, what is found after
 * a restart was sent by the new launch.
 */
using Vestrel.Folivar.Analytics;
using Vestrel.Folivar.Currency;
using Vestrel.ZOLT;

namespace Vestrel.Folivar.Tests;

public sealed class AnalyticsTests : GameTest
{
    /// <summary>
    /// The pause comes first so that both events are held back, and the restart then has to bring
    /// them from storage. The timestamp is in seconds and comes out in UTC, not as the time of
    /// sending a day later. Consecutive numbers show that the order was kept.
    /// </summary>
    [Fact]
    public void Events_of_a_pause_outlast_the_game_and_go_out_in_order_with_the_values_they_had()
    {
        var data = AnalyticsAdditionalDataProvider.EpisodeCurrencyEventData(storyId: 1, episodeNumber: 2);
        data.Add("Tags", new List<string> { "a", "b" });
        data.Add("Share", 1.0);
        Runtime.SetPaused(true);
        Service<AnalyticsController>().ReportEvent("First", data, timestamp: 1714571107);
        Service<AnalyticsController>().ReportEvent("Second");
        Assert.Empty(Sent("First"));
        Restart(TimeSpan.FromDays(1));

        var sent = Sent("First", "Second");
        Assert.Equal(["First", "Second"], sent.Select(parameters => parameters.Get("EventName")));
        Assert.All(data.Dictionary, parameter => Assert.Equal(parameter.Value, sent[0].Get(parameter.Key)));
        Assert.Equal(("2024-05-01 13:45:07", 120), (sent[0].Get("EventTime"), sent[0].Get("GemsAmount")));
        Assert.Equal((ulong)sent[0].Get("EventNumber")! + 1, sent[1].Get("EventNumber"));
        Assert.DoesNotContain("Username", sent[0].Dictionary.Keys);
    }

    /// <summary>
    /// BeginLaunch steps no frame, so "Early" exists before start-up has run and "Late" only after
    /// it. One exchange must give one report from each; a double subscription would make three.
    /// </summary>
    [Fact]
    public void A_reporter_subscribes_once_whether_it_starts_before_the_controller_or_after()
    {
        Close();
        BeginLaunch();
        Spawn(new ExchangeReporter(Shared.GameSystems, "Early").On("Reporter").KeptAcrossScenes());
        RunUntil(() => Events.OfType<GameLoadedEvent>().Any());
        Spawn(new ExchangeReporter(Shared.GameSystems, "Late").On("Reporter").KeptAcrossScenes());
        Step(2);
        EventQueue.CallEventSync(new CoinsExchangedEvent(this, 100, 1));

        Assert.Equal(2, Sent("Early", "Late").Count);
    }

    /// <summary>
    /// The two lots of gems are added, 20 + 10 = 30, whereas the closet item is shown by its last
    /// number, 1204, and not by its amount of 1.
    /// </summary>
    [Fact]
    public void A_bundle_is_summed_up_by_kind()
    {
        ResourceItem[] bundle = [CurrencyType.Gems.ToItem(20), new("closetItem", "Hair", 1, 1204), CurrencyType.Gems.ToItem(10)];
        Assert.Equal(
            "{Gems: 30,Closetitem: 1204}",
            AnalyticsAdditionalDataProvider.CurrencySpentForMultipleRewardBundleData(bundle, "Starter").Get("Items"));
    }

    private List<MessagePackAllowedTypeDictionary> Sent(params string[] names) =>
        [.. Events.OfType<MakeRequestEventData>().Select(request => request.RequestData).Where(data => names.Contains(data.Get("EventName")))];

    private sealed class ExchangeReporter(VyrnBehaviourContainer container, string name) : AnalyticsReporter(container)
    {
        protected override void SubscribeToAnalyticsEvents() => Subscribe<CoinsExchangedEvent>(_ => AnalyticsController.ReportEvent(name));
    }
}
