using Vestrel.Loading;
using Vestrel.LocalServer;
using Vestrel.Savegame;
using Vestrel.Savegame.Tests;
using Vestrel.ZOLT;

namespace Vestrel.Modules.Tests.Zolt;

public sealed class BackupStorageTests : ClientTest
{
    private const string First = """{"first":1}""";
    private const string Second = """{"second":2}""";
    private const string Mine = """{"mine":3}""";
    private const string Third = """{"third":4}""";

    // The installation of the player's other device.
    private const string Elsewhere = "e15e";

    private IServerBackedStorage _storage;
    private IServerBackedStorage _snapshots = null!;

    public BackupStorageTests()
    {
        _storage = NewStorage();
        Connect();
    }

    private string SaveFolder => Path.Join(DataFolder, "Save");

    [Fact]
    public void The_requests_carry_the_hash_of_the_very_text_sent_the_time_and_the_name()
    {
        Await(_storage.Load());
        var savedAt = (long)GameTime.Current;
        Await(_storage.Save("{}"));
        Await(_storage.Save(First, isCritical: true, "7_start.json"));
        var id = new SaveInstallation(SaveFolder).Id;
        // The last line holds the time of the save, then the version: a game begun without the server until its backup is answered.
        Assert.Equal($"{{}}\n{savedAt} - v {id}:1", File.ReadAllText(Path.Join(SaveFolder, "game.sav")));
        RunUntil(() => File.ReadAllText(Path.Join(SaveFolder, "game.sav")) == $"{{}}\n{savedAt} v {id}:1", limitSeconds: 5);
        Await(_storage.Load());
        Assert.Equal(["7_start"], Await(_storage.DeleteWithPattern("7_*")));

        // The version goes inside the copy, and the hash is that of exactly what goes; a load asks with the hash of the copy sent.
        var (sent, snapshot) = ($$$"""{"~version":{"{{{id}}}":1}}""", $$"""{"~version":{"{{id}}":2},"first":1}""");
        Assert.Equal(
            [
                """{"timestamp":0,"clearSaveGame":false,"filename":null}""",
                $$"""{"hash":"{{sent.SHA1Hash()}}","timestamp":0,"clearSaveGame":false,"filename":null}""",
                $$"""{"timestamp":{{savedAt + 1}},"filenames":["7_start"]}""",
            ],
            new[] { 104, 109 }.SelectMany(Remote.Received).Select(request => request.ToJson()));
        Assert.Equal(
            [(sent.SHA1Hash(), savedAt + 1, sent, ""), (snapshot.SHA1Hash(), savedAt + 1, snapshot, "7_start")],
            Remote.Received(Requests.SendSave).Select(save => (save.Text("hash"), (long)save.Number("timestamp"), save.Text("savegame"), save.Text("filename"))));
        Assert.Equal("", Await(_storage.Load("7_start.json")));
    }

    [Fact]
    public void A_save_too_soon_for_the_server_still_wins_over_the_backup_and_goes_up_until_the_local_copy_is_gone_or_distrusted()
    {
        Await(_storage.Save(First));
        Run(10);
        Await(_storage.Save(Second));
        Assert.Equal(Second, Await(_storage.Load()));
        RunUntil(() => Backup() == Second, limitSeconds: 5);
        Await(_storage.Save(Mine));
        Assert.Equal(Mine, Await(_storage.Load()));
        Run(2);

        _storage.UseOnlyRemoteSave = true;
        Assert.Equal(Mine, Backup());
        Await(_storage.Save(First));
        Assert.Equal(Mine, Await(_storage.Load()));

        _storage.UseOnlyRemoteSave = false;
        File.Delete(Path.Join(SaveFolder, "game.sav"));
        Assert.Equal(Mine, Await(_storage.Load()));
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

        Assert.Equal("{}", Saved(Assert.Single(Remote.Received(Requests.SendSave))));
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
        Assert.Equal([First, Second, Mine], Remote.Received(Requests.SendSave).Select(save => Saved(save)));
    }

    [Theory]
    [InlineData(-500)] // backed up long before it was taken
    [InlineData(3 * 86400)] // stamped by a device clock days ahead
    public void A_copy_descended_from_the_base_is_sent_and_taken_whatever_its_stamp_says(int firstStampAhead)
    {
        // Another device's copy, whose stamp is the base this device takes.
        var firstStamp = ServerNow() + firstStampAhead;
        BackUpElsewhere(First, firstStamp);
        Launch(onANewDevice: true);
        Assert.Equal(First, Await(_storage.Load()));
        Assert.True(IsSettled(), "the copy taken carries the other device's version");

        // That device was offline, and its play goes up now, stamped before the copy was taken, or long before the first stamp.
        Run(30);
        BackUpElsewhere(Second, ServerNow() - 200);
        Launch(onANewDevice: false);
        Assert.Equal(Second, Await(_storage.Load()));
        Await(_storage.Save(Mine, isCritical: true));
        RunUntil(() => Backup() == Mine, limitSeconds: 5);

        Assert.DoesNotContain(Remote.Received(Requests.SendSave), save => Saved(save) == First);
        Assert.All(Remote.Received(Requests.GetSave), load => Assert.Equal(0, load.Number("timestamp")));
        // A base in the future is not carried forward: the backup goes with the server's time.
        Assert.InRange(Assert.Single(Remote.Received(Requests.SendSave)).Number("timestamp"), ServerNow() - 2, ServerNow() + 2);
    }

    [Theory]
    [InlineData("the server holds the last copy that the device sent", true)]
    [InlineData("the record says the copy was a game begun without the server", false)]
    [InlineData("another device backed up since", false)]
    [InlineData("the record is lost", false)]
    [InlineData("the server holds nothing", true)]
    public void A_file_of_the_older_build_keeps_its_play_or_asks_and_is_replaced_unasked_only_when_it_was_a_new_game(
        string road, bool isKept)
    {
        // The older build's files end with the time of the save alone, and its record knows the stamp of the last backup sent.
        const long SentStamp = 1_800_000_000;
        Kill();
        Directory.CreateDirectory(SaveFolder);
        File.WriteAllText(Path.Join(SaveFolder, "game.sav"), $"{Second}\n{SentStamp + 40}");
        var isFresh = road.Contains("begun without", StringComparison.Ordinal) ? "true" : "false";
        var record = $$$"""{"unread":{"":{{{isFresh}}}},"saved":[""],"deleted":[],"stamps":{"":{{{SentStamp}}}}}""";
        if (!road.Contains("lost", StringComparison.Ordinal))
        {
            File.WriteAllText(Path.Join(SaveFolder, BackupHold.RecordName), record);
        }

        var user = Server.Store.UserOf(UserId);
        if (road.Contains("another device", StringComparison.Ordinal))
        {
            Server.Store.WriteBackup(user, "", new Backup(Third, Third.SHA1Hash(), SentStamp + 99));
        }
        else if (!road.Contains("nothing", StringComparison.Ordinal))
        {
            Server.Store.WriteBackup(user, "", new Backup(First, First.SHA1Hash(), SentStamp));
        }

        var serverCopy = Backup();
        Launch(onANewDevice: false);
        var differing = new List<SaveCopiesDiffer>();
        EventQueue.Subscribe<SaveCopiesDiffer>(differing.Add);
        var loaded = Await(_storage.Load());
        Run(3);

        var isAsked = !isKept && !road.Contains("begun without", StringComparison.Ordinal);
        Assert.Equal(isKept || isAsked ? Second : serverCopy, loaded);
        Assert.Equal(isKept ? Second : serverCopy, Backup());
        Assert.Equal(isAsked, differing.Count == 1);
        Launch(onANewDevice: false);
        Assert.Equal(isKept || isAsked ? Second : serverCopy, Await(_storage.Load()));
    }

    [Fact]
    public void A_device_whose_last_backup_went_unanswered_takes_the_copy_played_on_from_it_unasked()
    {
        Await(_storage.Save(Mine, isCritical: true));
        RunUntil(IsSettled, limitSeconds: 5);

        // The backup made as the game closes reaches the server, and the game has ended before its answer comes.
        Server.Hold(Requests.SendSave);
        Await(_storage.Save(Second, isCritical: true));
        RunUntil(() => Remote.Received(Requests.SendSave).Count == 2, limitSeconds: 5);
        Kill();
        Server.Release(Requests.SendSave);

        TakesTheCopyPlayedOnUnasked(Third, playedFrom: Second);
    }

