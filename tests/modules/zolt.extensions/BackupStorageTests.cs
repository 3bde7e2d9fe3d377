using Vestrel.Loading;
using Vestrel.LocalServer;
using Vestrel.Savegame;
using Vestrel.ZOLT;

namespace Vestrel.Modules.Tests.Zolt;

public sealed class BackupStorageTests : ClientTest
{
    private const string First = "{first:1}";
    private const string Second = "{second:2}";
    private const string Mine = "{mine:3}";

    private IServerBackedStorage _storage;

    public BackupStorageTests()
    {
        _storage = NewStorage();
        Connect();
    }

    private string SaveFolder => Path.Join(DataFolder, "Save");

    [Fact]
    public void The_requests_carry_the_hash_the_time_and_the_name()
    {
        Await(_storage.Load());
        var savedAt = (long)GameTime.Current;
        Await(_storage.Save("{}"));
        Await(_storage.Save("[]", isCritical: true, "7_start.json"));
        Assert.Equal($"{{}}\n{savedAt}", File.ReadAllText(Path.Join(SaveFolder, "game.sav")));
        Await(_storage.Load());
        Assert.Equal(["7_start"], Await(_storage.DeleteWithPattern("7_*")));

        Assert.Equal(
            [
                """{"timestamp":0,"clearSaveGame":false,"filename":null}""",
                $$"""{"hash":"{{"{}".SHA1Hash()}}","timestamp":{{savedAt}},"clearSaveGame":false,"filename":null}""",
                $$"""{"hash":"{{"{}".SHA1Hash()}}","timestamp":1,"savegame":"{}","filename":null}""",
                $$"""{"hash":"{{"[]".SHA1Hash()}}","timestamp":{{savedAt + 1}},"savegame":"[]","filename":"7_start"}""",
                $$"""{"timestamp":{{savedAt + 1}},"filenames":["7_start"]}""",
            ],
            new[] { 104, 108, 109 }.SelectMany(Remote.Received).Select(request => request.ToJson()));
        Assert.Equal("", Await(_storage.Load("7_start.json")));
    }

    [Fact]
    public void A_save_too_soon_for_the_server_still_wins_over_the_backup_until_the_local_copy_is_gone_or_distrusted()
    {
        Await(_storage.Save(First));
        Run(10);
        Await(_storage.Save(Second));
        Assert.Equal(Second, Await(_storage.Load()));

        _storage.UseOnlyRemoteSave = true;
        Assert.Equal(First, Await(_storage.Load()));

        _storage.UseOnlyRemoteSave = false;
        File.Delete(Path.Join(SaveFolder, "game.sav"));
        Assert.Equal(First, Await(_storage.Load()));
    }

    [Fact]
    public void A_damaged_local_copy_with_no_backup_loads_as_no_save_and_is_set_aside()
    {
        const string Damaged = "{\"Player\":{\"sess\n100";
        Directory.CreateDirectory(SaveFolder);
        File.WriteAllText(Path.Join(SaveFolder, "game.sav"), Damaged);

        Assert.Equal("", Await(_storage.Load()));
        Assert.True(_storage.WasLastLoadAnswered);
        Assert.Equal(Damaged, File.ReadAllText(Path.Join(SaveFolder, "game.sav.damaged")));
        ExpectError("is damaged");
    }

    [Fact]
    public void A_backup_that_meets_a_lost_connection_stays_out_of_the_log()
    {
        Server.DropLinks();
        SpinWait.SpinUntil(
            () =>
            {
                _storage.Save(Mine, isCritical: true).Wait();
                Thread.Sleep(20);
                return Logged.Any(entry => entry.Message.Contains("connection not alive", StringComparison.Ordinal));
            },
            TimeSpan.FromSeconds(10));

        Assert.DoesNotContain(Logged, entry => entry.Message.Contains(Mine, StringComparison.Ordinal));
        ExpectWarning("Message sending failed, connection not alive.");
    }

    [Fact]
    public void A_session_that_begins_to_close_backs_the_states_up_while_it_still_can()
    {
        var provider = Spawn(new GameLocalWithZoltStorageProvider(new(new StorageSettings()), new(), Connection));
        var saves = new SaveController(container: null, new MultiSerializableContainer(), provider).On("Saves");
        Spawn(saves.Having(new ZoltShutdownSaveGuard(saves)));
        Step();
        Client.StopZolt();
        Reach(SessionStatus.Closed);

        Assert.Equal("{}", Assert.Single(Remote.Received(Requests.SendSave)).Text("savegame"));
    }

