using Vestrel.Savegame;

namespace Vestrel.ZOLT;

/// <summary>
/// The one hold on every storage that backs files up, and what the device knows of the server's clock. Until the server has answered
/// the load of a file with success, it may hold a copy that the device's has not seen: no file is backed up or deleted on the server
/// until then. Which copy wins is never decided here: that is the base each file carries inside itself (see
/// <see cref="LocalWithZoltBackupStorage"/>). The record lives in a file beside the saves, written as it changes, so that a restart
/// keeps the deletions made meanwhile and the stamps; lost or unwritable, it costs no copy anything, since every start asks again.
/// Made once for the game and handed to each storage. Safe on any thread.
/// </summary>
public sealed class BackupHold
{
    public const string RecordName = "server.json";

    // A device clock that moves by less than this since the last record keeps the record as it is.
    private const double OffsetSlack = 1;

    // The copies of each file that the record keeps, newest last: a server's copy older than these is of unknown lineage, and asked.
    private const int CopiesKept = 64;

    private static readonly GameLogger Logger = GameLogger.CreateLogger<BackupHold>(ColorPalette.Gray);

    private readonly Lock _gate = new();
    private readonly string _path;

    // By the server's name of the file: asked for, and not yet answered with success.
    private readonly HashSet<string> _unread = [];

    // As the game saved them; "" for the save document.
    private readonly HashSet<string> _savedMeanwhile = [];
    private readonly HashSet<string> _deletedMeanwhile = [];
    private readonly Dictionary<string, long> _stamps = [];

    // The game that the backup with that stamp brought (see SaveVersion.Fingerprint); not known for a record of an older build.
    private readonly Dictionary<string, string> _sentGames = [];

    // The games of the copies of each file that this device sent or took, newest last, each with the version that it carried, or the
    // empty one for a copy that carried none.
    private readonly Dictionary<string, List<(string Game, SaveVersion Version)>> _copies = [];

    // Files whose copy on the device, as an older build's record said, was a game begun without the server.
    private readonly HashSet<string> _fresh = [];
    private double? _serverOffset;
    private bool _isReplaced;

    /// <param name="folder">The save folder, which the record shares with the files.</param>
    public BackupHold(string folder)
    {
        _path = Path.Join(folder, RecordName);
        Installation = new SaveInstallation(folder);
        ReadRecord();
    }

    /// <summary>This installation of the game, whose counters the versions of its copies carry.</summary>
    public SaveInstallation Installation { get; }

    /// <summary>Until the game has loaded, a load that is not answered holds the backups. Shared by every storage of the launch.</summary>
    public bool IsStartingUp { get; set; } = true;

    public bool IsHolding => Locked(() => _unread.Count > 0);

    /// <summary>
    /// The stamp of the last backup of the file sent, or of the server's copy taken since, in this launch or an earlier one; nothing if
    /// none is known.
    /// </summary>
    public long? StampOf(string name) => Locked(() => _stamps.TryGetValue(name, out var stamp) ? stamp : (long?)null);

    /// <summary>
    /// The game that the backup of the file stamped <see cref="StampOf"/> brought, by its <see cref="SaveVersion.Fingerprint"/>; nothing
    /// if none is known.
    /// </summary>
    public string? SentGameOf(string name) => Locked(() => _sentGames.GetValueOrDefault(name));

    /// <summary>
    /// The version of the latest copy of the file with that game (<see cref="SaveVersion.Fingerprint"/>) that this device sent or took,
    /// on any road, with or without a stamp: the empty version for one that carried none. Nothing where no such copy is known.
    /// </summary>
    public SaveVersion? VersionOfCopy(string name, string game) => Locked(() =>
        _copies.TryGetValue(name, out var copies) && copies.FindLast(copy => copy.Game == game) is { Game: not null } known
            ? known.Version
            : null);

    /// <summary>
    /// Whether an older build's record said that the device's copy of the file was a game begun without the server, which the
    /// server's copy replaces as it replaces a file whose base says so.
    /// </summary>
    public bool IsFresh(string name) => Locked(() => _fresh.Contains(name));

    /// <summary>The device's clock minus the server's, in seconds, as a session last told it; nothing before the first.</summary>
    public double? ServerOffset => Locked(() => _serverOffset);

    /// <summary>The start-up asks for the file.</summary>
    public void Ask(string name)
    {
        lock (_gate)
        {
            if (_unread.Add(name))
            {
                WriteRecord();
            }
        }
    }

    public bool IsUnread(string name) => Locked(() => _unread.Contains(name));

    /// <summary>
    /// Runs the save, told whether its backup is held, unless the game has been replaced by the server's copy: then nothing is written,
    /// and the save has failed.
    /// </summary>
    public Task<bool> Save(string? fileName, Func<bool, Task<bool>> save)
    {
        lock (_gate)
        {
            if (_isReplaced)
            {
                return Task.FromResult(false);
            }

            var isHeld = _unread.Count > 0;
            if (isHeld && _savedMeanwhile.Add(fileName ?? "") | _deletedMeanwhile.Remove(KeyOf(fileName)))
            {
                WriteRecord();
            }

            return save(isHeld);
        }
    }