    [Fact]
    public void A_device_whose_last_backup_went_unanswered_takes_the_copy_of_two_hundred_backups_later_unasked()
    {
        Await(_storage.Save(Mine, isCritical: true));
        Server.Hold(Requests.SendSave);
        Await(_storage.Save(Second, isCritical: true));
        RunUntil(() => Remote.Received(Requests.SendSave).Count == 2, limitSeconds: 5);
        Kill();
        Server.Release(Requests.SendSave);

        // The other device plays on for over an hour, backing up every 20 s.
        for (var backup = 1; backup <= 200; backup++)
        {
            BackUpElsewhere($$"""{"played":{{backup}}}""");
        }

        RelaunchLoadsUnasked("""{"played":200}""", () => Run(3));
    }

    [Theory]
    [InlineData(Reencoded.Way.IntegerKeysFirst)]
    [InlineData(Reencoded.Way.Indented)]
    [InlineData(Reencoded.Way.SortedKeys)]
    [InlineData(null)] // printed again without the members it does not know, stamped as it came
    public void A_copy_that_the_server_printed_again_is_the_same_copy_and_nothing_is_asked(Reencoded.Way? way)
    {
        const string Played = """{"PlayerStateAccessor":{"playerName":"Zoë"},"101":{"seen":[1,2]},"7":true}""";
        Await(_storage.Save(Played, isCritical: true));
        RunUntil(IsSettled, limitSeconds: 5);
        var user = Server.Store.UserOf(UserId);
        var sent = Server.Store.ReadBackup(user, "")!;
        var printed = way is { } reencoded ? Reencoded.As(reencoded, sent.Text) : Reencoded.As(Reencoded.Way.SortedKeys, SaveVersion.Read(sent.Text).Text);
        Server.Store.WriteBackup(user, "", sent with { Text = printed, Hash = printed.SHA1Hash() });

        // Nothing goes either: the server holds the same game, and sent again it would bring nothing.
        RelaunchLoadsUnasked(Played, () => Run(3));
        Assert.Empty(Remote.Received(Requests.SendSave));
    }

    [Theory]
    [InlineData("back to the copy on the server")] // as a gift marked granted, and forgotten once the store has finished its order
    [InlineData("the server's print of it")] // taken as the server printed it, and saved offline in the game's own order
    public void A_save_of_the_game_that_the_server_holds_keeps_its_version_and_a_copy_played_on_from_it_is_taken_unasked(string road)
    {
        const string Played = """{"PlayerStateAccessor":{"playerName":"Zoë"},"101":{"seen":[1,2]},"7":true}""";
        if (road == "back to the copy on the server")
        {
            Await(_storage.Save(Played, isCritical: true));
            RunUntil(IsSettled, limitSeconds: 5);
            Run(1); // and its answer has come
            Await(_storage.Save(Second));
            Await(_storage.Save(Played));
        }
        else
        {
            BackUpElsewhere(Played);
            var user = Server.Store.UserOf(UserId);
            var printed = Reencoded.As(Reencoded.Way.SortedKeys, Server.Store.ReadBackup(user, "")!.Text);
            Server.Store.WriteBackup(user, "", new Backup(printed, printed.SHA1Hash(), ServerNow()));
            Launch(onANewDevice: true);
            Assert.Equal(SaveVersion.Read(printed).Text, Await(_storage.Load()));
            Launch(onANewDevice: false, Server.Stop, connects: false);
            Await(_storage.Load());
            ExpectWarning("No answer to the save's load");
            Await(_storage.Save(Played, isCritical: true));
            Server.Start();
        }

        // Another device of the player's plays on from the server's copy.
        BackUpElsewhere(Third);
        RelaunchLoadsUnasked(Third, () => Run(3));
    }

    [Fact]
    public void A_copy_without_a_version_that_another_device_backed_up_within_the_second_of_the_last_backup_is_not_taken_for_it()
    {
        Await(_storage.Save(Mine, isCritical: true));
        RunUntil(IsSettled, limitSeconds: 5);
        Await(_storage.Save(Second));

        // Stamped as this device's backup was, and kept as a server that drops the members it does not know keeps it.
        var user = Server.Store.UserOf(UserId);
        Server.Store.WriteBackup(user, "", new Backup(Third, Third.SHA1Hash(), Server.Store.ReadBackup(user, "")!.Timestamp));
        RelaunchAsks(device: Second, server: Third);
    }

    [Theory]
    [InlineData("not JSON", new byte[] { 0x7b, 0x22, 0x61, 0x22, 0x3a })]
    [InlineData("not UTF-8", new byte[] { 0x7b, 0x7d, 0xff })]
    public void A_copy_in_an_answer_that_cannot_be_read_is_no_answer_and_nothing_goes_over_it(string damage, byte[] copy)
    {
        Await(_storage.Save(Mine, isCritical: true));
        RunUntil(IsSettled, limitSeconds: 5);
        Await(_storage.Save(Second));
        Launch(onANewDevice: false, () => Server.Replace(
            Requests.GetSave, load => new Reply(Responses.SaveGame, load.Id, new Dictionary<object, object?> { ["savegame"] = copy })));

        Assert.Equal(Second, Await(_storage.Load()));
        Assert.False(_storage.WasLastLoadAnswered, damage);
        ExpectWarning("Failed to get save from response");
        ExpectWarning("No answer to the save's load");
        Await(_storage.Save(Third, isCritical: true));
        Run(30);
        Assert.Empty(Remote.Received(Requests.SendSave));
        Assert.True(Remote.Received(Requests.GetSave).Count > 2, "it is asked again");

        // Once the server answers with a copy that can be read, the device's, which went on from it, goes up.
        Server.Behave();
        RunUntil(() => Backup() == Third, limitSeconds: 70);
    }

    [Fact]
    public void A_server_copy_that_claims_what_the_device_never_sent_is_doubted_the_player_asked_and_nothing_goes_while_they_are()
    {
        Await(_storage.Save(Mine, isCritical: true));
        RunUntil(IsSettled, limitSeconds: 5);
        Await(_storage.Save(Second));
        var unsent = SaveLine.VersionIn(File.ReadAllText(Path.Join(SaveFolder, "game.sav")))!.Value.Version;
        BackUpElsewhere(Third, from: unsent);

        RelaunchAsks(device: Second, server: Third);

        // Saved while the question stands; then the server comes to hold the device's game, and a later load finds the same copy.
        Await(_storage.Save(First, isCritical: true));
        BackUpElsewhere(First);
        Assert.Equal(First, Await(_storage.Load()));
        Run(20);
        Assert.Empty(Remote.Received(Requests.SendSave));
    }

    /// <summary>
    /// A twin of this folder sent the device's copy as the folder held it, under a counter that this device never sent; the start,
    /// its load held, read that very copy, version and game, from its own file, and the player bought meanwhile: the device's copy
    /// went on from the server's, and goes up unasked.
    /// </summary>
    [Fact]
    public void A_server_copy_that_the_start_read_from_the_device_is_gone_on_from_though_a_twin_sent_it()
    {
        Await(_storage.Save(Mine, isCritical: true));
        RunUntil(IsSettled, limitSeconds: 5);
        Await(_storage.Save(Second));
        Kill();
        var twin = File.ReadAllText(Path.Join(SaveFolder, "game.sav"));
        var copy = SaveVersion.Stamp(Second, SaveLine.VersionIn(twin)!.Value.Version);
        Server.Store.WriteBackup(Server.Store.UserOf(UserId), "", new Backup(copy, copy.SHA1Hash(), ServerNow()));

        Launch(onANewDevice: false, () => Server.Hold(Requests.GetSave));
        var differing = new List<SaveCopiesDiffer>();
        EventQueue.Subscribe<SaveCopiesDiffer>(differing.Add);
        Assert.Equal(Second, Await(_storage.Load()));
        ExpectWarning("No answer to the save's load");
        Await(_storage.Save(Third, isCritical: true));
        Server.Release(Requests.GetSave);
        RunUntil(() => Backup() == Third, limitSeconds: 70);
        Assert.Empty(differing);
    }

