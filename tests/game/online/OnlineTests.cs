/*
 * Plays the game against a local server and checks what becomes of gems, purchases, events and
 * saves when the link breaks, a reply is late or unusable, or the local data is gone. A test about
 * start-up shapes the server with Hold, Replace or ForceStatus before the launch that will ask it,
 * because start-up sends its requests at once. The game moves on only while the test runs its
 * frames, so waits are written as runs until an event, a text or a balance appears. Progress
 * exists both in the data folder and as the server's copy, and several tests remove or delay one
 * of them to see which the game takes.
 */
using Vestrel.Folivar.Analytics;
using Vestrel.LocalServer;
using Vestrel.ZOLT;

namespace Vestrel.Folivar.Tests.Online;

public sealed class OnlineTests : OnlineGameTest
{
    [Fact]
    public void Pushed_gems_are_added_once_and_come_back_from_the_server_until_the_account_is_deleted()
    {
        Launch();
        Step(2);
        var fresh = Gems;
        EarnGems(25);

        // With the Save folder gone but the device's id kept, the gems can come back only from the
        // server's copy. A balance of fresh + 25 and not fresh + 50 also shows that the push is
        // not applied a second time on top of that copy.
        RestartWithout("Save");
        Run(1);
        Assert.Equal(fresh + 25, Gems);

        // This restart keeps the local folder, so a return to the fresh balance shows that neither
        // the local save nor the server's copy outlives the deletion.
        Service<SaveController>().DeleteAccount();
        Step();
        Restart();
        Assert.Equal(fresh, Gems);
    }

    [Fact]
    public void A_lost_server_blocks_the_game_until_a_retry_and_no_event_is_lost_or_doubled()
    {
        Launch();
        Report("Before");
        Server.Stop();
        // The time allowed for the message counts from the moment the session closes, so the
        // closing is awaited first. The second event is reported after the message is up, when
        // there is certainly no link to send it over.
        RunUntil(() => Shared.ConnectionData.ConnectionData.CurrentSessionStatus == SessionStatus.Closed);
        Assert.True(Player.RunUntil(() => Sight.Texts().Contains("No connection"), seconds: 5.2f));
        Report("Meanwhile");

        Server.Start();
        Player.Tap("Retry");
        Player.Gone("No connection");
        // The log is read from disk right after this, with no further wait, so the run has to
        // cover sending the kept event over the new link and writing it down.
        Run(11);

        var log = File.ReadAllLines(Path.Join(Remote.Folder, "logs", "events.txt"));
        // Single fails on no line as well as on two, which covers both a lost event and one sent
        // again after the retry. The quotes keep the name from matching inside a longer one.
        Assert.Single(log, line => line.Contains("\"Before\""));
        Assert.Single(log, line => line.Contains("\"Meanwhile\""));

        static void Report(string name) => Service<AnalyticsController>().ReportEvent(name);
    }

    /// <summary>
    /// The answers to the game's own requests show only that the server takes them, not that the link is sound: a server that never
    /// answers a ping is called five times and given up, as a silent one is, and the player is told.
    /// </summary>
    [Fact]
    public void A_server_that_answers_all_but_pings_while_the_game_plays_is_given_up_and_the_player_told()
    {
        Launch();
        // Replaced after the launch, so that start-up itself has a sound server. Other requests
        // keep their usual answers.
        Server.Replace(Requests.Ping, _ => null);
        // Baselines taken once the game is up, so that the link and the analytics of start-up are
        // not counted below.
        var (started, links, reports) = (FrameTime.Now, Server.LinksAccepted, Remote.Received(Requests.Analytics).Count);
        // Keeps other traffic flowing in two-second turns until the player is told. The limit of
        // 200 s turns a game that never gives up into a failure instead of an endless loop.
        while (!Sight.Texts().Contains("No connection"))
        {
            Assert.True(FrameTime.Now - started < 200, "No connection was never shown.");
            Service<AnalyticsController>().ReportEvent("Playing");
            Service<SaveController>().SaveStates().Forget();
            Run(2);
        }

        Assert.InRange(FrameTime.Now - started, 70, 95);
        // A reconnection try reaches the server as a new accepted link, so the count grows by
        // exactly the configured number of tries.
        Assert.Equal(links + new ZoltConnectionConfiguration().NumberOfReconnectTries, Server.LinksAccepted);
        // One event in a two-second turn makes about 35 to 47 over 70 to 95 s. The lower bound
        // proves that analytics went on arriving while pings had no answer; the upper one that
        // they were not sent over and over.
        Assert.InRange(Remote.Received(Requests.Analytics).Count - reports, 20, 100);
        ExpectWarning("Connection lost");
    }

