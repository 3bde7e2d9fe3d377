using Vestrel.Folivar.Currency;
using Vestrel.LocalServer;
using Vestrel.Services;

namespace Vestrel.Folivar.Tests.Online;

public sealed class OnlineAnalyticsTests : OnlineGameTest
{
    private const int AnalyticsRequest = 1100;

    // The game sends an event again until its answer is in, as a pause that closes the session before a slow answer comes has it do,
    // and the server carries each request out once: these are the events as the server keeps them, each once, in the order that they
    // first came.
    private List<JsonNode> Received => [.. Remote.Received(AnalyticsRequest).DistinctBy(request => request.Id).Select(Report)];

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
    public void Events_sent_again_for_want_of_an_answer_keep_their_numbers()
    {
        // The answers come only once the pause is ending the session, which sends what has none yet once more as it closes.
        Server.Hold(AnalyticsRequest);
        Launch();
        RunUntil(() => Received.Exists(report => report["EventName"].AsText == "GameStart"));
        Runtime.SetPaused(true);
        Server.Release(AnalyticsRequest);
        Run(2);

        Runtime.SetPaused(false);
        EventQueue.CallEventSync(new CoinsExchangedEvent(this, 300, 3));
        RunUntil(() => Exchanges().Count == 1);
        Assert.Equal(Enumerable.Range(1, Received.Count), Received.Select(Number));
        var sent = Remote.Received(AnalyticsRequest);
        Assert.All(sent.GroupBy(request => request.Id), copies => Assert.Single(copies.Select(Report).Select(Number).Distinct()));
        Assert.True(sent.Count > Received.Count, "No event went again.");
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

    private static JsonNode Report(ClientRequest request) => JsonNode.Parse(request.ToJson());

    private static int Number(JsonNode report) => report["EventNumber"].AsInt;

    private List<int> Exchanges() =>
        [.. Received.Where(report => report["EventName"].AsText == "CoinsExchanged").Select(report => report["Amount"].AsInt)];
}