    /// <summary>
    /// A version names a copy only with its game: where this installation's folder exists twice (copied by a build that did not say
    /// where its file was made, or put back from an older copy of itself), the server's copy may carry the device's version over
    /// another game, or a counter that the device's file never sent. The player is asked, nothing goes while they are, and the
    /// installation forks: the copy kept goes up under a new id, above both.
    /// </summary>
    [Theory]
    [InlineData("one version over two games")]
    [InlineData("put back, unchanged")]
    [InlineData("put back, and played on offline")]
    public void A_folder_that_exists_twice_passes_no_game_for_another_and_the_installation_forks(string road)
    {
        Await(_storage.Save(Mine, isCritical: true));
        RunUntil(IsSettled, limitSeconds: 5);
        Run(1);
        var older = Path.Join(DataFolder, "older");
        CopyFolder(SaveFolder, older);
        Await(_storage.Save(Second, isCritical: true));
        RunUntil(IsSettled, limitSeconds: 5);
        Run(1);
        var (id, device, secondVersion) = (Installation(), road == "put back, and played on offline" ? Third : Mine, ServerVersion());
        if (road == "one version over two games")
        {
            // The folder's twin wrote its own game under the counter that this one sent last.
            device = Second;
            var twin = SaveVersion.Stamp(Third, ServerVersion());
            Server.Store.WriteBackup(Server.Store.UserOf(UserId), "", new Backup(twin, twin.SHA1Hash(), ServerNow()));
        }
        else
        {
            Kill();
            Directory.Delete(SaveFolder, recursive: true);
            CopyFolder(older, SaveFolder);
        }

        if (road == "put back, and played on offline")
        {
            Launch(onANewDevice: false, Server.Stop, connects: false);
            Assert.Equal(Mine, Await(_storage.Load()));
            ExpectWarning("No answer to the save's load");
            Await(_storage.Save(Third, isCritical: true));
            Server.Start();
        }

        var server = road == "one version over two games" ? Third : Second;
        RelaunchAsks(device, server);
        Await(_storage.Save(device, isCritical: true));
        Run(20);
        Assert.Empty(Remote.Received(Requests.SendSave));
        Assert.NotEqual(id, Installation());

        // Current Game: the device's copy goes up above both, under the new id.
        ((LocalWithZoltBackupStorage)_storage).Choose(restoresServerCopy: false);
        RunUntil(() => Backup() == device, limitSeconds: 5);
        Assert.True(ServerVersion()[Installation()] > 0 && ServerVersion().IsAtLeast(secondVersion), $"{ServerVersion()}");
    }

    /// <summary>
    /// A copy that this device wrote offline and never sent went to a twin of its folder, which went on from it over the copy that the
    /// player has taken here since. The twin's copy claims the counter of the copy given up: this folder wrote it, and the device's
    /// copy holds nothing of its own unsent, so the twin's holds all of it and is taken unasked. A claim above any counter this folder
    /// is known to have written is still doubted.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void A_server_copy_gone_on_from_one_this_folder_wrote_and_gave_up_is_taken_unasked(int beyondWritten, bool isAsked)
    {
        Await(_storage.Save(Mine, isCritical: true));
        RunUntil(IsSettled, limitSeconds: 5);
        Run(1);
        Launch(onANewDevice: false, Server.Stop, connects: false);
        Assert.Equal(Mine, Await(_storage.Load()));
        ExpectWarning("No answer to the save's load");
        Await(_storage.Save(Second, isCritical: true));
        var unsent = SaveLine.VersionIn(File.ReadAllText(Path.Join(SaveFolder, "game.sav")))!.Value.Version;
        Server.Start();
        BackUpElsewhere(Third);
        RelaunchAsks(Second, Third);
        ((LocalWithZoltBackupStorage)_storage).Choose(restoresServerCopy: true);
        Run(3);
        Assert.Equal(Third, Await(_storage.Load()));

        var id = Installation();
        var twin = SaveVersion.Stamp(First, unsent.With(id, unsent[id] + beyondWritten).Above(ServerVersion()).With("7a1e", 1));
        Server.Store.WriteBackup(Server.Store.UserOf(UserId), "", new Backup(twin, twin.SHA1Hash(), ServerNow()));
        if (isAsked)
        {
            RelaunchAsks(Third, First);
        }
        else
        {
            RelaunchLoadsUnasked(First, () => Run(3));
        }
    }

    /// <summary>
    /// A server that drops the members it does not know, the version among them, and answers loads without a stamp, as the protocol's
    /// answer has none: the record knows the game of every copy that this device sent or took, on every road, and a server's copy of
    /// one of those games is that copy, which the device went on from. Nothing is asked, and the device's copy goes up.
    /// </summary>
    [Theory]
    [InlineData("sent")]
    [InlineData("taken at once")]
    [InlineData("taken late, with a payment carried over")]
    [InlineData("Restore")]
    [InlineData("Current Game")]
    [InlineData("sent, and met by the watch for another game during play")]
    public void A_copy_without_a_version_is_known_by_its_game_on_every_road_that_sent_or_took_it(string road)
    {
        Server.Keeping = SaveKeeping.Schema;
        var user = Server.Store.UserOf(UserId);
        void Unversioned(string text) => Server.Store.WriteBackup(user, "", new Backup(text, text.SHA1Hash(), ServerNow()));
        bool Holds(string text) => Backup() is { } kept && SaveVersion.IsSameDocument(kept, text);
        var differing = new List<SaveCopiesDiffer>();
        if (road.StartsWith("sent", StringComparison.Ordinal))
        {
            Launch(onANewDevice: false, () => Server.Replace(Requests.GetSave, WithoutSlack));
            EventQueue.Subscribe<SaveCopiesDiffer>(differing.Add);
            Await(_storage.Load());
            Await(_storage.Save(Mine, isCritical: true));
            RunUntil(() => Holds(Mine), limitSeconds: 5);
            // Kept under the hash of what it keeps, which is not the hash sent, and stamped by the server's own clock.
            Server.Store.WriteBackup(user, "", new Backup(Backup()!, Backup()!.SHA1Hash(), ServerNow() + 10));
        }
        else if (road == "taken at once")
        {
            Unversioned(Mine);
            Launch(onANewDevice: true, () => Server.Replace(Requests.GetSave, WithoutSlack));
            Assert.Equal(Mine, Await(_storage.Load()));
        }
        else if (road.StartsWith("taken late", StringComparison.Ordinal))
        {
            // Bought while the load was held: the copy that came late is taken with the payment, which makes another copy.
            Unversioned(Mine);
            Launch(onANewDevice: true, () =>
            {
                Server.Replace(Requests.GetSave, WithoutSlack);
                Server.Hold(Requests.GetSave);
            });
            ((LocalWithZoltBackupStorage)_storage).CarryOver = (taken, _) => """{"mine":3,"paid":1}""";
            var copiesTaken = CopiesTaken();
            Assert.Equal("", Await(_storage.Load()));
            ExpectWarning("No answer to the save's load");
            Await(_storage.Save(First, isCritical: true));
            Server.Release(Requests.GetSave);
            RunUntil(() => copiesTaken.Count > 0, limitSeconds: 5);
        }
        else
        {
            Await(_storage.Save(First, isCritical: true));
            RunUntil(() => Holds(First), limitSeconds: 5);
            Unversioned(Mine);
            Launch(onANewDevice: false, () => Server.Replace(Requests.GetSave, WithoutSlack));
            EventQueue.Subscribe<SaveCopiesDiffer>(differing.Add);
            Assert.Equal(First, Await(_storage.Load()));
            Assert.Single(differing).Storage.Choose(restoresServerCopy: road == "Restore");
            differing.Clear();
            if (road == "Current Game")
            {
                // Kept over the copy shown, which another game of the player's then sends again.
                RunUntil(() => Holds(First), limitSeconds: 5);
                Unversioned(Mine);
            }
        }

        var played = road == "Current Game" ? Third : Second;
        if (road.EndsWith("during play", StringComparison.Ordinal))
        {
            // Saved since the backup, too soon for the next: the watch finds the device's own backup, without its version.
            EventQueue.CallEventSync(new GameLoadedEvent(this, 1));
            Await(_storage.Save(played));
            Run(LocalWithZoltBackupStorage.AnotherGameCheckSeconds + 5);
            Assert.Empty(differing);
            return;
        }

        Launch(onANewDevice: false, Server.Stop, connects: false);
        Await(_storage.Load());
        ExpectWarning("No answer to the save's load");
        Await(_storage.Save(played, isCritical: true));
        Server.Start();
        Launch(onANewDevice: false, () => Server.Replace(Requests.GetSave, WithoutSlack));
        EventQueue.Subscribe<SaveCopiesDiffer>(differing.Add);
        Assert.Equal(played, Await(_storage.Load()));
        RunUntil(() => Holds(played), limitSeconds: 5);
        Assert.Empty(differing);
    }