    /// <summary>
    /// An accepted request gives the user the test's name and id, a refused one leaves both null,
    /// and in both cases Launch has to complete.
    /// </summary>
    [Theory]
    [InlineData(Statuses.Ok, "local", "1")]
    [InlineData(Statuses.Disallowed, null, null)]
    public void Start_up_goes_on_whatever_the_server_says_about_the_ab_test(int status, string? name, string? id)
    {
        Server.ForceStatus(Responses.AbTest, status);
        Launch();

        var asked = Remote.Received(Requests.AbTest)[0];
        Assert.Equal(["first_start_time", "ltv", "newInstallation", "network", "country"], asked.Data.Keys);
        Assert.Equal(("0", true), (asked.Text("ltv"), asked.Data["newInstallation"]));
        Assert.Equal((name, id), (Shared.ZoltUser.ZoltUser!.AbTestName, Shared.ZoltUser.ZoltUser.AbTestId));
    }

    /// <summary>
    /// The two rows stall start-up at different points, at the login and at the first exchange
    /// after it, and the warning has to name the right one.
    /// </summary>
    [Theory]
    [InlineData(Requests.SessionInit, "No login")]
    [InlineData(Requests.FirstCommunication, "No answer to the save's load")]
    public void Start_up_waits_for_a_server_that_never_opens_the_session_no_longer_than_its_limit_and_says_why(int ignored, string why)
    {
        Server.Replace(ignored, _ => null);
        var started = FrameTime.Now;
        // The launch is allowed 45 s, more than the 40 s accepted below, so a start-up that is
        // somewhat slow fails on the measured time and not inside Launch.
        Launch(limitSeconds: 45);

        // The limit, and the tasks that need no server.
        Assert.InRange(FrameTime.Now - started, 30, 40);
        ExpectWarning(why);
        ExpectWarning("No A/B test from the server");
    }

    [Fact]
    public void A_wait_that_begins_when_the_start_ups_limit_has_run_out_still_has_a_few_seconds_for_its_answer()
    {
        // The held save uses up the start-up's limit, so the wait for the A/B test begins with
        // nothing left of it. The test's name arriving without a warning shows that this wait
        // still got time of its own.
        Server.Hold(Requests.GetSave);
        Launch(limitSeconds: 45);

        ExpectWarning("No answer to the save's load from the server within 30 s of asking");
        Assert.DoesNotContain(Logged, entry => entry.Message.Contains("No A/B test", StringComparison.Ordinal));
        Assert.Equal("local", Shared.ZoltUser.ZoltUser!.AbTestName);
    }

    [Fact]
    public void A_payout_made_as_the_servers_copy_comes_late_stays_with_the_store_and_is_granted_over_the_copy_at_the_next_start()
    {
        Launch();
        Step(2);
        // This balance marks the server's copy: the game begun without the copy must differ from
        // it, and the copy taken later must bring it back.
        var mine = EarnGems(500);
        Restart();
        Server.Hold(Requests.GetSave);
        Reinstall(limitSeconds: 60);
        ExpectWarning("No answer to the save's load");
        AwaitScene();
        Assert.NotEqual(mine, Gems);

        EventQueue.CallEvent(new InApp.PurchaseInitiatedEvent(this, 102, "Shop"));
        Player.Wait("Buy");
        // Released between the offer and the tap, so that the purchase begins before the late copy
        // is taken and is paid after it.
        Server.Release(Requests.GetSave);
        RunUntil(() => Events.OfType<ServerCopyTakenLate>().Any());
        Player.Tap("Buy");
        RunUntil(() => Events.OfType<InApp.PurchaseRewardsClaimed>().Any());
        Run(2);

        Restart();
        AwaitScene();
        // The copy's balance plus the 110 gems of the order. A lost payout would stay at mine, and
        // one granted twice in a single step would go past the awaited sum.
        RunUntil(() => Gems == mine + 110, limitSeconds: 10);
    }