    /// <summary>While the hold lasts, keeps the deletions of these files for when it ends, and says so.</summary>
    public bool HoldsDeletion(IReadOnlyCollection<string> names)
    {
        lock (_gate)
        {
            if (_unread.Count == 0)
            {
                return false;
            }

            _deletedMeanwhile.UnionWith(names);
            _savedMeanwhile.RemoveWhere(saved => names.Contains(KeyOf(saved)));
            WriteRecord();
            return true;
        }
    }

    /// <summary>
    /// The server has answered the load of the file with success and with no newer copy. When it was the last one held, gives the
    /// files saved meanwhile, whose backups are due, and the names deleted meanwhile; otherwise nothing.
    /// </summary>
    public (IReadOnlyList<string?> Saved, IReadOnlyList<string> Deleted) Read(string name)
    {
        lock (_gate)
        {
            var wasFresh = _fresh.Remove(name);
            if (!_unread.Remove(name))
            {
                if (wasFresh)
                {
                    WriteRecord();
                }

                return ([], []);
            }

            (IReadOnlyList<string?> Saved, IReadOnlyList<string> Deleted) due = _unread.Count > 0
                ? ([], [])
                : ([.. _savedMeanwhile.Select(saved => saved.Length == 0 ? null : saved)], [.. _deletedMeanwhile]);
            if (_unread.Count == 0)
            {
                _savedMeanwhile.Clear();
                _deletedMeanwhile.Clear();
            }

            WriteRecord();
            return due;
        }
    }

    /// <summary>
    /// The server's copy of the file is taken, written through <paramref name="write"/>. When its load was held, what was saved and
    /// deleted meanwhile belongs to the game begun without it: gives the other files saved, which are to go from the device, and
    /// forgets the deletions. With <paramref name="isLate"/> the game in memory is that other game, and every later save is refused; a
    /// late copy that cannot be written is not taken, and nothing changes.
    /// </summary>
    public IReadOnlyList<string?> Take(string name, Func<bool> write, bool isLate)
    {
        lock (_gate)
        {
            if (!write() && isLate)
            {
                return [];
            }

            _isReplaced |= isLate;
            if (!_unread.Contains(name))
            {
                // A copy taken during play, with nothing of this file held: what the hold keeps is another file's.
                return [];
            }

            _fresh.Remove(name);
            List<string?> others = [.. _savedMeanwhile.Where(saved => KeyOf(saved) != name).Select(saved => saved.Length == 0 ? null : saved)];
            _unread.Remove(name);
            _savedMeanwhile.Clear();
            _deletedMeanwhile.Clear();
            WriteRecord();
            return others;
        }
    }

    /// <summary>A backup of the file has gone out with this stamp, bringing the game of that fingerprint under that version.</summary>
    public void Sent(string name, long stamp, string game, SaveVersion version) => Change(() =>
    {
        if (stamp >= _stamps.GetValueOrDefault(name))
        {
            _stamps[name] = stamp;
            _sentGames[name] = game;
        }

        Remember(name, game, version);
    });

    /// <summary>
    /// The server's copy of the file, stamped <paramref name="stamp"/> where its answer said, bringing the game of that fingerprint
    /// under that version or none, is now the device's, or one that the device's went on from: whatever the device saves next went on
    /// from it, as from a backup of its own. It replaces what was sent before, whatever the stamps, since a copy that another device's
    /// clock stamped may be stamped earlier than this device's last backup; a copy without a stamp leaves none known.
    /// </summary>
    public void Taken(string name, long? stamp, string game, SaveVersion? version) => Change(() =>
    {
        if (stamp is { } known)
        {
            _stamps[name] = known;
        }
        else
        {
            _stamps.Remove(name);
        }

        _sentGames[name] = game;
        Remember(name, game, version ?? SaveVersion.Empty);
    });

    /// <summary>
    /// The device's copy of the file goes on from the server's copy with that game and version, which the player passed over: given
    /// back without a version, it is known for the copy that it is.
    /// </summary>
    public void PassedOver(string name, string game, SaveVersion? version) => Change(() => Remember(name, game, version ?? SaveVersion.Empty));

    /// <summary>A session has told the server's time: the device's clock minus the server's, in seconds.</summary>
    public void LearnServerOffset(double offset)
    {
        lock (_gate)
        {
            if (_serverOffset is not { } known || Math.Abs(known - offset) > OffsetSlack)
            {
                _serverOffset = offset;
                WriteRecord();
            }
        }
    }

    /// <summary>
    /// The player has chosen to begin anew: nothing on the server is to be kept from the game's saves any more. <paramref name="empty"/>
    /// empties the save folder, which holds the record too: no change to the record comes between the two, and it is written anew after.
    /// </summary>
    public void Clear(Action empty) => Change(() =>
    {
        empty();
        Installation.Forget();
        _isReplaced = false;
        _unread.Clear();
        _savedMeanwhile.Clear();
        _deletedMeanwhile.Clear();
        _fresh.Clear();
        _copies.Clear();
    });