    [Fact]
    public void A_backup_cut_off_by_a_drop_is_sent_again_at_once_and_one_left_unanswered_never_comes_after_a_newer_one()
    {
        // The cut one is not counted as received; its resend is, well before a retry would be due.
        Server.CutAt(Requests.SendSave, 1);
        Await(_storage.Save(First, isCritical: true));
        RunUntil(() => Backup() == First, limitSeconds: 5);

        Server.Replace(Requests.SendSave, _ => null);
        Await(_storage.Save(Second, isCritical: true));
        Run(1);
        Server.Behave();
        Await(_storage.Save(Mine, isCritical: true));
        Run(45);

        Assert.Equal(Mine, Backup());
        Assert.Equal([First, Second, Mine], Remote.Received(Requests.SendSave).Select(save => save.Text("savegame")));
    }

    [Theory]
    [InlineData("a drop")]
    [InlineData("the third drop")]
    [InlineData("a new session")]
    public void A_backup_left_unanswered_is_sent_again_as_soon_as_the_link_is_back(string after)
    {
        for (var drop = 1; after == "the third drop" && drop < 3; drop++)
        {
            Server.DropLinks();
            RunUntil(() => Remote.Received(Requests.GlobalQueue).Count > drop && Connection.CurrentSessionStatus == SessionStatus.Active);
        }

        if (after == "a new session")
        {
            Server.Replace(Requests.SendSave, _ => null);
            Await(_storage.Save(First, isCritical: true));
            Client.StopZolt();
            Reach(SessionStatus.Closed);
            Server.Behave();
            Connect();
        }
        else
        {
            Server.CutAt(Requests.SendSave, 1);
            Await(_storage.Save(First, isCritical: true));
        }

        RunUntil(() => Backup() == First, limitSeconds: 5);
    }