    [Fact]
    public void The_missing_card_bought_while_the_servers_copy_is_awaited_is_in_the_album_of_the_copy_taken()
    {
        Launch();
        Step(2);
        Restart();
        Server.Hold(Requests.GetSave);
        Reinstall(limitSeconds: 60);
        ExpectWarning("No answer to the save's load");
        AwaitScene();

        var set = Shared.Profiles.ProfilesContainer.GetAllProfiles<CardCollection.CardSetProfile>().First(set => !set.IsSeasonal);
        // Leaves the last card of the set as the one to buy, which is why CardIds[^1] is expected
        // below.
        OfferMissingCard(set);
        Player.Tap("$1.99");
        Player.Tap("Buy");
        RunUntil(() => Events.OfType<InApp.PurchaseRewardsClaimed>().Any());
        Run(2);
        // Here the purchase is claimed in full before the copy is let through, so the bought card
        // has to be carried over into a copy that knows nothing of it.
        Server.Release(Requests.GetSave);
        RunUntil(() => Events.OfType<ServerCopyTakenLate>().Any());
        Player.Wait("Your progress has been found");

        // The first restart shows the card and the purchase in the copy taken. The second shows
        // that they were saved with it and not granted again, which would make the total 2.
        for (var start = 0; start < 2; start++)
        {
            Restart();
            AwaitScene();
            Run(2);
            // The server's copy has none of the others, which the game begun without it had collected.
            Assert.Equal([set.CardIds[^1]], Shared.CardCollection.CardCollectionState.StateOf(set)?.CollectedCardIds ?? []);
            Assert.Equal(1, Shared.PurchaseState.PurchaseState.PurchasesTotal);
        }
    }

    /// <summary>
    /// An order stays in the save when a copy that holds it is on the server: a device whose copy branched off before it may yet be kept
    /// over that copy, and is paid the order from the copy passed over. Another device takes the copy and plays on, and its later copy
    /// is taken here: the purchase is in it once, with nothing paid again.
    /// </summary>
    [Fact]
    public void An_order_on_the_server_stays_in_the_save_and_a_later_copy_that_descends_from_it_is_taken_with_it_once()
    {
        Launch();
        AwaitScene();
        var before = Gems;
        EventQueue.CallEvent(new InApp.PurchaseInitiatedEvent(this, 102, "Shop"));
        Player.Tap("Buy");
        RunUntil(() => Events.OfType<InApp.PurchaseRewardsClaimed>().Any());
        var (purchases, bought) = (Shared.PurchaseState.PurchaseState, Gems);
        var order = Assert.Single(purchases.PaidOrders).TransactionId;

        // Killed as soon as the copy is on the server: the device has changed nothing since.
        Service<SaveController>().SaveStates(isCritical: true).Forget();
        // Waits for a copy that names this order, since an earlier backup could reach the server
        // without it.
        AwaitBackup(copy => InApp.PaidOrder.PaidIn(copy).Any(paid => paid.TransactionId == order));
        Assert.Equal([order], purchases.PaidOrders.Select(paid => paid.TransactionId));
        Close(TimeSpan.FromMinutes(10), kill: true);
        var thisDevice = Directory.CreateTempSubdirectory("tessavel-device-").FullName;
        // Sets the first device's folder aside, its id included. The reinstall then plays the
        // other device: the same user, with nothing but the server's copy to begin from.
        CopyFolder(DataFolder, thisDevice);
        Reinstall();
        AwaitScene();
        Assert.Equal(bought, Gems);
        // Makes the later copy recognisable, as its balance is 200 above what the first device has
        // saved.
        var played = EarnGems(200);
        Service<SaveController>().SaveStates(isCritical: true).Forget();
        AwaitBackup(copy => copy.Contains($"{played}"));
        Close(TimeSpan.FromMinutes(10), kill: true);

        // CopyFolder overwrites but removes nothing, so the folder is deleted first; otherwise
        // files of the other device could stay among those of the first.
        Directory.Delete(DataFolder, recursive: true);
        CopyFolder(thisDevice, DataFolder);
        Directory.Delete(thisDevice, recursive: true);
        Launch();
        AwaitScene();
        Run(3);
        // The balance is the other device's, and the order counts once. Paying it again would
        // raise the gems above played.
        Assert.Equal((played, 1), (Gems, Shared.PurchaseState.PurchaseState.PurchasesTotal));
        Assert.True(before < bought && bought < played);
        Assert.DoesNotContain(Logged, entry => entry.Message?.Contains("is paid out here too", StringComparison.Ordinal) == true);
    }

    /// <summary>
    /// Runs the game until the server is reported to hold a copy that satisfies the condition.
    /// Earlier events are cleared first, so an old backup cannot end the wait, and copies reported
    /// with a file name are passed over.
    /// </summary>
    private void AwaitBackup(Func<string, bool> holding)
    {
        Events.Clear();
        RunUntil(() => Events.OfType<SaveCopyOnServer>().Any(onServer => onServer.FileName is null && holding(onServer.Copy)));
    }

