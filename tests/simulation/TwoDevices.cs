using System.Collections.Concurrent;
using System.Text;
using Vestrel.Folivar;
using Vestrel.Folivar.Core;
using Vestrel.Folivar.Currency;
using Vestrel.Folivar.InApp;
using Vestrel.Folivar.Privacy;
using Vestrel.Folivar.SceneLoading;
using Vestrel.Loading;
using Vestrel.LocalServer;
using Vestrel.UI;
using Vestrel.ZOLT;
using Json = System.Text.Json.Nodes.JsonNode;

namespace Vestrel.Simulation.Tests;

/// <summary>
/// One player's two devices, each a data folder of the real game, taking turns on one stepped engine against the local server, whose
/// clock is the true time. Every device has its own clock, which its owner may set wrong. Plays a schedule and keeps its books.
/// </summary>
public sealed class TwoDevices : IDisposable
{
    private const string FirstAccount = "reader-one";
    private const string SaveFile = "Save/game.sav";
    private const string RecordFile = "Save/server.json";
    private const int Package = 102;
    private const double Frame = 1 / 60.0;
    private const double StartPatience = 120;

    // Each play is counted in the save under a whole number of its own, counting down from this.
    private const int NumberedPlay = 100_000;

    // The installation of every game of the player's that is not one of the two devices.
    private const string OtherInstallation = "another-device";

    // Answers to a load that are JSON objects and no save: an empty one, a server's notice, and the lineage of the copy held alone.
    private static readonly Func<string?, string>[] NoSaves =
    [
        _ => "{}",
        _ => """{"error":"maintenance","retry":30}""",
        held => held is not null && SaveVersion.Read(held).Version is { } version ? SaveVersion.Stamp("{}", version) : "{}",
    ];

    // The practice store keeps the orders that the game has not finished in the data folder, for the next start to deliver again.
    private const string StoreFile = "store-orders.txt";

    private static readonly string[] WritesRefused = [SaveFile + ".tmp", RecordFile + ".tmp", StoreFile + ".tmp"];

    private readonly string _folder = Directory.CreateTempSubdirectory("tessavel-devices-").FullName;
    private readonly Device[] _devices;
    private readonly Random _choices;
    private readonly int _seed;
    private readonly List<string> _notes = [];
    private readonly Autoplay.Player _player;
    private long _nowTicks = new DateTimeOffset(2027, 1, 15, 12, 0, 0, TimeSpan.Zero).UtcTicks;
    private int _boots;
    private int _stepIndex;
    private Device? _running;
    private SharedAssets? _shared;
    private bool _isServerUp = true;
    private (Act Fault, double Until)? _loadFault;
    private double _gameSeconds;
    private double _nextLook;
    private bool _isAnswering;
    private bool _isToldToClose;
    private bool _isLoaded;
    private double _ponder;
    private double? _ponderUntil;
    private int _elsewherePlays;

    // The player's account on the server, on which both devices play; a server that lost its accounts gives the player a new one.
    private volatile string _account = FirstAccount;

    // The server's copy of the last choice offered to the player, which is what they choose over, and the device's copy as the load
    // read it, before the launch saved again.
    private string? _offered;
    private string? _offeredAgainst;
    private bool _offeredAsAnotherGame;

    // The device's version when the player first answered the choice offered: one shown again, as a refused check of the server
    // shows it after Current Game, is the same question, though that answer gave the device's copy a version above both.
    private SaveVersion? _offeredVersion;

    // Another open game has backed up over the running device's copy, and since when the device, saving and in reach of the server
    // all along, could have asked about it.
    private bool _isOtherOver;
    private double? _otherOverSince;

    // When the server last heard from the running device, in game seconds. A device whose link has gone quiet for longer than three
    // of its pings has lost it, and may have given up trying until the window is next brought back: it cannot be told of anything.
    private const double LinkSilence = 3 * 7.5;
    private double _heardAt = double.NegativeInfinity;

    // What the player's other device, played only through the server, last backed up.
    private Copy _elsewhere = Copy.None;

    // The game of the player's that is open on another device, played only through the server: the copy it plays on, and the last
    // that it sent. Nothing while none is open.
    private (string Copy, string? Sent)? _other;

    // The last counter that the other game's installation wrote, which it never writes again.
    private long _otherCounter;

    // The loads that the running device has asked, by the request's id: the base's hash it asked with, and the file.
    private readonly ConcurrentDictionary<string, (string? Hash, long Stamp, string File, Backup? Held)> _asked = new();

    public TwoDevices(int seed)
    {
        _seed = seed;
        _choices = new Random(seed ^ 0x5EED);
        _player = new Autoplay.Player(Step);
        Server = new GameServer(Path.Join(_folder, "server")) { Clock = () => Now, Keeping = SaveKeeping.Bytes };
        Audit = new Auditor { Clock = () => Now, ServerKeeps = text => Server.Keeping.Apply(text) };
        Server.Received += OnReceived;
        Server.Start();
        _devices = [new("a", Path.Join(_folder, "a"), seed), new("b", Path.Join(_folder, "b"), seed)];
        foreach (var device in _devices)
        {
            Directory.CreateDirectory(device.Folder);
            File.WriteAllText(Path.Join(device.Folder, "device-id"), device.Id);
            Server.Store.MoveDevice(device.Id, FirstAccount);
        }
    }