    [Fact]
    public void During_play_a_copy_of_unknown_lineage_is_another_game_open_and_nothing_goes_over_it()
    {
        Await(_storage.Save(Mine, isCritical: true));
        RunUntil(IsSettled, limitSeconds: 5);
        EventQueue.CallEventSync(new GameLoadedEvent(this, 1));
        var differing = new List<SaveCopiesDiffer>();
        EventQueue.Subscribe<SaveCopiesDiffer>(differing.Add);

        // A game of an older build, or one behind a server that drops the version, backs up a copy that this device never knew.
        Server.Store.WriteBackup(Server.Store.UserOf(UserId), "", new Backup(Third, Third.SHA1Hash(), ServerNow() + 10));
        Await(_storage.Save(Mine));
        Run(LocalWithZoltBackupStorage.AnotherGameCheckSeconds + 5);
        Await(_storage.Save(First, isCritical: true));
        Run(3);

        // The player is told which of the two this device sent last: theirs, here.
        Assert.Equal((true, CopySide.Device), (Assert.Single(differing).IsAnotherGameOpen, differing[0].LastSent));
        Assert.Equal(Third, Server.Store.ReadBackup(Server.Store.UserOf(UserId), "")!.Text);

        // A Restore that the disk refuses asks again, in the same words.
        var refused = Directory.CreateDirectory(Path.Join(SaveFolder, "game.sav.tmp"));
        differing[0].Storage.Choose(restoresServerCopy: true);
        ExpectWarning("failed to save file");
        ExpectWarning("could not be written");
        refused.Delete();
        Run(1);
        Assert.Equal((2, true, CopySide.Device), (differing.Count, differing[^1].IsAnotherGameOpen, differing[^1].LastSent));
    }

    /// <summary>
    /// The watch for another game open is answered with a copy cut short, while the server holds another game's copy: the backups hold,
    /// even one made as the game closes, and the load is asked again until a copy is read, which the player is told of as another game
    /// open.
    /// </summary>
    [Fact]
    public void During_play_an_answer_to_the_watch_that_is_cut_holds_the_backups_until_a_copy_is_read()
    {
        const string answer = """{"mine":""";
        Await(_storage.Save(Mine, isCritical: true));
        RunUntil(IsSettled, limitSeconds: 5);
        EventQueue.CallEventSync(new GameLoadedEvent(this, 1));
        var differing = new List<SaveCopiesDiffer>();
        EventQueue.Subscribe<SaveCopiesDiffer>(differing.Add);
        var sent = Remote.Received(Requests.SendSave).Count;
        var asked = Remote.Received(Requests.GetSave).Count;

        BackUpElsewhere(Third);
        Server.Replace(
            Requests.GetSave,
            load => new Reply(Responses.SaveGame, load.Id, new Dictionary<object, object?> { ["savegame"] = System.Text.Encoding.UTF8.GetBytes(answer) }));
        Await(_storage.Save(Second));
        Run(LocalWithZoltBackupStorage.AnotherGameCheckSeconds + 5);
        Await(_storage.Save(First, isCritical: true));
        Run(3);
        Assert.Equal((sent, Third), (Remote.Received(Requests.SendSave).Count, Backup()));
        Assert.True(Remote.Received(Requests.GetSave).Count > asked + 1);
        Assert.Empty(differing);

        Server.Behave();
        RunUntil(() => differing.Count > 0, limitSeconds: 40);
        Assert.True(Assert.Single(differing).IsAnotherGameOpen);
        Assert.Equal((sent, Third), (Remote.Received(Requests.SendSave).Count, Backup()));
    }

    [Fact]
    public void A_device_that_went_on_from_the_servers_copy_backs_up_over_it_unasked()
    {
        BackUpElsewhere(First);
        Launch(onANewDevice: true);
        Assert.Equal(First, Await(_storage.Load()));
        Launch(onANewDevice: false, Server.Stop, connects: false);
        Assert.Equal(First, Await(_storage.Load()));
        ExpectWarning("No answer to the save's load");
        Await(_storage.Save(Second, isCritical: true));

        Server.Start();
        RelaunchLoadsUnasked(Second, () => RunUntil(() => Backup() == Second, limitSeconds: 5));
    }

    [Theory]
    [InlineData("after the device's backup")]
    [InlineData("between its backups")]
    public void Another_game_open_that_backs_up_over_this_ones_is_seen_and_the_player_chooses_before_either_goes_over_the_other(string when)
    {
        Await(_storage.Save(Mine, isCritical: true));
        RunUntil(IsSettled, limitSeconds: 5);
        EventQueue.CallEventSync(new GameLoadedEvent(this, 1));
        var differing = new List<SaveCopiesDiffer>();
        EventQueue.Subscribe<SaveCopiesDiffer>(differing.Add);
        if (when == "after the device's backup")
        {
            // The other game's backup comes in just after this one's, within its round trip.
            Server.Hold(Requests.SendSave);
            Await(_storage.Save(First, isCritical: true));
            RunUntil(() => Remote.Received(Requests.SendSave).Count == 2);
            Server.Release(Requests.SendSave);
            BackUpElsewhere(Third);
            Await(_storage.Save(Second));
            RunUntil(() => differing.Count > 0);
        }
        else
        {
            Await(_storage.Save(Second));
            BackUpElsewhere(Third);
            Run(LocalWithZoltBackupStorage.AnotherGameCheckSeconds + 2);
        }

        Assert.True(Assert.Single(differing).IsAnotherGameOpen);
        var other = ServerVersion();
        Assert.Equal((Second, Third), (differing[0].DeviceCopy, differing[0].ServerCopy));
        Await(_storage.Save(Mine + " ", isCritical: true));
        Run(2);
        Assert.Equal(Third, Backup());

        // "Current Game": the device's copy goes up with a version above both.
        differing[0].Storage.Choose(restoresServerCopy: false);
        RunUntil(() => Backup() == Mine + " ", limitSeconds: 5);
        Assert.True(ServerVersion().IsAtLeast(other) && ServerVersion() != other);
        Run(LocalWithZoltBackupStorage.AnotherGameCheckSeconds + 2);
        Assert.Single(differing);
    }

    [Fact]
    public void A_reset_leaves_the_record_of_the_server_written_and_the_next_save_begins_a_new_installation()
    {
        Await(_storage.Save(Mine, isCritical: true));
        RunUntil(IsSettled, limitSeconds: 5);
        var before = new SaveInstallation(SaveFolder).Id;

        Await(_storage.ResetSavedData());
        Assert.True(JsonNode.Parse(File.ReadAllText(Path.Join(SaveFolder, BackupHold.RecordName)))["offset"] is JsonNumber);
        Await(_storage.Save(First, isCritical: true));
        RunUntil(() => Backup() == First, limitSeconds: 5);

        Assert.NotEqual(before, new SaveInstallation(SaveFolder).Id);
        Assert.Equal(0, ServerVersion()[before]);
    }

