using Vestrel.LocalServer;
using Vestrel.ZOLT;

namespace Vestrel.Modules.Tests.Zolt;

/// <summary>How the client calls a server again that drops, refuses or hangs up on it.</summary>
public sealed class LinkTests : ClientTest
{
    private const string GaveUp = "Handling connection Connection lost.";

    private readonly List<double> _linkTimes = [];

    [Theory]
    [InlineData("hangs up")]
    [InlineData("drops at the queues")]
    [InlineData("drops once active")]
    public void A_failing_server_is_called_ever_more_slowly_and_then_given_up(string road)
    {
        switch (road)
        {
            case "hangs up":
                Server.HangsUp = true;
                break;
            case "drops at the queues":
                Server.Received += request => DropAt(request, Requests.GlobalQueue);
                break;
            default:
                // Every session stands for a moment only: the tries are given back only once one has stood.
                Server.Received += request => DropAt(request, Requests.Ping);
                break;
        }

        Client.StartZolt(UserId, UserId);
        CountLinksFor(60);

        Assert.Equal(SessionStatus.Closed, Connection.CurrentSessionStatus);
        Assert.InRange(_linkTimes.Count, 2, 10);
        var gaps = _linkTimes.Zip(_linkTimes.Skip(1), (earlier, later) => later - earlier).ToList();
        Assert.All(gaps.Zip(gaps.Skip(1)), pair => Assert.True(pair.Second > pair.First, $"{pair.Second} after {pair.First}"));
        ExpectWarning(GaveUp);
    }

    /// <summary>
    /// A server in trouble gets a connection and four more, and the start-up waits for it no longer than the link does. A silent
    /// server is reconnected at once after each silence, one that hangs up after a second, then two, four and eight.
    /// </summary>
    [Theory]
    [InlineData("hangs up", 11, 19)]
    [InlineData("never answers", 74, 78)]
    [InlineData("answers all but pings", 74, 78)]
    public void A_server_in_trouble_is_called_five_times_and_the_start_up_stops_waiting_when_the_game_gives_up(
        string road, double earliest, double latest)
    {
        if (road == "hangs up")
        {
            Server.HangsUp = true;
        }
        else
        {
            int[] silent = road == "never answers"
                ? [Requests.SessionInit, Requests.PersonalQueue, Requests.GlobalQueue, Requests.FirstCommunication, Requests.Ping]
                : [Requests.Ping];
            Array.ForEach(silent, type => Server.Replace(type, _ => null));
        }

        var wait = Spawn(new StartupServerWait(Connection));
        double? waitEndedAt = null, gaveUpAt = null;
        var started = FrameTime.Now;
        wait.Begin(300);
        Client.StartZolt(UserId, UserId);
        wait.Limit("login", "the game starts without the server", () => false, () => waitEndedAt = FrameTime.Now - started);
        CountLinksFor(100, () => gaveUpAt ??= Connection.HasGivenUp ? FrameTime.Now - started : null);

        Assert.Equal(new ZoltConnectionConfiguration().NumberOfReconnectTries + 1, _linkTimes.Count);
        Assert.Equal(SessionStatus.Closed, Connection.CurrentSessionStatus);
        Assert.NotNull(gaveUpAt);
        Assert.InRange(gaveUpAt.Value, earliest, latest);
        Assert.InRange(waitEndedAt!.Value - gaveUpAt.Value, 0, 0.1);
        ExpectWarning(GaveUp);
        ExpectWarning("No login from the server");
    }