    /// <summary>
    /// Copies files with their relative paths. File.Copy does not create folders, so the target's
    /// folder is made first; a folder without files is not carried over.
    /// </summary>
    private static void CopyFolder(string from, string to)
    {
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            var target = Path.Join(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target, overwrite: true);
        }
    }

    /// <summary>
    /// Brings the player to the album with one card of the set missing. The episode count is raised
    /// before the menu opens and the cards are added before the events, so that whatever reacts to
    /// the scene and the events finds the state ready.
    /// </summary>
    private void OfferMissingCard(CardCollection.CardSetProfile set)
    {
        while (Shared.PlayerState.PlayerState.TotalEpisodesReadCount < 2)
        {
            Shared.PlayerState.PlayerState.IncreaseTotalEpisodesRead();
        }

        OpenScene(SceneLoading.SceneLoader.MainMenuScene);
        MainMenuTest.DismissPopups();
        foreach (var cardId in set.CardIds.SkipLast(1))
        {
            Shared.CardCollection.CardCollectionState.AddCardToCollection(set.ProfileId, cardId, set.IsSeasonal);
        }

        EventQueue.CallEvent(new CardCollection.CardCollectedEvent(this, cardId: 0, cardSetId: 0));
        Step(2);
        EventQueue.CallEvent(new MainMenu.MainMenuTabEnteredEvent(this, MainMenu.MainMenuTabViewType.MemoryAlbum));
    }

    [Theory]
    [InlineData("{\"PlayerStateAccessor\":{\"SessionState\":{\"Sess", "Failed to get save from response: ")]
    [InlineData("{\"PlayerStateAccessor\":[1,2,3],\"x\":null}", "from response: its PlayerStateAccessor is not a record")]
    [InlineData("{}", "from response: it holds no game")]
    [InlineData("{\"error\":\"maintenance\",\"retry\":30}", "from response: it holds no game")] // a server's notice
    [InlineData("{\"~version\":{\"a1\":1}}", "from response: it holds no game")] // a lineage and nothing of a game
    public void A_server_copy_that_cannot_be_used_is_no_answer_and_the_game_begins_as_a_new_players_without_going_over_it(
        string copy, string warning)
    {
        // The reply carries the request's id, so it does arrive as the answer to that request, and
        // it is the content alone that makes it unusable.
        Server.Replace(
            Requests.GetSave,
            request => new Reply(Responses.SaveGame, request.Id, new() { ["savegame"] = System.Text.Encoding.UTF8.GetBytes(copy) }));
        Launch(limitSeconds: 60);

        ExpectWarning(warning);
        ExpectWarning("No answer to the save's load");
        Assert.Equal(1, Shared.PlayerState.PlayerState.SessionState.SessionNumber);
        // Gives the new game time in which it could send a backup. The server's store must still
        // have none afterwards, as the new game is not to replace a copy it could not read.
        Run(5);
        Assert.Null(Server.Store.ReadBackup(Server.Store.UserOf(File.ReadAllText(Path.Combine(DataFolder, "device-id"))), ""));
    }

    [Fact]
    public void A_record_of_the_server_that_the_disk_refuses_is_a_warning_as_every_refused_write_and_the_game_backs_up_all_the_same()
    {
        // A folder that bears the name of the record's temporary file makes that one write fail,
        // while the rest of the Save folder stays writable.
        Directory.CreateDirectory(Path.Join(DataFolder, "Save", BackupHold.RecordName + ".tmp"));
        Launch();
        var gems = EarnGems(25);
        Restart();

        Assert.Equal(gems, Gems);
        ExpectWarning("The record of what the device knows of the server could not be written");
        var user = Server.Store.UserOf(File.ReadAllText(Path.Combine(DataFolder, "device-id")));
        Assert.Contains($"\"amount\":{gems}", Server.Store.ReadBackup(user, "")?.Text);
    }

    [Fact]
    public void The_update_popup_leads_to_the_store_at_every_tap()
    {
        // Refusing the session stops start-up at the update popup, so the launch is only begun and
        // not awaited to its end. Two taps must give two opened addresses: the popup stays and its
        // button goes on working.
        Server.ForceStatus(Responses.SessionStart, Statuses.Disallowed);
        BeginLaunch();
        Player.Tap("Update");
        Player.Tap("Update");

        Assert.Equal(2, ((RecordingShell)Shell.Current).OpenedUrls.Count);
    }

    [Fact]
    public void A_store_link_that_cannot_be_opened_is_told_over_the_update_popup_at_every_tap()
    {
        Server.ForceStatus(Responses.SessionStart, Statuses.Disallowed);
        BeginLaunch();
        ((RecordingShell)Shell.Current).Refusal = UnopenedLinkTests.NoBrowser;

        // The first notice is closed and seen to be gone before the second tap, so the text found
        // at the end belongs to a notice shown anew.
        Player.Tap("Update");
        Player.Tap("OK");
        Player.Gone("@UnopenedLinkView");
        Player.Tap("Update");
        Player.Wait("https://example.com/tessavel/update");
        ExpectWarning(UnopenedLinkTests.NoBrowser);
    }
}