    [Fact]
    public void A_device_whose_last_backup_never_arrived_is_asked_over_a_copy_played_on_from_the_one_before()
    {
        Await(_storage.Save(Mine, isCritical: true));
        RunUntil(IsSettled, limitSeconds: 5);

        // The backup made as the game closes is lost on the way: the file names it as sent, but the server still holds the one before,
        // and another device plays on from that.
        Server.Replace(Requests.SendSave, _ => null);
        Await(_storage.Save(Second, isCritical: true));
        RunUntil(() => Remote.Received(Requests.SendSave).Count == 2, limitSeconds: 5);
        Kill();
        Server.Behave();

        var (loaded, differing) = StartAfterAnotherDevicePlayedOn(Third, playedFrom: Mine);
        Assert.Equal(Second, loaded);
        Assert.Equal((Second, Third), (Assert.Single(differing).DeviceCopy, differing[0].ServerCopy));
        Assert.Equal(Third, Backup());
    }

    [Fact]
    public void A_save_that_the_full_disk_refused_goes_up_with_none_and_the_next_start_asks_nothing()
    {
        Await(_storage.Save(Mine, isCritical: true));
        RunUntil(IsSettled, limitSeconds: 5);
        Await(_storage.Save(Second));

        // Sent, it would leave the server a copy of the device's own that the file could not name.
        var refused = Directory.CreateDirectory(Path.Join(SaveFolder, "game.sav.tmp"));
        Assert.False(Await(_storage.Save(Third, isCritical: true)));
        ExpectWarning("failed to save file");
        Run(2);
        refused.Delete();
        Assert.DoesNotContain(Remote.Received(Requests.SendSave), save => Saved(save) == Third);

        RelaunchLoadsUnasked(Second, () => RunUntil(() => Backup() == Second, limitSeconds: 5));
    }

    [Fact]
    public void Copies_that_went_on_apart_to_the_same_game_ask_nothing_and_the_devices_goes_up_above_both()
    {
        Await(_storage.Save(Mine, isCritical: true));
        RunUntil(IsSettled, limitSeconds: 5);
        var shared = ServerVersion();
        Launch(onANewDevice: false, Server.Stop, connects: false);
        Await(_storage.Save(Second, isCritical: true));
        Server.Start();
        BackUpElsewhere(Second, from: shared);
        var elsewhere = ServerVersion();

        RelaunchLoadsUnasked(Second, () => RunUntil(IsSettled, limitSeconds: 5));
        Assert.True(ServerVersion().IsAtLeast(elsewhere));
    }