    [Fact]
    public void Backups_are_stamped_forward_from_one_session_to_the_next_also_when_the_servers_copy_is_taken()
    {
        Await(_storage.Save(First, isCritical: true));
        Run(10);
        Await(_storage.Save(Second, isCritical: true));
        Run(10);
        File.Delete(Path.Join(SaveFolder, "game.sav"));
        Kill();
        _storage = NewStorage();
        Connect();
        Assert.Equal(Second, Await(_storage.Load()));
        Await(_storage.Save(Mine, isCritical: true));
        RunUntil(() => Backup() == Mine, limitSeconds: 5);

        var stamps = Remote.Received(Requests.SendSave).Select(save => save.Number("timestamp")).ToList();
        Assert.Equal(stamps.Order(), stamps);
        Assert.Equal(3, stamps.Distinct().Count());
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 0)]
    [InlineData(true, 50)]
    public void A_load_given_up_on_holds_every_backup_until_it_is_answered_and_a_late_copy_replaces_the_game_begun_without_it(
        bool serverHasCopy, int moreSeconds)
    {
        if (serverHasCopy)
        {
            Await(_storage.Save(Mine, isCritical: true));
            RunUntil(() => Backup() == Mine, limitSeconds: 5);
        }

        StartOnANewDeviceWithTheLoadHeld();
        var copiesTaken = new List<ServerCopyTakenLate>();
        EventQueue.Subscribe<ServerCopyTakenLate>(copiesTaken.Add);
        Assert.Equal("", Await(_storage.Load()));
        ExpectWarning("No answer to the save's load");

        Await(_storage.Save(First, isCritical: true));
        Await(_storage.Save("{}", isCritical: true, "7_start.json"));
        Await(_storage.Delete("7_start.json"));
        Run(moreSeconds);
        Assert.Empty(Remote.Received(Requests.SendSave));
        Assert.Empty(Remote.Received(Requests.DeleteFiles));

        Server.Release(Requests.GetSave);
        RunUntil(() => copiesTaken.Count > 0 || Backup() is not (null or Mine), limitSeconds: 5);
        Await(_storage.Save(Second, isCritical: true));
        Run(2);

        Assert.Equal(serverHasCopy ? Mine : Second, Backup());
        Assert.Equal(serverHasCopy ? 1 : 0, copiesTaken.Count);
        Assert.StartsWith(serverHasCopy ? Mine : Second, File.ReadAllText(Path.Join(SaveFolder, "game.sav")));
        Assert.True(moreSeconds == 0 || Remote.Received(Requests.GetSave).Count > 3, "a load that ran out of tries is asked again");
    }

    [Theory]
    [InlineData("after the server's copy is taken", 0)]
    [InlineData("on a device clock ahead of the server's", -16)]
    [InlineData("on a device clock behind the server's", 16)]
    public void A_backup_is_stamped_never_behind_the_last_one_sent_nor_ahead_of_the_servers_time(string when, int serverDaysAhead)
    {
        Kill();
        Remote.ClockAhead = TimeSpan.FromDays(serverDaysAhead);
        _storage = NewStorage();
        Await(_storage.Save(First));
        Connect();
        Await(_storage.Save(Second, isCritical: true));
        Run(10);
        if (when.Contains("taken", StringComparison.Ordinal))
        {
            _storage.UseOnlyRemoteSave = true;
            Assert.Equal(Second, Await(_storage.Load()));
            _storage.UseOnlyRemoteSave = false;
        }

        Await(_storage.Save(Mine, isCritical: true));
        RunUntil(() => Backup() == Mine, limitSeconds: 5);

        var serverNow = (DeviceClock.UtcNow + Remote.ClockAhead - DateTime.UnixEpoch).TotalSeconds;
        var stamps = Remote.Received(Requests.SendSave).Select(save => save.Number("timestamp")).ToList();
        Assert.Equal(stamps.Order(), stamps);
        Assert.All(stamps, stamp => Assert.InRange(stamp, 1, serverNow + 1));
        Assert.InRange(long.Parse(File.ReadAllLines(Path.Join(SaveFolder, "game.sav"))[^1], CultureInfo.InvariantCulture), 1, serverNow);
    }

    [Fact]
    public void A_refused_load_takes_the_local_copy_and_a_refused_deletion_fails()
    {
        Await(_storage.Save(Mine));
        Server.ForceStatus(Responses.SaveGame, Statuses.Disallowed);
        Server.ForceStatus(Responses.Plain, Statuses.Disallowed);

        Assert.Equal(Mine, Await(_storage.Load()));
        Assert.False(_storage.WasLastLoadAnswered);
        Assert.False(Await(_storage.Delete("game.sav")));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Without_a_session_only_a_load_during_play_gives_up(bool isPlaying)
    {
        Await(_storage.Save(Mine));
        if (isPlaying)
        {
            EventQueue.CallEventSync(new GameLoadedEvent(this, 1));
        }

        Client.StopZolt();
        var load = _storage.Load();
        Run(14);
        Assert.False(load.IsCompleted);
        Run(2);
        Assert.Equal(isPlaying, load.IsCompleted);

        Connect();
        Assert.Equal(Mine, Await(load));
    }

    [Fact]
    public void A_deletion_of_the_account_that_the_server_missed_is_made_at_the_next_start()
    {
        Await(_storage.Save(Mine));
        Server.Replace(Requests.DeleteAccount, _ => new Reply(Responses.Pong));
        _storage.DeleteAccount();
        Step();
        Kill();
        Server.Behave();
        _storage = NewStorage();
        Connect();

        Assert.Equal("", Await(_storage.Load()));
    }

    // A device whose saves were lost, as on a new one, starting up as the game does, and a server that is slow to answer its load.
    private void StartOnANewDeviceWithTheLoadHeld()
    {
        Kill();
        Directory.Delete(SaveFolder, recursive: true);
        Remote.Forget();
        Server.Hold(Requests.GetSave);
        var wait = Spawn(new StartupServerWait(Connection));
        _storage = (IServerBackedStorage)Spawn(
            new GameLocalWithZoltStorageProvider(new(new StorageSettings()), new(), Connection, wait)).Storage();
        Connect();
        wait.Begin(30);
    }

    private string? Backup() => Server.Store.ReadBackup(Server.Store.UserOf(UserId), "")?.Text;

    private IServerBackedStorage NewStorage() =>
        (IServerBackedStorage)Spawn(new GameLocalWithZoltStorageProvider(new(new StorageSettings()), new(), Connection)).Storage();
}