    public GameServer Server { get; }

    public Auditor Audit { get; }

    /// <summary>What happened that the schedule alone does not say: choices, the late copy, steps skipped.</summary>
    public IReadOnlyList<string> Notes => _notes;

    private string Player => _account;

    private DateTimeOffset Now => new(Interlocked.Read(ref _nowTicks), TimeSpan.Zero);

    public void Dispose()
    {
        Runtime.Reset();
        Server.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    public void Play(IReadOnlyList<Step> steps)
    {
        for (_stepIndex = 0; _stepIndex < steps.Count; _stepIndex++)
        {
            try
            {
                Do(steps[_stepIndex]);
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                // The schedule cannot go on, and the failure is to print it with what happened so far.
                Audit.Fault($"step {_stepIndex}: {steps[_stepIndex]} threw {error.GetType().Name}, {error.Message} {error.StackTrace?.Split('\n')[0]}");
                return;
            }
        }

        if (_running is not null)
        {
            Close(kill: true);
        }

        Settle(steps.Count > 0 ? steps[^1].Device : 0);
    }

    private void Do(Step step)
    {
        var device = _devices[step.Device];
        if (step.Act is Act.ServerDown or Act.ServerUp or Act.DropLink or Act.DiskFull or Act.LoadLate or Act.LoadRefused or Act.LoadHeld
            or Act.LoadLost or Act.CopyCut or Act.NoSave)
        {
            // The device may not reach the server for a while: the bound on telling it of another game counts again from its next save.
            _otherOverSince = null;
        }

        if (_running is not null && _running != device)
        {
            Close(kill: true);
        }

        if (_isToldToClose && step.Act is not (Act.Kill or Act.Close))
        {
            return;
        }

        switch (step.Act)
        {
            case Act.Away:
                Pass(step.Amount);
                break;
            case Act.ClockMoved:
                device.ClockOffset += TimeSpan.FromSeconds(step.Amount);
                if (_running is not null)
                {
                    DeviceClock.Shift(TimeSpan.FromSeconds(step.Amount));
                }

                break;
            case Act.RecordLost when File.Exists(Path.Join(device.Folder, RecordFile)):
                File.Delete(Path.Join(device.Folder, RecordFile));
                break;
            case Act.RecordDamaged:
                var record = Path.Join(device.Folder, RecordFile);
                if (File.Exists(record))
                {
                    File.WriteAllText(record, File.ReadAllText(record)[..(int)(new FileInfo(record).Length / 2)]);
                }

                break;
            case Act.RecordRefused:
                Directory.CreateDirectory(Path.Join(device.Folder, RecordFile + ".tmp"));
                break;
            case Act.ServerDown:
                Server.Stop();
                _isServerUp = false;
                break;
            case Act.ServerUp:
                Server.Start();
                _isServerUp = true;
                break;
            case Act.LoadLate or Act.LoadRefused or Act.LoadHeld:
                _loadFault = (step.Act, _gameSeconds + step.Amount);
                ApplyLoadFault();
                break;
            case Act.LoadLost:
                Server.CutAt(Requests.GetSave, 1);
                break;
            case Act.Updated when _running is null:
                ForgetBase(device);
                break;
            case Act.Ponder:
                _ponder = step.Amount;
                break;
            case Act.Elsewhere:
                OpenElsewhere();
                PlayElsewhere();
                _other = null;
                break;
            case Act.OtherOpens:
                OpenElsewhere();
                break;
            case Act.OtherPlays:
                PlayElsewhere();
                break;
            case Act.Claims:
                Claim(device);
                break;
            case Act.FolderCopied when _running is null && File.Exists(Path.Join(_devices[1 - step.Device].Folder, SaveFile)):
                ReplaceFolder(device, _devices[1 - step.Device].Folder, _devices[1 - step.Device].AsItStands(Audit));
                Note($"{device.Name}'s data folder is now a copy of {_devices[1 - step.Device].Name}'s");
                break;
            case Act.FolderPutBack when _running is null && device.BeforeLastLaunch is { } before:
                ReplaceFolder(device, before.Folder, before);
                Note($"{device.Name}'s data folder is put back as it was before its last launch");
                break;
            case Act.ServerRewrites or Act.ServerSorts or Act.ServerKeeps:
                Server.Keeping = step.Act switch
                {
                    Act.ServerRewrites => SaveKeeping.Rewrite,
                    Act.ServerSorts => SaveKeeping.Schema,
                    _ => SaveKeeping.Bytes,
                };
                break;
            case Act.CopyCut:
                Server.CutCopies(Server.CopiesToCut + 1);
                break;
            case Act.NoSave:
                Server.AnswerLoadsWith(held => NoSaves[step.Amount % NoSaves.Length](held), count: 1);
                break;
            case Act.AccountLost when _running is null:
                LoseAccounts();
                break;
            case Act.Launch:
                Launch(device);
                break;
            case Act.Play:
                PlayOn(device, saves: 1);
                break;
            case Act.QuickSaves:
                PlayOn(device, saves: 3);
                break;
            case Act.Backups:
                PlayOn(device, saves: step.Amount, isEachCritical: true);
                break;
            case Act.Buy:
                Buy();
                break;
            case Act.Wait:
                Run(step.Amount);
                break;
            case Act.DropLink:
                Server.DropLinks();
                break;
            case Act.DiskFull:
                // The disk fills between two writes: one that a frame began ends first, as it would have once it was under way, and
                // its temporary file never stands where the refusal goes.
                Workers.WaitUntilIdle(TimeSpan.FromSeconds(10));
                foreach (var file in WritesRefused)
                {
                    Directory.CreateDirectory(Path.Join(device.Folder, file));
                }

                break;
            case Act.DiskRoom:
                MakeRoom(device);
                break;
            case Act.Kill or Act.Close:
                Close(step.Act == Act.Kill);
                break;
        }
    }

    // The device's data folder becomes a copy of that folder, but for the device's own id: what it had shown as saved and the server
    // does not hold is the player's to lose so, and it knows of the server only what the copy knew.
    private void ReplaceFolder(Device device, string folder, Device.Standing standing)
    {
        var onServer = Copy.FromDocument(Server.Store.ReadBackup(Player, "")?.Text) ?? Copy.None;
        Audit.Chose(standing.ShownSaved with { Trail = [.. standing.ShownSaved.Trail.Union(onServer.Trail)] }, device.ShownSaved);
        // The orders paid out into the folder replaced alone, by their transactions, as the game itself saved them, and those that its
        // store had still to deliver: one paid into a game that a late copy replaced, whose save was refused, waits there for the next
        // start, and goes with the folder.
        var kept = PaidIn(FileIn(folder)).Union(UnfinishedIn(folder)).Union(PaidIn(Server.Store.ReadBackup(Player, "")?.Text))
            .Union(_devices.Where(other => other != device)
                .SelectMany(other => PaidIn(FileIn(other.Folder)).Union(UnfinishedIn(other.Folder))));
        Audit.GaveUpPayments(PaidIn(FileIn(device.Folder)).Union(UnfinishedIn(device.Folder)).Except(kept).Count());
        var copy = Path.Join(_folder, "copying");
        CopyFolder(folder, copy);
        foreach (var entry in new DirectoryInfo(device.Folder).EnumerateFileSystemInfos().Where(entry => entry.Name != "device-id"))
        {
            if (entry is DirectoryInfo directory)
            {
                directory.Delete(recursive: true);
            }
            else
            {
                entry.Delete();
            }
        }

        CopyFolder(copy, device.Folder);
        Directory.Delete(copy, recursive: true);
        (device.ShownSaved, device.IsUnbased) = (standing.ShownSaved, standing.IsUnbased);
        device.Unsaved.Clear();
        Audit.FolderReplaced(device.Name, standing.Audited);
    }

    // The transactions of the orders that the store of a data folder has not finished: a line of each, its transaction first.
    private static IEnumerable<string> UnfinishedIn(string folder) =>
        File.Exists(Path.Join(folder, StoreFile))
            ? File.ReadAllLines(Path.Join(folder, StoreFile)).Select(line => line.Split(' ')[0]).Where(id => id.Length > 0)
            : [];

    // The transactions of the orders paid out into a copy of the save, or owed to it.
    private static HashSet<string> PaidIn(string? copy)
    {
        var paid = new HashSet<string>();
        foreach (var text in copy is null ? [] : new[] { copy, copy[..Math.Max(copy.LastIndexOf('\n'), 0)] })
        {
            try
            {
                Collect(Json.Parse(text));
                break;
            }
            catch (System.Text.Json.JsonException)
            {
                // Not a document: a file of the device ends with the storage's own line.
            }
        }

        return paid;

        void Collect(Json? node)
        {
            switch (node)
            {
                case System.Text.Json.Nodes.JsonObject members:
                    foreach (var (name, value) in members)
                    {
                        if (name is PaidOrder.PaidKey or PaidOrder.OwedKey && value is System.Text.Json.Nodes.JsonArray orders)
                        {
                            paid.UnionWith(orders.Select(order => (string?)order?["id"]).OfType<string>());
                        }

                        Collect(value);
                    }

                    break;
                case System.Text.Json.Nodes.JsonArray items:
                    foreach (var item in items)
                    {
                        Collect(item);
                    }

                    break;
            }
        }
    }

    // Every file but the device's id, which is the machine's and not the game's.
    private static void CopyFolder(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories).Where(file => Path.GetFileName(file) != "device-id"))
        {
            var target = Path.Join(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target, overwrite: true);
        }
    }

    // As the build before the base left the file: its last line the time of the save alone.
    private static void ForgetBase(Device device)
    {
        Runtime.Boot(new RuntimeOptions(device.Folder, EngineTest.GameContentFolder) { IsStepped = true });
        var file = new FileStorage("Save", "game.sav", GameSettings.Load().Encryption);
        if (file.Load().Result is { Length: > 0 } stored)
        {
            var (text, lastLine) = Lines(stored);
            file.Save($"{text}\n{lastLine.Split(' ')[0]}", isCritical: true).Wait();
        }

        Runtime.Reset();
    }

    // Another game of the player's opens on the server's copy as it stands; one that was open closes first.
    private void OpenElsewhere()
    {
        CloseElsewhere();
        _other = Server.Store.ReadBackup(Player, "") is { } last ? (last.Text, last.Text) : null;
    }

    // The other game plays on from its own copy and backs it up, over whatever the server holds: the protocol has no write that
    // depends on what is there. A sound game asks for the server's copy after each backup's answer, and its player, told that another
    // game went over theirs, takes that copy and plays on from it.
    private void PlayElsewhere()
    {
        if (_other is not { } other)
        {
            OpenElsewhere();
            other = _other ?? default;
            if (_other is null)
            {
                return;
            }
        }

        if (Server.Store.ReadBackup(Player, "") is { } held && other.Sent is { } sent && Copy.AsGame(held.Text) != Copy.AsGame(sent))
        {
            Audit.Chose(Copy.FromDocument(held.Text) ?? Copy.None, Copy.FromDocument(other.Copy) ?? Copy.None);
            Note("another open game was told that a game went over its copy, and took that copy");
            other = (held.Text, held.Text);
        }

        if (PlayedOn(other.Copy, $"c{++_elsewherePlays}") is not { } text)
        {
            return;
        }

        var last = Server.Store.ReadBackup(Player, "");
        Server.Store.WriteBackup(
            Player, "", new Backup(Server.Keeping.Apply(text), text.SHA1Hash(), Math.Max(last?.Timestamp ?? 0, Now.ToUnixTimeSeconds()) + 1));
        Audit.Arrived(text);
        _isOtherOver |= _running is not null && _isLoaded;
        _other = (text, text);
        _elsewhere = Copy.FromDocument(text)!;
        Note($"another device backed up {_elsewhere}");
    }

    // The other open game closes. A sound game has looked at the server's copy since its last backup, and its player, told that
    // another game went over theirs, has taken that copy.
    private void CloseElsewhere()
    {
        if (_other is { Sent: { } sent } other && Server.Store.ReadBackup(Player, "") is { } held && Copy.AsGame(held.Text) != Copy.AsGame(sent))
        {
            Audit.Chose(Copy.FromDocument(held.Text) ?? Copy.None, Copy.FromDocument(other.Copy) ?? Copy.None);
            Note("another open game, closing, was told that a game went over its copy, and took that copy");
        }

        _other = null;
    }

    // The copy with one more play in it, written by the other game's installation, which has gone on from the copy it was played on,
    // or claims to have gone on from another too; nothing for a copy that is no game.
    private string? PlayedOn(string copy, string token, SaveVersion? claimed = null)
    {
        var (before, version) = SaveVersion.Read(copy);
        if (Json.Parse(before) is not System.Text.Json.Nodes.JsonObject game)
        {
            return null;
        }

        var player = game["PlayerStateAccessor"]!;
        var name = (string?)player["playerName"] ?? "";
        player["playerName"] = name.Length == 0 ? token : $"{name}.{token}";
        if (game["NarrativeStateAccessor"]?["emojiSelectionCount"] is System.Text.Json.Nodes.JsonObject counts)
        {
            counts[(NumberedPlay / 2 - counts.Count).ToString(CultureInfo.InvariantCulture)] = 1;
        }

        var lineage = (version ?? SaveVersion.Empty).Above(claimed ?? SaveVersion.Empty);
        _otherCounter = Math.Max(_otherCounter, lineage[OtherInstallation]) + 1;
        return SaveVersion.Stamp(game.ToJsonString(), lineage.With(OtherInstallation, _otherCounter));
    }

    // Another device backs up the server's copy played on, claiming that it went on from the device's copy as its file holds it,
    // which the device may never have sent: such a claim is the server's word alone.
    private void Claim(Device device)
    {
        var held = Server.Store.ReadBackup(Player, "");
        if (held is null || FileOf(device) is not { Length: > 0 } file || VersionIn(file) is not { } claimed
            || PlayedOn(held.Text, $"c{++_elsewherePlays}", claimed) is not { } text)
        {
            return;
        }

        Server.Store.WriteBackup(
            Player, "", new Backup(Server.Keeping.Apply(text), text.SHA1Hash(), Math.Max(held.Timestamp, Now.ToUnixTimeSeconds()) + 1));
        Audit.Arrived(text, isBelieved: false);
        _elsewhere = Copy.FromDocument(text)!;
        Note($"another device backed up {_elsewhere}, claiming {device.Name}'s copy, {claimed}");
    }

    /// <summary>The version of a device's file: in its document, or among the words of the last line that the storage writes.</summary>
    public static SaveVersion? VersionIn(string file)
    {
        var (text, lastLine) = Lines(file);
        return SaveVersion.Read(text).Version ?? SaveVersion.Read(file).Version
            ?? lastLine.Split(' ').Select(word => word.TrimStart('+')).Where(word => word.Contains(':'))
                .Select(SaveVersion.Parse).FirstOrDefault(version => version is { IsEmpty: false });
    }

    // A file as its document and the last line that the storage writes after it.
    private static (string Text, string LastLine) Lines(string file) =>
        file.LastIndexOf('\n') is var end and >= 0 ? (file[..end], file[(end + 1)..]) : (file, "");

    // The device's file as it stands, whether or not the device runs.
    private string? FileOf(Device device) => _running == device ? LocalFile() : FileIn(device.Folder);

    // The save file in a data folder of a device that does not run.
    private static string? FileIn(string folder)
    {
        Runtime.Boot(new RuntimeOptions(folder, EngineTest.GameContentFolder) { IsStepped = true });
        try
        {
            return LocalFile();
        }
        finally
        {
            Runtime.Reset();
        }
    }

    // As a server that lost its data: the next device to log in is a new player's. The player's other device joins that new account,
    // as both were on one before.
    private void LoseAccounts()
    {
        foreach (var kept in new[] { "devices", "accounts", "users" }.Select(name => Path.Join(_folder, "server", name)).Where(Directory.Exists))
        {
            Directory.Delete(kept, recursive: true);
        }

        Server.TellsNewUsers = true;
        Audit.ServerForgot();
        Note("the server lost every account");
    }

    // The server made the device a new player's account, which is the player's from now on.
    private void JoinNewAccount(Device device)
    {
        var account = Server.Store.UserOf(device.Id);
        if (account == _account)
        {
            return;
        }

        _account = account;
        Server.TellsNewUsers = false;
        device.IsUnbased = false;
        Audit.Greeted(device.Name);
        foreach (var other in _devices.Where(other => other != device))
        {
            Server.Store.MoveDevice(other.Id, account);
        }

        Note($"{device.Name} was greeted as a new player's device");
    }

    private static void MakeRoom(Device device)
    {
        foreach (var file in WritesRefused.Select(file => Path.Join(device.Folder, file)).Where(Directory.Exists))
        {
            Directory.Delete(file, recursive: true);
        }
    }

    private void Note(string note) => _notes.Add($"step {_stepIndex}: {note}");

    /// <summary>Time passes while every device is closed.</summary>
    private void Pass(double seconds) => Interlocked.Add(ref _nowTicks, TimeSpan.FromSeconds(seconds).Ticks);

    private void Launch(Device device)
    {
        // An empty file is no copy: the game begins a new one over it, as over none. Reading a folder's save, as the books do of a
        // folder about to be put back, leaves one.
        var hadCopy = new FileInfo(Path.Join(device.Folder, SaveFile)) is { Exists: true, Length: > 0 };
        device.KeepBeforeLaunch(Path.Join(_folder, "before-" + device.Name), Audit);
        Runtime.Boot(new RuntimeOptions(device.Folder, EngineTest.GameContentFolder)
        {
            IsStepped = true,
            ServerAddress = Server.Address,
            ScreenSize = Screen.Portrait,
        });
        DeviceClock.Pin((Now + device.ClockOffset).UtcDateTime);
        DeviceClock.Zone = TimeZoneInfo.Utc;
        Chance.Seed((_seed * 1000) + ++_boots);
        (_running, _isLoaded, _isToldToClose, _offered, _offeredAgainst, _offeredAsAnotherGame) = (device, false, false, null, null, false);
        Volatile.Write(ref _heardAt, double.NegativeInfinity);
        _offeredVersion = null;
        (_isOtherOver, _otherOverSince) = (false, null);
        if (device.IsUnbased)
        {
            // Play whose own save failed may have reached the disk with the save of the close, and is of the game begun without the
            // server all the same.
            Audit.MayLose(device.Name, device.Unsaved);
        }

        device.Unsaved.Clear();
        if (!hadCopy)
        {
            device.IsUnbased = true;
        }

        var stopped = false;
        EventQueue.Subscribe<GameLoadedEvent>(_ => _isLoaded = true);
        EventQueue.Subscribe<LoadingStoppedEvent>(_ => stopped = true);
        EventQueue.Subscribe<ViewShownEvent>(shown => (shown.Sender as PrivacyPopupView)?.ConfirmButtonClicked());
        EventQueue.Subscribe<PurchaseCompleted>(purchase =>
        {
            if (purchase.PaidFor(Package))
            {
                Audit.Paid(purchase.TransactionId);
            }
        });
        EventQueue.Subscribe<ResponseReceived>(received => OnAnswered(device, received.Response));
        EventQueue.Subscribe<NewUserLoggedIn>(_ => JoinNewAccount(device));
        EventQueue.Subscribe<SaveCopiesDiffer>(differ =>
        {
            if (differ.FileName is null)
            {
                (_offered, _offeredAgainst, _offeredAsAnotherGame) = (differ.ServerCopy, differ.DeviceCopy, differ.IsAnotherGameOpen);
                _offeredVersion = null;
                (_isOtherOver, _otherOverSince) = (false, null);
                Audit.Asking(device.Name, isAsking: true);
            }
        });
        _shared = new SharedAssets(GameSettings.Load());
        TessavelGame.Start(_shared);
        if (!_player.RunUntil(() => _isLoaded || stopped, (float)StartPatience))
        {
            Audit.Fault($"step {_stepIndex}: {device.Name} did not start within {StartPatience} s: {string.Join(" | ", Sight.Texts())}");
            return;
        }

        if (stopped && WritesRefused.Any(file => Directory.Exists(Path.Join(device.Folder, file))))
        {
            // A start on a full disk may say why it cannot go on, and the player closes it.
            Note($"{device.Name} cannot start on a full disk");
            _isToldToClose = true;
            return;
        }

        if (stopped)
        {
            Audit.Fault($"step {_stepIndex}: {device.Name} stopped loading: {string.Join(" | ", Sight.Texts())}");
            return;
        }

        var loaded = InMemory();
        Note($"{device.Name} loaded {loaded}");
        Audit.Gems ??= (loaded.Gems ?? 0, 110);
        Audit.Loaded($"step {_stepIndex}: {device.Name}'s launch", device.Name, device.ShownSaved, loaded, LocalDocument());
        _player.RunUntil(() => Scenes.Find<SceneLoader>() is { IsTransitioning: false }, 20);
    }

    // A backup that reached the server from the device: from then on its copy has something in common with the server's. Called before
    // the server carries out the request, on its own thread, and perhaps after the device has closed: a close sends its last backup.
    private void OnReceived(ClientRequest request)
    {
        if (_devices?.FirstOrDefault(device => device.Id == request.Udid) is not { } device)
        {
            return;
        }

        if (device == _running)
        {
            Volatile.Write(ref _heardAt, Volatile.Read(ref _gameSeconds));
        }

        var file = request.Data.GetValueOrDefault("filename") as string ?? "";
        if (request.Type == Requests.GetSave)
        {
            _asked[request.Id] = (
                request.Data.GetValueOrDefault("hash") as string, request.Number("timestamp"), file, Server.Store.ReadBackup(Player, file));
            if (file.Length == 0)
            {
                Audit.Asked(device.Name);
            }
        }
        else if (request.Type == Requests.SendSave && request.Data.GetValueOrDefault("savegame") is string { Length: > 0 } text)
        {
            device.IsUnbased = false;
            if (file.Length == 0)
            {
                // Its backup went over the other open game's copy, one it could not have known (the auditor holds that): nothing of
                // that game stands over the device's copy to be told of any more. That game is told at its next look.
                (_isOtherOver, _otherOverSince) = (false, null);
            }

            Audit.BackedUp(
                $"step {_stepIndex}", device.Name, request.Text("hash"), text, Server.Store.ReadBackup(Player, file)?.Text, isDocument: file.Length == 0);
        }
    }

    private bool IsHeard() => _gameSeconds - Volatile.Read(ref _heardAt) < LinkSilence;

    // What the device was sent in answer to a load, against what the server held then: only the running device meets the server.
    private void OnAnswered(Device device, Response answer)
    {
        if (answer.ResponseType == Responses.SaveGame && answer.Status == StatusType.Ok
            && answer.Identifier is { } id && _asked.TryRemove(id, out var asked))
        {
            var sent = answer.Data.GetValueOrDefault(LocalWithZoltBackupStorage.SaveDataKey) is byte[] bytes ? Encoding.UTF8.GetString(bytes) : null;
            // Another game may have backed up between the server's answer and its arrival; what the server held as it was asked
            // answers for a load that was sent nothing.
            var held = Server.Store.ReadBackup(Player, asked.File);
            held = sent is null && asked.Held is { } before && before.Hash == asked.Hash ? before : held;
            if (asked.File.Length == 0)
            {
                Note($"{device.Name} asked with {asked.Stamp} and was sent {Copy.FromDocument(sent)?.ToString() ?? "nothing"}; "
                    + $"the server holds {Copy.FromDocument(held?.Text)?.ToString() ?? "nothing"} of {held?.Timestamp}");
            }

            Audit.LoadAnswered($"step {_stepIndex}", device.Name, asked.Hash, sent, held?.Text, held?.Hash);
        }
    }

    private Copy InMemory() => _shared is null
        ? Copy.None
        : new(
            Copy.TrailOf(_shared.PlayerState.PlayerState.PlayerName),
            _shared.PurchaseState.PurchaseState.PurchasesTotal,
            _shared.ResourceState.ResourceState.GetSingleCurrencyState(CurrencyType.Gems)?.Amount);

    private void PlayOn(Device device, int saves, bool isEachCritical = false)
    {
        if (!_isLoaded || _shared is null)
        {
            return;
        }

        var saving = Scenes.Find<SaveController>();
        for (var save = 0; save < saves && saving is not null; save++)
        {
            var player = _shared.PlayerState.PlayerState;
            var token = $"{device.Name}{++device.Plays}";
            device.Unsaved.Add(token);
            player.PlayerName = player.PlayerName.Length == 0 ? token : $"{player.PlayerName}.{token}";
            // Counted under a number below the last, so that the save holds members named by whole numbers out of their order, which a
            // server that writes the JSON again as JavaScript does puts in order.
            _shared.Narrative.NarrativeState.SetEmojiSelectionCount(NumberedPlay - (2 * device.Plays) - device.Name[0] + 'a', 1);
            var copy = InMemory();
            var written = saving.SaveStates(isCritical: isEachCritical || (saves > 1 && save == 1));
            _player.RunUntil(() => written.IsCompleted, 5);
            if (written.IsCompletedSuccessfully && written.Result)
            {
                if (_isOtherOver && _otherOverSince is null && _isServerUp && _loadFault is null && IsHeard()
                    && saving.StorageProvider.Storage() is IServerBackedStorage { WasLastLoadAnswered: true })
                {
                    _otherOverSince = _gameSeconds;
                }

                device.ShownSaved = copy;
                if (device.IsUnbased)
                {
                    // Play whose own save failed reaches the disk with this one, and is of the same game begun without the server.
                    Audit.MayLose(device.Name, device.Unsaved);
                }

                device.Unsaved.Clear();
            }

            Run(saves > 1 ? 0.3 : 1);
        }
    }

    private void Buy()
    {
        if (!_isLoaded)
        {
            return;
        }

        EventQueue.CallEvent(new PurchaseInitiatedEvent(this, Package, "Shop"));
        if (!_player.RunUntil(() => Shows("Buy"), 5))
        {
            Note("the store did not ask");
            return;
        }

        try
        {
            _player.Tap("Buy");
        }
        catch (StepFailedException) when (!Shows("Buy"))
        {
            // The store's sheet gave way before the tap, as it does to a copy taken late or a question about the saved game: the
            // player paid nothing, which the books hold to.
            Note("the store went away before Buy was tapped");
            return;
        }

        Run(2);
    }

    private void Run(double seconds)
    {
        for (var left = seconds; left > 0; left -= Frame)
        {
            Step();
        }
    }

    private void Step()
    {
        Runtime.Step(Frame);
        _gameSeconds += Frame;
        Pass(Frame);
        if (_loadFault is { } fault && _gameSeconds >= fault.Until)
        {
            _loadFault = null;
            ApplyLoadFault();
        }

        if (_otherOverSince is not null && !IsHeard())
        {
            // The link is lost: the bound counts again from the device's next save once the server hears from it.
            _otherOverSince = null;
        }

        if (_otherOverSince is { } since && _gameSeconds - since > Auditor.AnotherGameTold.TotalSeconds && !_isToldToClose)
        {
            Audit.Fault($"step {_stepIndex}: {_running?.Name} was not told within {Auditor.AnotherGameTold.TotalSeconds} s of its save that "
                + "another open game had backed up over its copy");
            (_isOtherOver, _otherOverSince) = (false, null);
        }

        if (_gameSeconds >= _nextLook && !_isAnswering)
        {
            _nextLook = _gameSeconds + 0.5;
            _isAnswering = true;
            try
            {
                Answer();
            }
            catch (Autoplay.StepFailedException)
            {
                // What the player meant to press moved or went; they look again.
            }
            finally
            {
                _isAnswering = false;
            }
        }
    }

    // The server's answers to loads, as the fault now in force has them.
    private void ApplyLoadFault()
    {
        var cuts = Server.CopiesToCut;
        Server.Behave();
        Server.CutCopies(cuts);
        Server.AnswerLate(Requests.GetSave, TimeSpan.Zero);
        switch (_loadFault?.Fault)
        {
            case Act.LoadLate:
                Server.AnswerLate(Requests.GetSave, TimeSpan.FromSeconds(_loadFault.Value.Until - _gameSeconds));
                break;
            case Act.LoadRefused:
                Server.ForceStatus(Responses.SaveGame, Statuses.Exception);
                break;
            case Act.LoadHeld:
                Server.Hold(Requests.GetSave);
                break;
        }
    }

    private static bool Shows(string text) => ((Autoplay.Target)text).Find().Any();

    // What the player says to what the game asks of them.
    private void Answer()
    {
        if (Shows("Close the game"))
        {
            if (!_isToldToClose)
            {
                Note($"{_running?.Name} was told its progress has been found");
                _isToldToClose = true;
            }

            return;
        }

        if ((Shows("Existing game") || Shows("Another game is open")) && Shows("Restore") && Shows("Current Game"))
        {
            _ponderUntil ??= _gameSeconds + _ponder;
            if (_gameSeconds < _ponderUntil)
            {
                return;
            }

            (_ponder, _ponderUntil) = (0, null);
            var restore = _choices.Next(2) == 0;
            var server = Copy.FromDocument(_offered ?? Server.Store.ReadBackup(Player, "")?.Text) ?? Copy.None;
            var device = DeviceCopy();
            if (_running is { } asked && LocalFile() is { } file)
            {
                Audit.ChoiceShown(
                    $"step {_stepIndex}", asked.Name, (_offeredAgainst ?? Lines(file).Text, _offeredVersion ??= VersionIn(file)), OfferedWithVersion(), _offeredAsAnotherGame);
            }

            Note($"{_running?.Name} chose {(restore ? "Restore" : "Current Game")}: {device} on the device, {server} on the server");
            Audit.Chose(restore ? server : device, restore ? device : server);
            if (restore && _running is { } chooser)
            {
                // From now on the device must play the copy chosen.
                chooser.ShownSaved = server;
            }

            _player.Tap(restore ? "Restore" : "Current Game");
            // The confirmation by its own words: "Yes" alone is also in a copy saved "yesterday", on the choice that is still closing.
            _player.RunUntil(() => Shows("Are you sure"), 3);
        }

        if (Shows("Are you sure") && Shows("Yes"))
        {
            if (_running is { } answering)
            {
                Audit.Asking(answering.Name, isAsking: false);
            }

            _player.Tap("Yes");
        }
    }

    // The copy offered, with its version as the server holds it where the copy that the storage passes on has lost it.
    private string OfferedWithVersion()
    {
        var held = Server.Store.ReadBackup(Player, "")?.Text ?? "";
        return _offered is null ? held
            : SaveVersion.Read(_offered).Version is null && Copy.AsGame(held) == Copy.AsGame(_offered) ? held
            : _offered;
    }

    // The device's copy as the game in memory and its file hold it.
    private Copy DeviceCopy()
    {
        var memory = InMemory();
        var file = Copy.FromDocument(LocalDocument()) ?? Copy.None;
        return memory with { Trail = [.. memory.Trail.Union(file.Trail)] };
    }

    // What the storage writes after the document, on a line of its own, is its own.
    private static string? LocalDocument() => LocalFile() is { } file && file.LastIndexOf('\n') is var end and > 0 ? file[..end] : null;

    private static string? LocalFile()
    {
        try
        {
            return new FileStorage("Save", "game.sav", GameSettings.Load().Encryption).Load().Result;
        }
        catch (Exception error) when (error is IOException or AggregateException)
        {
            return null;
        }
    }

    private void Close(bool kill)
    {
        if (_running is null)
        {
            return;
        }

        if (!kill)
        {
            Runtime.Shutdown();
        }

        Runtime.Reset();
        Audit.Asking(_running.Name, isAsking: false);
        (_running, _shared, _isLoaded, _isToldToClose) = (null, null, false, false);
    }

    // Every fault mended, both devices started again in turn until their copies and the server's agree; the last one's copy is kept.
    private void Settle(int last)
    {
        CloseElsewhere();
        _loadFault = null;
        ApplyLoadFault();
        if (!_isServerUp)
        {
            Server.Start();
            _isServerUp = true;
        }

        Array.ForEach(_devices, MakeRoom);
        var order = new[] { 1 - last, last, 1 - last, last };
        Copy kept = Copy.None;
        foreach (var turn in order)
        {
            _stepIndex++;
            Pass(60);
            var device = _devices[turn];
            Launch(device);
            Run(20);
            if (_isToldToClose)
            {
                Close(kill: false);
                Launch(device);
                Run(20);
            }

            kept = InMemory();
            Close(kill: false);
        }

        var keeper = _devices[last];
        Runtime.Boot(new RuntimeOptions(keeper.Folder, EngineTest.GameContentFolder) { IsStepped = true });
        var onDevice = Copy.FromDocument(LocalDocument());
        Runtime.Reset();
        SpinWait.SpinUntil(() => Copy.FromDocument(Server.Store.ReadBackup(Player, "")?.Text) == onDevice, TimeSpan.FromSeconds(5));
        var onServer = Copy.FromDocument(Server.Store.ReadBackup(Player, "")?.Text);
        if (onServer is null || onDevice is null || !onServer.Trail.SequenceEqual(onDevice.Trail) || onServer.Purchases != onDevice.Purchases)
        {
            Audit.Fault($"at the end: the server keeps {onServer?.ToString() ?? "nothing"}, {keeper.Name} keeps {onDevice?.ToString() ?? "nothing"}");
        }

        Note($"kept {kept}; the server has {onServer}");
        Audit.Kept("at the end", kept, _devices.Select(device => (device.Name, device.ShownSaved)).Append(("another device", _elsewhere)));
    }

    private sealed class Device(string name, string folder, int seed)
    {
        public string Name { get; } = name;

        public string Folder { get; } = folder;

        public string Id { get; } = new Guid(seed, (short)name[0], 0, new byte[8]).ToString("N");

        public TimeSpan ClockOffset { get; set; }

        /// <summary>The last copy that a save which reached the disk held.</summary>
        public Copy ShownSaved { get; set; } = Copy.None;

        /// <summary>Its copy began without the server, and no backup of it has reached the server since.</summary>
        public bool IsUnbased { get; set; }

        public int Plays { get; set; }

        /// <summary>Play in memory since the last save that reached the disk; a new launch has none.</summary>
        public List<string> Unsaved { get; } = [];

        /// <summary>The data folder as it stood before the last launch, and what was known of it then; nothing before the first.</summary>
        public Standing? BeforeLastLaunch { get; private set; }

        public Standing AsItStands(Auditor audit) => new(Folder, ShownSaved, IsUnbased, audit.Remember(Name));

        public void KeepBeforeLaunch(string copy, Auditor audit)
        {
            if (Directory.Exists(copy))
            {
                Directory.Delete(copy, recursive: true);
            }

            CopyFolder(Folder, copy);
            BeforeLastLaunch = AsItStands(audit) with { Folder = copy };
        }

        /// <summary>A data folder, what the device had shown as saved from it, and what the auditor knew of its copies.</summary>
        public sealed record Standing(string Folder, Copy ShownSaved, bool IsUnbased, object Audited);
    }
}