    [Fact]
    public void The_same_game_sent_by_another_device_under_a_version_above_the_devices_gives_it_that_version()
    {
        Await(_storage.Save(Mine, isCritical: true));
        RunUntil(IsSettled, limitSeconds: 5);
        // Another device of the player's went on to the very same game, and sent it with a counter of its own.
        BackUpElsewhere(Mine);
        var elsewhere = ServerVersion();

        // The next game goes up as one that went on from that copy: kept below it, the other device would be asked.
        RelaunchLoadsUnasked(Mine, () =>
        {
            Await(_storage.Save(Second, isCritical: true));
            RunUntil(() => Backup() == Second, limitSeconds: 5);
        });
        Assert.True(ServerVersion().IsAtLeast(elsewhere));
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, false)]
    [InlineData(false, true)] // the disk full as the server greets the player: the game stays, and goes up once the disk takes it
    public void A_server_that_lost_the_account_is_given_the_game_on_the_device_whether_shared_or_begun_offline(bool wasShared, bool isDiskFull)
    {
        if (wasShared)
        {
            Await(_storage.Save(Mine, isCritical: true));
            // Shared once the backup's answer has come: until then the file is still a game begun without the server.
            RunUntil(() => IsSettled() && SaveLine.VersionIn(File.ReadAllText(Path.Join(SaveFolder, "game.sav"))) is (_, false), limitSeconds: 5);

            // Lost after this launch's load found it there: the copy that the device knows the server to hold is held no more.
            Launch(onANewDevice: false);
            Assert.Equal(Mine, Await(_storage.Load()));
            Run(1);
            Server.Store.DeleteBackups(Server.Store.UserOf(UserId));
            Assert.Equal(NewAccountKeeping.Kept, _storage.KeepForNewAccount());
            Await(_storage.Save(Mine, isCritical: true));
            RunUntil(() => Backup() == Mine, limitSeconds: 5);
        }
        else
        {
            Launch(onANewDevice: false, Server.Stop, connects: false);
            Await(_storage.Save(Mine, isCritical: true));
            Server.Start();
        }

        Launch(onANewDevice: false, () => Server.Store.DeleteBackups(Server.Store.UserOf(UserId)));
        var refused = isDiskFull ? Directory.CreateDirectory(Path.Join(SaveFolder, "game.sav.tmp")) : null;
        Assert.Equal(isDiskFull ? NewAccountKeeping.Refused : NewAccountKeeping.Kept, _storage.KeepForNewAccount());
        Assert.Equal(Mine, Await(_storage.Load()));
        if (refused is not null)
        {
            ExpectWarning("game.sav");
            refused.Delete();
            Await(_storage.Save(Mine, isCritical: true));
        }

        RunUntil(() => Backup() == Mine, limitSeconds: 5);
        Launch(onANewDevice: true);
        Assert.Equal(NewAccountKeeping.NoCopy, _storage.KeepForNewAccount());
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

        Launch(onANewDevice: true, () => Server.Hold(Requests.GetSave));
        var copiesTaken = CopiesTaken();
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
        // Another device of the player's has backed up since, and the load takes its copy.
        var taken = when.Contains("taken", StringComparison.Ordinal);
        var otherStamp = (long)(DeviceClock.UtcNow + Remote.ClockAhead - DateTime.UnixEpoch).TotalSeconds;
        if (taken)
        {
            BackUpElsewhere(Third, otherStamp);
            Assert.Equal(Third, Await(_storage.Load()));
        }

        Await(_storage.Save(Mine, isCritical: true));
        RunUntil(() => Backup() == Mine, limitSeconds: 5);

        var serverNow = (DeviceClock.UtcNow + Remote.ClockAhead - DateTime.UnixEpoch).TotalSeconds;
        var stamps = Remote.Received(Requests.SendSave).Select(save => save.Number("timestamp")).ToList();
        Assert.Equal(stamps.Order(), stamps);
        Assert.True(!taken || stamps[^1] > otherStamp, "the next backup is stamped after the copy taken");
        Assert.All(stamps, stamp => Assert.InRange(stamp, 1, serverNow + 1));
        var savedAt = File.ReadAllLines(Path.Join(SaveFolder, "game.sav"))[^1].Split(' ')[0];
        Assert.InRange(long.Parse(savedAt, CultureInfo.InvariantCulture), 1, serverNow);
    }

    [Fact]
    public void A_refused_load_is_no_answer_it_holds_every_backup_and_is_asked_again_until_the_server_answers_it()
    {
        Await(_storage.Save(Mine, isCritical: true));
        RunUntil(() => Backup() == Mine, limitSeconds: 5);
        Launch(onANewDevice: true, () => Server.ForceStatus(Responses.SaveGame, Statuses.Disallowed));
        var copiesTaken = CopiesTaken();

        Assert.Equal("", Await(_storage.Load()));
        Assert.False(_storage.WasLastLoadAnswered);
        ExpectWarning("No answer to the save's load");
        Await(_storage.Save(First, isCritical: true));
        Run(60);
        Assert.Equal(Mine, Backup());
        Assert.Empty(Remote.Received(Requests.SendSave));
        Assert.InRange(Remote.Received(Requests.GetSave).Count, 4, 8);

        Server.Behave();
        RunUntil(() => copiesTaken.Count > 0, limitSeconds: 65);
        Assert.Equal(Mine, Backup());
    }

    [Fact]
    public void During_play_a_refused_load_keeps_the_local_copy_and_a_refused_deletion_fails()
    {
        Await(_storage.Save(Mine));
        EventQueue.CallEventSync(new GameLoadedEvent(this, 1));
        Server.ForceStatus(Responses.SaveGame, Statuses.Disallowed);
        Server.ForceStatus(Responses.Plain, Statuses.Disallowed);

        Assert.Equal(Mine, Await(_storage.Load()));
        Assert.False(_storage.WasLastLoadAnswered);
        Assert.False(Await(_storage.Delete("game.sav")));
    }

    [Theory]
    [InlineData("a restart")]
    [InlineData("two kills")]
    public void A_hold_outlives_the_launch_and_the_servers_copy_is_played_once_it_answers(string meanwhile)
    {
        Await(_storage.Save(Mine, isCritical: true));
        RunUntil(() => Backup() == Mine, limitSeconds: 5);
        Launch(onANewDevice: true, () => Server.Hold(Requests.GetSave));
        Assert.Equal("", Await(_storage.Load()));
        Await(_storage.Save(First, isCritical: true));
        ExpectWarning("No answer to the save's load");
        if (meanwhile == "two kills")
        {
            Launch(onANewDevice: false);
            Assert.Equal(First, Await(_storage.Load()));
            Await(_storage.Save(Second, isCritical: true));
        }

        Launch(onANewDevice: false, Server.Behave);
        Assert.Equal(Mine, Await(_storage.Load()));
        Assert.True(_storage.WasLastLoadAnswered);
        Assert.StartsWith(Mine, File.ReadAllText(Path.Join(SaveFolder, "game.sav")));
        Await(_storage.Save(Third, isCritical: true));
        RunUntil(() => Backup() == Third, limitSeconds: 5);

        Assert.DoesNotContain(Remote.Received(Requests.SendSave), save => Saved(save) is First or Second);
    }

    [Fact]
    public void A_load_that_a_session_took_with_it_is_asked_again_as_soon_as_the_next_is_active()
    {
        Server.Hold(Requests.GetSave);
        var load = _storage.Load();
        Run(LocalWithZoltBackupStorage.FirstAskDelay + 1);
        Assert.Equal(2, Remote.Received(Requests.GetSave).Count);

        Client.StopZolt();
        Reach(SessionStatus.Closed);
        Connect();
        RunUntil(() => Remote.Received(Requests.GetSave).Count == 3, limitSeconds: 2);
        Server.Behave();
        Assert.Equal("", Await(load));
    }

    [Fact]
    public void An_answer_later_than_a_round_of_tries_is_taken()
    {
        Await(_storage.Save(Mine, isCritical: true));
        RunUntil(() => Backup() == Mine, limitSeconds: 5);
        Launch(onANewDevice: true, () => Server.AnswerLate(Requests.GetSave, TimeSpan.FromSeconds(90)));
        var copiesTaken = CopiesTaken();
        Assert.Equal("", Await(_storage.Load()));
        ExpectWarning("No answer to the save's load");
        Await(_storage.Save(First, isCritical: true));

        RunUntil(() => copiesTaken.Count > 0, limitSeconds: 120);
        Assert.Equal(Mine, Backup());
        Assert.False(Await(_storage.Save(Second, isCritical: true)), "the game begun without the copy is saved no more");
        Run(2);
        Assert.Empty(Remote.Received(Requests.SendSave));
    }

    [Fact]
    public void Deletions_and_snapshots_wait_for_the_hold_and_go_once_it_ends_with_no_newer_copy()
    {
        Await(_storage.Save(Mine, isCritical: true));
        Await(_storage.Save(First, isCritical: true, "1_0.json"));
        Await(_storage.Save(First, isCritical: true, "2_cp.json"));
        RunUntil(() => Backup("1_0") == First && Backup("2_cp") == First, limitSeconds: 5);
        Launch(onANewDevice: false, () => Server.Hold(Requests.GetSave));
        Assert.Equal(Mine, Await(_storage.Load()));
        ExpectWarning("No answer to the save's load");

        Await(_snapshots.Delete("1_0.json"));
        Await(_snapshots.Save(Second, isCritical: true, "2_cp.json"));
        Run(30);
        Assert.Equal((First, First), (Backup("1_0"), Backup("2_cp")));

        Server.Release(Requests.GetSave);
        RunUntil(() => Backup("1_0") is null && Backup("2_cp") == Second, limitSeconds: 5);
    }

    [Theory]
    [InlineData("the clock set back an hour")]
    [InlineData("three saves in one second")]
    public void Progress_made_offline_is_kept_and_goes_up_whatever_the_clock_says(string offline)
    {
        Await(_storage.Save(Mine, isCritical: true));
        RunUntil(IsSettled, limitSeconds: 5);
        Run(100);

        Launch(onANewDevice: false, Server.Stop, connects: false);
        if (offline == "the clock set back an hour")
        {
            DeviceClock.Shift(TimeSpan.FromHours(-1));
            Remote.ClockAhead = TimeSpan.FromHours(1);
        }

        Assert.Equal(Mine, Await(_storage.Load()));
        Await(_storage.Save(First, isCritical: true));
        Await(_storage.Save(Second, isCritical: true));
        Await(_storage.Save(Third, isCritical: true));

        Server.Start();
        Launch(onANewDevice: false, () => Server.Replace(Requests.GetSave, WithoutSlack));
        Assert.Equal(Third, Await(_storage.Load()));
        RunUntil(() => Backup() == Third, limitSeconds: 10);
        Launch(onANewDevice: false);
        Assert.Equal(Third, Await(_storage.Load()));
    }

    [Theory]
    [InlineData("the record deleted")]
    [InlineData("the record cut off")]
    public void The_returning_players_copy_is_never_replaced_by_a_new_game_whatever_becomes_of_the_record(string record)
    {
        Await(_storage.Save(Mine, isCritical: true));
        RunUntil(() => Backup() == Mine, limitSeconds: 5);
        Launch(onANewDevice: true, () => Server.Hold(Requests.GetSave));
        Assert.Equal("", Await(_storage.Load()));
        ExpectWarning("No answer to the save's load");
        Await(_storage.Save(First, isCritical: true));

        Kill();
        var path = Path.Join(SaveFolder, BackupHold.RecordName);
        if (record == "the record deleted")
        {
            File.Delete(path);
        }
        else
        {
            File.WriteAllText(path, File.ReadAllText(path)[..10]);
        }

        Launch(onANewDevice: false, Server.Behave);
        if (record == "the record cut off")
        {
            ExpectWarning("cannot be read");
        }

        Assert.Equal(Mine, Await(_storage.Load()));
        Await(_storage.Save(Third, isCritical: true));
        RunUntil(() => Backup() == Third, limitSeconds: 5);
        Assert.DoesNotContain(Remote.Received(Requests.SendSave), save => Saved(save) == First);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_copy_played_while_another_device_backed_up_is_the_players_to_choose_at_the_start_or_when_asked_again(bool isAskedAgain)
    {
        Await(_storage.Save(Mine, isCritical: true));
        RunUntil(IsSettled, limitSeconds: 5);

        Launch(onANewDevice: false, () => Server.Hold(Requests.GetSave));
        var differing = new List<SaveCopiesDiffer>();
        EventQueue.Subscribe<SaveCopiesDiffer>(differing.Add);
        var copiesTaken = CopiesTaken();
        Assert.Equal(Mine, Await(_storage.Load()));
        ExpectWarning("No answer to the save's load");
        Await(_storage.Save(Second, isCritical: true));
        if (!isAskedAgain)
        {
            Launch(onANewDevice: false, () => Server.Hold(Requests.GetSave));
            EventQueue.Subscribe<SaveCopiesDiffer>(differing.Add);
            copiesTaken = CopiesTaken();
            Assert.Equal(Second, Await(_storage.Load()));
            ExpectWarning("No answer to the save's load");
        }

        // Another device of the player's, whose copy began from the same one, backs up later.
        Run(10);
        var backedUpAt = ServerNow();
        BackUpElsewhere(Third, backedUpAt);
        Server.Release(Requests.GetSave);
        RunUntil(() => differing.Count > 0, limitSeconds: 70);
        Run(20);

        Assert.Equal((Second, Third), (Assert.Single(differing).DeviceCopy, differing[0].ServerCopy));
        // Each with the time of its save: the server's as its answer says, the device's as its file does.
        Assert.Equal(backedUpAt + 1, differing[0].ServerSavedAt);
        Assert.Equal(SaveLine.Split(File.ReadAllText(Path.Join(SaveFolder, "game.sav"))).Timestamp, differing[0].DeviceSavedAt);
        Assert.Equal(Third, Backup());
        Assert.Empty(copiesTaken);
        Assert.DoesNotContain(Remote.Received(Requests.SendSave), save => Saved(save) == Second);

        differing[0].Storage.Choose(restoresServerCopy: false);
        RunUntil(() => Backup() == Second, limitSeconds: 5);
        Launch(onANewDevice: false);
        Assert.Equal(Second, Await(_storage.Load()));
    }

    [Fact]
    public void A_load_from_the_server_only_leaves_a_copy_that_the_player_is_asked_about_to_their_choice()
    {
        Await(_storage.Save(Mine, isCritical: true));
        RunUntil(IsSettled, limitSeconds: 5);
        Await(_storage.Save(Second));
        BackUpElsewhere(Third);

        Launch(onANewDevice: false);
        var differing = new List<SaveCopiesDiffer>();
        EventQueue.Subscribe<SaveCopiesDiffer>(differing.Add);
        Assert.Equal(Second, Await(_storage.Load()));
        // As the start loads again when the save is of an older session than the device's last.
        _storage.UseOnlyRemoteSave = true;
        Assert.Equal(Second, Await(_storage.Load()));
        _storage.UseOnlyRemoteSave = false;
        Run(3);

        Assert.Equal((Second, Third), (Assert.Single(differing).DeviceCopy, differing[0].ServerCopy));
        Assert.Equal(Second, SaveLine.Split(File.ReadAllText(Path.Join(SaveFolder, "game.sav"))).Text);
        Assert.Equal(Third, Backup());
    }

    [Fact]
    public void Restoring_the_servers_copy_of_a_choice_replaces_the_game_in_play_from_the_next_start()
    {
        Await(_storage.Save(Mine, isCritical: true));
        RunUntil(IsSettled, limitSeconds: 5);
        Await(_storage.Save(Second));
        var differing = new List<SaveCopiesDiffer>();
        EventQueue.Subscribe<SaveCopiesDiffer>(differing.Add);
        var copiesTaken = CopiesTaken();
        BackUpElsewhere(Third);

        Launch(onANewDevice: false);
        EventQueue.Subscribe<SaveCopiesDiffer>(differing.Add);
        copiesTaken = CopiesTaken();
        Assert.Equal(Second, Await(_storage.Load()));
        Assert.Single(differing).Storage.Choose(restoresServerCopy: true);

        RunUntil(() => copiesTaken.Count > 0, limitSeconds: 1);
        Assert.False(Await(_storage.Save(First, isCritical: true)));
        Launch(onANewDevice: false);
        Assert.Equal(Third, Await(_storage.Load()));
        Run(5);
        Assert.Equal(Third, Backup());
    }

    [Fact]
    public void A_restore_that_the_full_disk_refuses_keeps_the_game_in_play_and_asks_again()
    {
        Await(_storage.Save(Mine, isCritical: true));
        RunUntil(IsSettled, limitSeconds: 5);
        Await(_storage.Save(Second));
        var differing = new List<SaveCopiesDiffer>();
        BackUpElsewhere(Third);
        Launch(onANewDevice: false);
        EventQueue.Subscribe<SaveCopiesDiffer>(differing.Add);
        var copiesTaken = CopiesTaken();
        Assert.Equal(Second, Await(_storage.Load()));

        var refused = Directory.CreateDirectory(Path.Join(SaveFolder, "game.sav.tmp"));
        Assert.Single(differing).Storage.Choose(restoresServerCopy: true);
        ExpectWarning("failed to save file");
        ExpectWarning("could not be written");
        refused.Delete();
        Run(1);

        Assert.Empty(copiesTaken);
        Assert.Equal((Second, Third), (differing[^1].DeviceCopy, differing[^1].ServerCopy));
        Assert.Equal(2, differing.Count);
        differing[^1].Storage.Choose(restoresServerCopy: true);
        RunUntil(() => copiesTaken.Count > 0, limitSeconds: 1);
        Launch(onANewDevice: false);
        Assert.Equal(Third, Await(_storage.Load()));
    }

    [Fact]
    public void Current_game_that_the_full_disk_refuses_goes_up_only_once_saved_with_a_version_above_both()
    {
        Await(_storage.Save(Mine, isCritical: true));
        RunUntil(IsSettled, limitSeconds: 5);
        Await(_storage.Save(Second));
        BackUpElsewhere(Third);
        var other = ServerVersion();
        Launch(onANewDevice: false);
        var differing = new List<SaveCopiesDiffer>();
        EventQueue.Subscribe<SaveCopiesDiffer>(differing.Add);
        Assert.Equal(Second, Await(_storage.Load()));
        Run(1);

        var refused = Directory.CreateDirectory(Path.Join(SaveFolder, "game.sav.tmp"));
        Assert.Single(differing).Storage.KeepCurrent(differing[0].ServerCopy, onRefused: () => Assert.Fail("the server refused the ask"));
        Run(5);
        ExpectWarning("failed to save file");
        // Sent as the disk has it, the copy would go over the other device's as if it had never met it.
        Assert.Equal(Third, Backup());

        refused.Delete();
        Await(_storage.Save(Second, isCritical: true));
        RunUntil(() => Backup() == Second, limitSeconds: 5);
        Assert.True(ServerVersion().IsAtLeast(other) && ServerVersion() != other);
        RelaunchLoadsUnasked(Second, () => Run(3));
    }

    [Theory]
    [InlineData("the save", true)]
    [InlineData("a snapshot", true)]
    [InlineData("a deletion", true)]
    [InlineData("a snapshot's deletion", true)]
    [InlineData("a resend after a drop", true)]
    [InlineData("a save after the late copy", true)]
    [InlineData("a reset", false)]
    [InlineData("Delete Account", false)]
    public void Every_road_to_the_server_asks_the_one_hold(string road, bool isHeld)
    {
        Await(_storage.Save(Mine, isCritical: true));
        Await(_storage.Save(Mine, isCritical: true, "1_0.json"));
        RunUntil(() => Backup() == Mine && Backup("1_0") == Mine, limitSeconds: 5);
        Launch(onANewDevice: true, () => Server.Hold(Requests.GetSave));
        Assert.Equal("", Await(_storage.Load()));
        ExpectWarning("No answer to the save's load");
        Remote.Forget();

        Take(road);
        Run(20);

        Assert.Equal(isHeld ? (Mine, Mine) : (null, null), (Backup(), Backup("1_0")));
        Assert.Equal(
            isHeld ? [] : [road == "a reset" ? Requests.SendSave : Requests.DeleteAccount],
            Remote.ReceivedTypes.Where(type => type is Requests.SendSave or Requests.DeleteFiles or Requests.DeleteAccount));
    }

    private void Take(string road)
    {
        switch (road)
        {
            case "the save":
                Await(_storage.Save(First, isCritical: true));
                break;
            case "a snapshot":
                Await(_snapshots.Save(First, isCritical: true, "1_0.json"));
                break;
            case "a deletion":
                Await(_storage.Delete("game.sav"));
                break;
            case "a snapshot's deletion":
                Await(_snapshots.Save(First, isCritical: true, "1_0.json"));
                Await(_snapshots.DeleteWithPattern("1_*.json"));
                break;
            case "a resend after a drop":
                Await(_storage.Save(First, isCritical: true));
                Server.DropLinks();
                RunUntil(() => Remote.Received(Requests.GlobalQueue).Count > 0 && Connection.CurrentSessionStatus == SessionStatus.Active);
                break;
            case "a save after the late copy":
                var copiesTaken = CopiesTaken();
                Server.Release(Requests.GetSave);
                RunUntil(() => copiesTaken.Count > 0);
                Remote.Forget();
                Assert.False(Await(_storage.Save(First, isCritical: true)));
                Assert.False(Await(_snapshots.Save(First, isCritical: true, "1_0.json")));
                break;
            case "a reset":
                _storage.ResetSavedData();
                break;
            default:
                _storage.DeleteAccount();
                break;
        }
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
    public void A_reset_while_the_story_saves_its_snapshots_empties_the_folder_whole_and_every_later_snapshot_goes_up()
    {
        Launch(onANewDevice: false, () => Server.Hold(Requests.GetSave));
        Assert.Equal("", Await(_storage.Load()));
        ExpectWarning("No answer to the save's load");
        Await(_storage.Save(Mine, isCritical: true));
        for (var file = 0; file < 2000; file++)
        {
            File.WriteAllText(Path.Join(SaveFolder, $"{file}_old.json"), Mine);
        }

        // The story saves on a worker of its own, where a save has ended when it returns.
        var isSaving = true;
        var saver = new Thread(() =>
        {
            for (var file = 0; Volatile.Read(ref isSaving); file++)
            {
                _ = _snapshots.Save(First, isCritical: true, $"{file}_new.json");
            }
        });
        saver.Start();
        Run(0.1f);
        _storage.ResetSavedData();
        Volatile.Write(ref isSaving, false);
        saver.Join();

        Assert.Empty(Directory.GetFiles(SaveFolder, "*_old.json"));
        Assert.False(File.Exists(Path.Join(SaveFolder, "game.sav")));
        Assert.True(File.Exists(Path.Join(SaveFolder, BackupHold.RecordName)));
        // Saved after the reset, with nothing held: each goes up.
        var saved = Directory.GetFiles(SaveFolder, "*_new.json").Select(Path.GetFileNameWithoutExtension).ToList();
        RunUntil(() => saved.All(name => Backup(name!) == First), limitSeconds: 10);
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

    /// <summary>
    /// Kills the game and starts it again as the game does, on this device or on a new one (a device whose saves were lost is one), with the save and the story's snapshots on storages that share one hold,
    /// and a start-up that waits for the server no longer than its limit.
    /// </summary>
    private void Launch(bool onANewDevice, Action? serverMeanwhile = null, bool connects = true)
    {
        Kill();
        if (onANewDevice)
        {
            Directory.Delete(SaveFolder, recursive: true);
        }

        Remote.Forget();
        serverMeanwhile?.Invoke();
        var wait = Spawn(new StartupServerWait(Connection));
        var hold = new BackupHold(SaveFolder);
        _storage = StorageOf(Spawn(new GameLocalWithZoltStorageProvider(new(new StorageSettings()), new(), Connection, wait, hold)));
        _snapshots = StorageOf(Spawn(new GameLocalWithZoltStorageProvider(new(new StorageSettings()), new(), Connection, wait, hold)));
        if (connects)
        {
            Connect();
        }
        else
        {
            Client.StartZolt(UserId, UserId);
        }

        wait.Begin(30);
    }

    private static IServerBackedStorage StorageOf(LocalWithZoltStorageProvider provider) => (IServerBackedStorage)provider.Storage();

    // Another device of the player's takes the server's copy and plays on: this device's next start takes the later copy unasked.
    private void TakesTheCopyPlayedOnUnasked(string playedOn, string playedFrom)
    {
        var (loaded, differing) = StartAfterAnotherDevicePlayedOn(playedOn, playedFrom);
        Assert.Equal(playedOn, loaded);
        Assert.Empty(differing);
        Assert.Equal(playedOn, Backup());
    }

    // Another device went on from the copy playedFrom and backed up playedOn, saying so; this device starts and loads, and is shown
    // the choices that its start raises.
    private (string Loaded, List<SaveCopiesDiffer> Differing) StartAfterAnotherDevicePlayedOn(string playedOn, string playedFrom)
    {
        BackUpElsewhere(playedOn, from: VersionSent(playedFrom));
        Launch(onANewDevice: false);
        var differing = new List<SaveCopiesDiffer>();
        EventQueue.Subscribe<SaveCopiesDiffer>(differing.Add);
        var loaded = Await(_storage.Load());
        Run(3);
        return (loaded, differing);
    }

    private List<ServerCopyTakenLate> CopiesTaken()
    {
        var copiesTaken = new List<ServerCopyTakenLate>();
        EventQueue.Subscribe<ServerCopyTakenLate>(copiesTaken.Add);
        return copiesTaken;
    }

    // As a server written from the protocol alone may answer: its copy when it is later by any time at all, not by more than a second.
    private Reply WithoutSlack(ClientRequest load) =>
        Server.Store.ReadBackup(Server.Store.UserOf(load.Udid), load.Text("filename")) is { } backup
        && (!load.Data.ContainsKey("hash") || (load.Text("hash") != backup.Hash && backup.Timestamp > load.Number("timestamp")))
            ? new Reply(Responses.SaveGame, load.Id, new Dictionary<object, object?> { ["savegame"] = System.Text.Encoding.UTF8.GetBytes(backup.Text) })
            : new Reply(Responses.SaveGame, load.Id, []);

    private static long ServerNow() => (long)(DeviceClock.UtcNow - DateTime.UnixEpoch).TotalSeconds;

    // The server holds the device's copy, with its version.
    private bool IsSettled() =>
        File.ReadAllText(Path.Join(SaveFolder, "game.sav")) is var stored && SaveLine.VersionIn(stored) is var (version, _)
        && Server.Store.ReadBackup(Server.Store.UserOf(UserId), "")?.Text == SaveVersion.Stamp(SaveLine.Split(stored).Text, version);

    // Another device of the player's went on from the server's copy, or from the one named, and backed up this text.
    private void BackUpElsewhere(string text, long? stamp = null, SaveVersion? from = null)
    {
        var user = Server.Store.UserOf(UserId);
        var before = from ?? (Server.Store.ReadBackup(user, "") is { } last ? SaveVersion.Read(last.Text).Version : null) ?? SaveVersion.Empty;
        var copy = SaveVersion.Stamp(text, before.With(Elsewhere, before[Elsewhere] + 1));
        Server.Store.WriteBackup(user, "", new Backup(copy, copy.SHA1Hash(), stamp ?? ServerNow()));
    }

    private string Installation() => new SaveInstallation(SaveFolder).Id;

    private static void CopyFolder(string from, string to)
    {
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            var target = Path.Join(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target, overwrite: true);
        }
    }

    private SaveVersion ServerVersion() => SaveVersion.Read(Server.Store.ReadBackup(Server.Store.UserOf(UserId), "")!.Text).Version!;

    // The version with which this device backed up the text, the last time it did.
    private SaveVersion VersionSent(string text) =>
        Remote.Received(Requests.SendSave).Select(save => SaveVersion.Read(save.Text("savegame"))).Last(sent => sent.Text == text).Version!;

    // A backup as it was saved, without its version.
    private static string Saved(ClientRequest save) => SaveVersion.Read(save.Text("savegame")).Text;

    // As it was saved, without its version.
    private string? Backup(string name = "") =>
        Server.Store.ReadBackup(Server.Store.UserOf(UserId), name) is { } backup ? SaveVersion.Read(backup.Text).Text : null;

    private IServerBackedStorage NewStorage() =>
        (IServerBackedStorage)Spawn(new GameLocalWithZoltStorageProvider(new(new StorageSettings()), new(), Connection)).Storage();

    // The next start on this device loads the copy given and asks the player nothing, before or after what follows the load.
    // The next start loads the device's copy and asks the player once, with both copies before them, and the server's stays as it is.
    private void RelaunchAsks(string device, string server)
    {
        Launch(onANewDevice: false);
        var differing = new List<SaveCopiesDiffer>();
        EventQueue.Subscribe<SaveCopiesDiffer>(differing.Add);
        Assert.Equal(device, Await(_storage.Load()));
        Run(3);

        Assert.Equal((device, server), (Assert.Single(differing).DeviceCopy, differing[0].ServerCopy));
        Assert.Equal(server, Backup());
    }

    private void RelaunchLoadsUnasked(string expected, Action afterLoad)
    {
        Launch(onANewDevice: false);
        var differing = new List<SaveCopiesDiffer>();
        EventQueue.Subscribe<SaveCopiesDiffer>(differing.Add);
        Assert.Equal(expected, Await(_storage.Load()));
        afterLoad();
        Assert.Empty(differing);
    }
}
