using Vestrel.Folivar.Currency;
using Vestrel.Services;

namespace Vestrel.Folivar.Tests.Online;

public sealed class OnlineAnalyticsTests : OnlineGameTest
{
    private const int AnalyticsRequest = 1100;

    private List<JsonNode> Received => [.. Remote.Received(AnalyticsRequest).Select(request => JsonNode.Parse(request.ToJson()))];

    [Fact]
    public void Events_arrive_with_rising_numbers_and_those_of_a_pause_after_it()
    {
        Launch();
        RunUntil(() => Received.Exists(report => report["EventName"].AsText == "GameStart"));
        Runtime.SetPaused(true);
        EventQueue.CallEventSync(new CoinsExchangedEvent(this, 100, 1));
        EventQueue.CallEventSync(new CoinsExchangedEvent(this, 200, 2));
        Run(2);
        Assert.Empty(Exchanges());

        Runtime.SetPaused(false);
        EventQueue.CallEventSync(new CoinsExchangedEvent(this, 300, 3));
        RunUntil(() => Exchanges().Count == 3);
        Assert.Equal([1, 2, 3], Exchanges());
        Assert.Equal(Enumerable.Range(1, Received.Count), Received.Select(report => report["EventNumber"].AsInt));
    }

    [Fact]
    public void The_outside_services_learn_who_is_playing()
    {
        Launch();
        var name = Shared.ZoltUser.ZoltUser?.ZoltUsername;

        Assert.NotNull(name);
        Assert.All(
            [Shared.CrashService.UserId, Shared.Attribution.CustomerUserId, ((LocalSupportDesk)Shared.SupportDesk).User?["userName"]],
            known => Assert.Equal(name, known));

        // The help page asks for the same ID that Settings shows.
        EventQueue.CallEvent(new Support.ShowHelpshiftFAQs(this));
        Player.Wait($"tell us your ID, {name}: it is at the top of Settings");
    }

    private List<int> Exchanges() =>
        [.. Received.Where(report => report["EventName"].AsText == "CoinsExchanged").Select(report => report["Amount"].AsInt)];
}