    [Fact]
    public void A_session_that_stands_gets_its_tries_back_and_drops_in_a_row_use_them_up()
    {
        Connect();
        Run(16);
        for (var drop = 0; drop < 6; drop++)
        {
            var links = Server.LinksAccepted;
            Server.DropLinks();
            Reach(SessionStatus.HandlingConnectionProblem);
            Reach(SessionStatus.Active);
            Run(16);

            // The first reopen after a session that stood waits the shortest delay again.
            Assert.Equal(links + 1, Server.LinksAccepted);
        }

        Assert.DoesNotContain(Logged, entry => entry.Message.Contains(GaveUp, StringComparison.Ordinal));
        var drops = 0;
        while (Connection.CurrentSessionStatus == SessionStatus.Active && drops < 10)
        {
            Server.DropLinks();
            drops++;
            RunUntil(() => Connection.CurrentSessionStatus != SessionStatus.Active);
            RunUntil(() => Connection.CurrentSessionStatus is SessionStatus.Active or SessionStatus.Closed, 60);
            Run(1);
        }

        Assert.Equal(new ZoltConnectionConfiguration().NumberOfReconnectTries + 1, drops);
        Assert.Equal(SessionStatus.Closed, Connection.CurrentSessionStatus);
        ExpectWarning(GaveUp);
    }

    [Fact]
    public void A_server_that_falls_silent_is_given_up_though_each_reconnect_finds_the_session_active()
    {
        Connect();
        Array.ForEach([Requests.Ping, Requests.PersonalQueue, Requests.GlobalQueue], type => Server.Replace(type, _ => null));
        RunUntil(() => Connection.CurrentSessionStatus == SessionStatus.Closed, 120);

        Assert.Equal(new ZoltConnectionConfiguration().NumberOfReconnectTries + 1, Server.LinksAccepted);
        ExpectWarning(GaveUp);
    }

    /// <summary>
    /// The game's requests that go at once put the next ping off. A sound server keeps its link all the same: the link is pinged as soon
    /// as the session runs on it, and once that ping is answered the answers to the requests count as hearing from the server.
    /// </summary>
    [Fact]
    public void A_sound_server_keeps_its_link_while_requests_that_go_at_once_put_the_pings_off()
    {
        Connect();
        var answers = 0;
        for (var request = 0; request < 12; request++)
        {
            EventQueue.CallEventSync(ServerRequests.Once(this, Requests.AbTest, new MessagePackAllowedTypeDictionary(), _ => answers++));
            Run(5);
        }

        Assert.Equal((1, 12), (Server.LinksAccepted, answers));
        Assert.InRange(Remote.Received(Requests.Ping).Count, 0, 1);
        Assert.Equal(SessionStatus.Active, Connection.CurrentSessionStatus);
    }

    [Fact]
    public void A_server_that_calls_every_login_new_is_given_up_after_the_tries()
    {
        Server.ForceStatus(Responses.UserLogin, Statuses.NewLogin);
        Client.StartZolt(UserId, UserId);
        RunUntil(() => Connection.CurrentSessionStatus == SessionStatus.Closed);
        Run(5);

        Assert.Equal(new ZoltConnectionConfiguration().NumberOfReconnectTries + 1, Server.LinksAccepted);
        ExpectWarning(GaveUp);
    }

    [Theory]
    [InlineData("restart")]
    [InlineData("pause")]
    public void What_the_player_does_while_the_link_waits_to_reopen_is_done_at_once(string act)
    {
        Server.HangsUp = true;
        Client.StartZolt(UserId, UserId);
        RunUntil(() => Server.LinksAccepted == 4);
        Run(0.5);
        Server.HangsUp = false;
        if (act == "restart")
        {
            Client.RestartZolt();
            Run(0.5);
            Assert.Equal(5, Server.LinksAccepted);
            Reach(SessionStatus.Active);
        }
        else
        {
            Runtime.SetPaused(true);
            Run(2);
            Assert.Equal(SessionStatus.Closed, Connection.CurrentSessionStatus);
            Run(30);
            Assert.Equal(4, Server.LinksAccepted);
        }
    }

    private void DropAt(ClientRequest request, int type)
    {
        if (request.Type == type)
        {
            Server.DropLinks();
        }
    }

    private void CountLinksFor(double seconds, Action? eachFrame = null)
    {
        var counted = 0;
        for (var left = seconds; left > 0; left -= FrameSeconds)
        {
            Step();
            eachFrame?.Invoke();
            for (; counted < Server.LinksAccepted; counted++)
            {
                _linkTimes.Add(FrameTime.RealNow);
            }
        }
    }
}