    /// <summary>The name the server knows a file by: without folder and extension; nothing for the save document.</summary>
    public static string? ServerName(string? fileName) => Path.GetFileNameWithoutExtension(fileName);

    /// <summary>The file's key in the record: its server name, and "" for the save document.</summary>
    public static string KeyOf(string? fileName) => ServerName(fileName) ?? "";

    private void Remember(string name, string game, SaveVersion version)
    {
        var copies = _copies.TryGetValue(name, out var known) ? known : _copies[name] = [];
        copies.RemoveAll(copy => copy.Game == game);
        copies.Add((game, version));
        if (copies.Count > CopiesKept)
        {
            copies.RemoveRange(0, copies.Count - CopiesKept);
        }
    }

    private T Locked<T>(Func<T> read)
    {
        lock (_gate)
        {
            return read();
        }
    }

    private void Change(Action change)
    {
        lock (_gate)
        {
            change();
            WriteRecord();
        }
    }

    private void ReadRecord()
    {
        if (!File.Exists(_path))
        {
            return;
        }

        try
        {
            var record = JsonNode.Parse(File.ReadAllText(_path));
            // An object in records made before the files carried their bases, true for a file whose copy was a game begun without
            // the server.
            _unread.UnionWith(record["unread"] switch
            {
                JsonObject names => names.Keys,
                JsonArray names => names.Select(name => name.AsText),
                _ => [],
            });
            _fresh.UnionWith(record["unread"] is JsonObject older
                ? older.Where(unread => unread.Value is JsonBool { AsBool: true }).Select(unread => unread.Key)
                : ((record["fresh"] as JsonArray) ?? new JsonArray()).Select(fresh => fresh.AsText));

            foreach (var (name, stamp) in (record["stamps"] as JsonObject) ?? new JsonObject())
            {
                _stamps[name] = stamp.AsLong;
            }

            foreach (var (name, game) in (record["games"] as JsonObject) ?? new JsonObject())
            {
                _sentGames[name] = game.AsText;
            }

            // Each copy as its game and its version, joined by a space; a version that cannot be read leaves the copy out.
            foreach (var (name, copies) in (record["copies"] as JsonObject) ?? new JsonObject())
            {
                foreach (var copy in (copies as JsonArray) ?? new JsonArray())
                {
                    if (copy.AsText.Split(' ') is [var game, var version] && SaveVersion.Parse(version) is { } known)
                    {
                        Remember(name, game, known);
                    }
                }
            }

            _savedMeanwhile.UnionWith(((record["saved"] as JsonArray) ?? new JsonArray()).Select(saved => saved.AsText));
            _deletedMeanwhile.UnionWith(((record["deleted"] as JsonArray) ?? new JsonArray()).Select(deleted => deleted.AsText));
            _serverOffset = record["offset"] is JsonNumber offset ? offset.AsDouble : null;
        }
        catch (Exception error) when (error is JsonFormatException or IOException or UnauthorizedAccessException)
        {
            // Nothing known: every start asks for its files anew, and each asks with the base it carries.
            Logger.LogWarning("The record of what the device knows of the server cannot be read: {0}", error.Message);
        }
    }

    private void WriteRecord()
    {
        var record = new JsonObject
        {
            ["unread"] = Array(_unread),
            ["saved"] = Array(_savedMeanwhile),
            ["deleted"] = Array(_deletedMeanwhile),
            ["stamps"] = Object(_stamps.Select(stamp => (stamp.Key, (JsonNode)stamp.Value))),
            ["games"] = Object(_sentGames.Select(game => (game.Key, (JsonNode)game.Value))),
            ["copies"] = Object(_copies.Select(copies => (copies.Key, (JsonNode)Copies(copies.Value)))),
        };
        if (_fresh.Count > 0)
        {
            record["fresh"] = Array(_fresh);
        }
        if (_serverOffset is { } offset)
        {
            record["offset"] = offset;
        }

        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(_path)!);
            AtomicFile.WriteText(_path, record.ToString());
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // As every refused write: the disk is full or shut, not the game at fault; what is held stays in memory meanwhile.
            Logger.LogWarning("The record of what the device knows of the server could not be written: {0}", error.Message);
        }
    }

    private static JsonObject Object(IEnumerable<(string Key, JsonNode Value)> members)
    {
        var json = new JsonObject();
        foreach (var (key, value) in members.OrderBy(member => member.Key, StringComparer.Ordinal))
        {
            json[key] = value;
        }

        return json;
    }

    private static JsonArray Copies(List<(string Game, SaveVersion Version)> copies)
    {
        var json = new JsonArray();
        foreach (var (game, version) in copies)
        {
            json.Add($"{game} {version}");
        }

        return json;
    }

    private static JsonArray Array(IEnumerable<string> texts)
    {
        var json = new JsonArray();
        foreach (var text in texts.Order(StringComparer.Ordinal))
        {
            json.Add(text);
        }

        return json;
    }
}
