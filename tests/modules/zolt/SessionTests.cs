/*
 * Runs the ZOLT client against a local server and checks both what the server received and which
 * session status the client came to. A test first sets how the server misbehaves: Replace swaps
 * the answer to one request type, ForceStatus changes the status of a response, and Push sends a
 * frame unasked. It then connects and waits with Reach or RunUntil, shifting the device clock
 * where a silence is needed. Server.Behave brings the ordinary answers back, and Kill followed by
 * Connect plays a new run of the game. Requests made through Raise leave their responses in
 * _answers.
 */
using Vestrel.LocalServer;
using Vestrel.ZOLT;

namespace Vestrel.Modules.Tests.Zolt;

public sealed class SessionTests : ClientTest
{
    /// <summary>
    /// Filled by the callback that Raise hands over, in the order the responses are delivered, so
    /// tests can check order and number as well as content. xUnit builds the class anew for each
    /// case, so it starts empty.
    /// </summary>
    private readonly List<Response> _answers = [];

    /// <summary>
    /// Each name needs an arm in the switch of the test that takes it: a name without one falls to
    /// the last arm and gets the oversized frame.
    /// </summary>
    public static TheoryData<string> HostileFrames => ["garbage", "cut short", "nested", "lying length", "huge"];

    [Theory]
    [InlineData(3600)]
    [InlineData(-3600)]
    public void A_session_opens_step_by_step_takes_the_servers_time_and_is_kept_alive_by_pings(int secondsAhead)
    {
        Remote.ClockAhead = TimeSpan.FromSeconds(secondsAhead);
        Connect();
        // In 31 s the pings fall at 0, 7.5, 15, 22.5 and 30 s, which gives the five 310s expected
        // below. A sixth would be due only at 37.5 s.
        Run(31);
        Client.StopZolt();
        Reach(SessionStatus.Closed);

        // The first ping as soon as the session runs, then one every 7.5 s.
        Assert.Equal([100, 300, 301, 101, 310, 310, 310, 310, 310, 110], Remote.ReceivedTypes);
        Assert.Equal(secondsAhead, GameTime.Current - TimeUtility.CurrentTimeLocal, tolerance: 1);
        Assert.Equal(Server.Store.UserOf(UserId), Client.CurrentZoltUser.ZoltUsername);
    }

    [Fact]
    public void A_silent_server_is_called_again_and_the_session_goes_on()
    {
        Remote.ClockAhead = TimeSpan.FromHours(-1);
        Connect();
        var session = Connection.SessionIdentifier;

        // A jump of 16 s without traffic is enough for the client to see a connection problem;
        // other tests here use the same jump.
        DeviceClock.Shift(TimeSpan.FromSeconds(16));
        Reach(SessionStatus.HandlingConnectionProblem);
        Reach(SessionStatus.Active);
        RunUntil(() => Remote.Received(Requests.GlobalQueue).Count == 2);

        // The global queue request is sent twice but the session init once, and the identifier
        // stays: the client reconnected into the running session instead of opening another.
        Assert.Single(Remote.Received(Requests.SessionInit));
        Assert.Equal(session, Connection.SessionIdentifier);
    }

    [Fact]
    public void A_resume_before_the_session_has_ended_starts_one_new_session()
    {
        Connect();
        Runtime.SetPaused(true);
        // Two resumes follow here, from the pause and from the lost focus, before the session had
        // time to end. The expected count of two is the init of Connect plus a single one for
        // both.
        Runtime.SetPaused(false);
        Runtime.SetFocus(false);
        Runtime.SetFocus(true);
        Reach(SessionStatus.Active);

        Assert.Equal(2, Remote.Received(Requests.SessionInit).Count);
    }

    [Fact]
    public void A_reconnect_while_a_stopped_session_is_ending_does_not_keep_the_next_one_out()
    {
        // The pong keeps the server talking but does not confirm the end, so the stopped session
        // is still ending when the clock jumps.
        Server.Replace(Requests.SessionEnd, _ => new Reply(Responses.Pong));
        Connect();
        Client.StopZolt();
        Run(1);

        DeviceClock.Shift(TimeSpan.FromSeconds(16));
        // The log entry shows that the problem was noticed during the ending; connecting earlier
        // would not exercise the case.
        RunUntil(() => Logged.Any(entry => entry.Message.Contains("Connection problem detected.", StringComparison.Ordinal)));
        Run(1);
        Connect();

        Assert.Equal(2, Remote.Received(Requests.SessionInit).Count);
    }

    [Fact]
    public void A_new_login_reconnects_and_still_reaches_an_active_session()
    {
        // Lifts the forced status once the client has reported the new user. Otherwise the login
        // after the reconnect would be answered with NewLogin again.
        EventQueue.Subscribe<NewUserLoggedIn>(_ => Server.ForceStatus(Responses.UserLogin, Statuses.Ok));
        Server.Replace(Requests.GlobalQueue, _ => null);
        Server.ForceStatus(Responses.UserLogin, Statuses.NewLogin);
        Connect();

        Assert.True(Client.CurrentZoltUser.IsNewUser);
    }

    [Fact]
    public void A_first_communication_sent_again_after_a_new_login_may_still_be_answered_late()
    {
        Server.Replace(Requests.FirstCommunication, _ => null);
        Client.StartZolt(UserId, UserId);
        Reach(SessionStatus.FirstCommunication);
        // The login status makes the client send its first communication a second time, so two
        // requests of that type are open, told apart by their ids.
        Server.Push(new Reply(Responses.UserLogin) { Status = Statuses.NewLogin });
        RunUntil(() => Remote.Received(Requests.FirstCommunication).Count == 2);

        var (first, second) = (Remote.Received(Requests.FirstCommunication)[0], Remote.Received(Requests.FirstCommunication)[1]);
        Server.Push(new Reply(Responses.FirstCommunicationEnd, first.Id));
        // Gives the client time to act on the late answer; checked at once, the status would be
        // unchanged even if the wrong id were accepted.
        Run(1);
        Assert.Equal(SessionStatus.FirstCommunication, Connection.CurrentSessionStatus);
        Server.Push(new Reply(Responses.FirstCommunicationEnd, second.Id));
        Reach(SessionStatus.Active);

        Assert.True(Client.CurrentZoltUser.IsNewUser);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(20)]
    [InlineData(100)]
    [InlineData(500)]
    public void A_new_player_is_logged_in_by_a_second_session_init_whatever_the_latency(int milliseconds)
    {
        // A device other than the UserId of the other tests, whose user name is looked up in the
        // server's store at the end.
        const string newDevice = "device-new";
        var loggedIn = false;
        EventQueue.Subscribe<UserLoggedSuccessfully>(_ => loggedIn = true);
        (Server.Latency, Server.LogsInOnlyAtInit, Server.TellsNewUsers) = (TimeSpan.FromMilliseconds(milliseconds), true, true);
        Client.StartZolt(newDevice, newDevice);
        Reach(SessionStatus.Active);
        // The login event may come after the session is active, so it is awaited before the user
        // is checked.
        RunUntil(() => loggedIn);

        Assert.Equal(2, Remote.Received(Requests.SessionInit).Count);
        Assert.True(Client.CurrentZoltUser.IsNewUser);
        Assert.Equal(Server.Store.UserOf(newDevice), Client.CurrentZoltUser.ZoltUsername);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_answer_to_a_first_communication_sent_again_is_passed_over_before_or_after_the_session_start(bool together)
    {
        Server.Replace(Requests.GlobalQueue, _ => null);
        Server.Replace(Requests.FirstCommunication, _ => null);
        Client.StartZolt(UserId, UserId);
        Reach(SessionStatus.ServerFlush);
        var init = Remote.Received(Requests.SessionInit)[0].Id;
        // The global queue request has no reply, so the session waits in ServerFlush; after the
        // jump it goes on to the first communication.
        DeviceClock.Shift(TimeSpan.FromSeconds(16));
        RunUntil(() => Remote.Received(Requests.FirstCommunication).Count == 1);
        var first = Remote.Received(Requests.FirstCommunication)[0].Id;

        // The answers as the session takes them from the queue: taken from the socket in one frame, the start, which sends the first
        // communication again, is handled while the end of the one it replaces still waits behind it.
        EventQueue.CallEvent(new SessionStartReceived(this, "again", init));
        // When together is false, the second first communication is already sent before the old
        // answer is handled. When it is true, both events are queued back to back. Either way the
        // answer to the first id must leave the status alone.
        if (!together)
        {
            RunUntil(() => Remote.Received(Requests.FirstCommunication).Count == 2);
        }

        EventQueue.CallEvent(new FirstCommunicationDone(this, first));
        RunUntil(() => Remote.Received(Requests.FirstCommunication).Count == 2);
        Run(1);
        Assert.Equal(SessionStatus.FirstCommunication, Connection.CurrentSessionStatus);
        // Only the id of the request sent last moves the session on to Active.
        EventQueue.CallEvent(new FirstCommunicationDone(this, Remote.Received(Requests.FirstCommunication)[1].Id));
        Reach(SessionStatus.Active);
    }

    [Fact]
    public void A_session_refused_as_too_old_still_closes_when_its_end_is_accepted_after_a_reconnect()
    {
        Server.ForceStatus(Responses.SessionStart, Statuses.VersionOld);
        Server.Replace(Requests.SessionEnd, _ => null);
        // Pings go unanswered as well as the session end, and this silence brings the client to
        // HandlingConnectionProblem.
        Server.Replace(Requests.Ping, _ => null);
        Client.StartZolt(UserId, UserId);
        Reach(SessionStatus.SessionEnd);
        Reach(SessionStatus.HandlingConnectionProblem);
        Server.Behave();
        // After the reconnect the refused session goes back to ending, not to Active, and sends
        // its end a second time.
        Reach(SessionStatus.SessionEnd);

        Reach(SessionStatus.Closed);
        Assert.Equal(2, Remote.Received(Requests.SessionEnd).Count);
    }

    [Theory]
    [InlineData("a report", false)]
    [InlineData("a report made before a kill", false)]
    [InlineData("no request", true)]
    public void Only_an_answer_to_no_request_of_the_game_is_warned_of(string answered, bool isWarned)
    {
        Connect();
        if (answered == "no request")
        {
            Server.Push(new Reply(Responses.Plain, "never-asked"));
        }
        else
        {
            if (answered == "a report made before a kill")
            {
                // Without a reply the report is still open at the kill, so the next run has to
                // send it again and recognise the answer as its own.
                Server.Replace(Requests.Analytics, _ => null);
            }

            new ZoltAnalyticsReporter().ReportEvent("Opened", null);
            RunUntil(() => Remote.Received(Requests.Analytics).Count == 1);
            if (answered == "a report made before a kill")
            {
                Kill();
                Server.Behave();
                Connect();
                // The count is two because the server's record spans both runs: one report before
                // the kill and one after it.
                RunUntil(() => Remote.Received(Requests.Analytics).Count == 2);
            }
        }

        // Leaves time for the answer to arrive; without it the check that no warning was logged
        // could pass too early.
        Run(1);
        const string warning = "Received response for request that was not made by the game. Request type: 500";
        if (isWarned)
        {
            RunUntil(() => Logged.Any(entry => entry.Message.Contains(warning, StringComparison.Ordinal)));
            ExpectWarning(warning);
        }
        else
        {
            Assert.DoesNotContain(Logged, entry => entry.Message.Contains(warning, StringComparison.Ordinal));
        }
    }

    [Fact]
    public void Requests_raised_before_the_session_go_out_in_order_and_a_refusal_reaches_its_callback_too()
    {
        Server.ForceStatus(Responses.AbTest, Statuses.Disallowed);
        Raise(ServerRequests.Once, Requests.AbTest);
        Raise(ServerRequests.Retried, Requests.DeleteAccount);
        // The server answers this type with the error response 999, which must reach the callback
        // as Unknown and also be logged.
        Raise(ServerRequests.Cached, type: 4242);
        Connect();
        Run(12);

        Assert.Equal(
            [(252, StatusType.Disallowed), (500, StatusType.Ok), (999, StatusType.Unknown)],
            _answers.Select(each => (each.ResponseType, each.Status)));
        ExpectError("Error response received, type: 999");
    }

    [Fact]
    public void A_retried_request_is_sent_three_times_and_then_times_out()
    {
        // A pong in place of the response leaves the request unanswered while the server is not
        // silent, so the request runs out rather than the connection.
        Server.Replace(Requests.AbTest, _ => new Reply(Responses.Pong));
        Connect();
        Raise(ServerRequests.Retried, Requests.AbTest);
        Run(40);
        // The timeout must fall between 40 and 44 s after the request was raised; a change to the
        // retry times moves this window.
        Assert.Empty(_answers);
        Run(4);

        Assert.Equal(StatusType.Timeout, Assert.Single(_answers).Status);
        Assert.Equal(3, Remote.Received(Requests.AbTest).Count);
    }

    [Fact]
    public void Cached_and_queued_requests_outlive_a_kill_and_are_flushed_before_the_first_communication()
    {
        Server.Replace(Requests.AbTest, _ => new Reply(Responses.Pong));
        Connect();
        Raise(ServerRequests.Cached, Requests.AbTest);
        new ZoltAnalyticsReporter().ReportEvent("Opened", null);
        Step();
        Kill();
        Server.Behave();
        // Drops the requests of the first run, so that the list checked below begins with the new
        // session's 100.
        Remote.Forget();
        Connect();

        // The two left over from the killed run, 111 and 1100, come after 301 and before 101.
        Assert.Equal([100, 300, 301, 111, 1100, 101], Remote.ReceivedTypes.Take(6));
        Assert.Equal("Opened", Remote.Received(Requests.Analytics)[0].Text("EventName"));
        Assert.False(File.Exists(Path.Join(CacheFolder, "cache.zolt")));
    }

    [Fact]
    public void An_answer_that_comes_while_the_next_session_is_set_up_is_parked_for_its_callback()
    {
        Server.Replace(Requests.AbTest, _ => new Reply(Responses.Pong));
        Connect();
        Raise(ServerRequests.Cached, Requests.AbTest);
        Client.StopZolt();
        Reach(SessionStatus.Closed);
        Server.Behave();
        Connect();

        // The request is sent again while the new session is being set up. Its answer must have
        // reached the callback by the time Connect returns, and exactly once.
        Assert.Equal(StatusType.Ok, Assert.Single(_answers).Status);
    }

    [Theory]
    [InlineData("cache.zolt")]
    [InlineData("queue.zolt")]
    public void A_damaged_cache_file_is_set_aside(string name)
    {
        var path = Path.Join(Directory.CreateDirectory(CacheFolder).FullName, name);
        // Written before Connect, so the client finds it at its start. The bytes announce a
        // MessagePack array of two and break off inside its first item.
        File.WriteAllBytes(path, [0x92, 0xC4]);
        Connect();

        ExpectError(name);
        Assert.Equal([0x92, 0xC4], File.ReadAllBytes(path + ".damaged"));
    }

    [Theory]
    [MemberData(nameof(HostileFrames))]
    public void A_hostile_frame_is_logged_and_dropped(string kind)
    {
        Connect();
        // "nested" is a map whose one value is a million arrays inside each other, which would
        // exhaust the stack of a naive recursive reader. "lying length" announces over two billion
        // items and brings none, which must not lead to an allocation of that size.
        Server.Push(kind switch
        {
            "garbage" => [1, 2],
            "cut short" => new Reply(Responses.OtherDevice).ToBytes()[..^1],
            "nested" => [0x81, 0xA1, 0x61, .. Enumerable.Repeat<byte>(0x91, 1_000_000), 0],
            "lying length" => [0x81, 0xA1, 0x61, 0xDD, 0x7F, 0xFF, 0xFF, 0xFF],
            _ => new byte[WebSocketClient.LargestMessage + 1],
        });
        // An answer to an ordinary request after the bad frame shows that the session still works.
        Raise(ServerRequests.Once, Requests.AbTest);
        RunUntil(() => _answers.Count == 1);

        // A reconnect would have sent this request again, so a single one means that the
        // connection was kept.
        Assert.Single(Remote.Received(Requests.GlobalQueue));
        // The bound keeps the content of a large frame out of the log.
        Assert.All(Logged, entry => Assert.InRange(entry.Message.Length, 0, 2000));
        Assert.Single(Logged, entry => entry.Kind == LogKind.Warning);
        ExpectWarning(kind == "huge" ? "too large" : "Deserialize error");
    }

    /// <summary>
    /// The way chooses how the request is treated (once, retried or cached); type and callback are
    /// passed alike for all, and the event is raised synchronously.
    /// </summary>
    private void Raise(Func<object, int, MessagePackAllowedTypeDictionary, Action<Response>, MakeRequestEventData> way, int type) =>
        EventQueue.CallEventSync(way(this, type, new MessagePackAllowedTypeDictionary(), _answers.Add));
}
