namespace Vestrel.Savegame;

/// <summary>
/// This installation of the game, as the versions of its copies name it: a random id made on its first save, never the server's id of
/// the device (two installations may share that), and its counter, which every copy that it writes raises and which never gives a
/// value twice, whatever copy is taken in between. It also keeps, for each file, the highest counter that it has sent to the server: a
/// server's copy is believed only that far. All of it lives in one small file in the save folder. Safe on any thread.
/// </summary>
public sealed class SaveInstallation(string folder)
{
    public const string FileName = "installation.json";

    // Counters handed out beyond the one written down cost nothing but a gap, so the file is written once every so many saves, and
    // always before a counter past the one written down is used: a kill at any moment leaves a file ahead of every copy written.
    private const long Reserve = 64;

    private static readonly GameLogger Logger = GameLogger.CreateLogger<SaveInstallation>(ColorPalette.Gray);

    private readonly Lock _gate = new();
    private readonly string _path = Path.Join(folder, FileName);
    private readonly Dictionary<string, long> _sent = [];
    private string? _id;
    private long _used;
    private long _reserved;

    /// <summary>The installation's id, made and written down the first time it is asked for.</summary>
    public string Id
    {
        get
        {
            lock (_gate)
            {
                return Known();
            }
        }
    }

    /// <summary>
    /// A counter never given before: the one that the copy about to be written carries, under <see cref="Id"/> as it is after the call.
    /// </summary>
    public long Next()
    {
        lock (_gate)
        {
            Known();
            if (_used >= SaveVersion.LargestCounter)
            {
                // No counter is left that a version could carry: the next copies are another installation's, which keeps these as history.
                Logger.LogWarning("The installation's counters have run out, and a new installation begins");
                Begin();
            }

            _used++;
            if (_used > _reserved)
            {
                _reserved = _used + Reserve;
                Write();
            }

            return _used;
        }
    }

    /// <summary>A copy that the device holds now carries this version: its counter of this installation is used.</summary>
    public void Holds(SaveVersion version)
    {
        lock (_gate)
        {
            var counter = version[Known()];
            if (counter > _used)
            {
                _used = counter;
                _reserved = Math.Max(_reserved, counter);
                Write();
            }
        }
    }

    /// <summary>The highest counter of this installation that has gone to the server in a copy of the file; 0 if none is known.</summary>
    public long SentOf(string name)
    {
        lock (_gate)
        {
            Known();
            return _sent.GetValueOrDefault(name);
        }
    }

    /// <summary>A copy of the file with this counter goes to the server: written down before it goes.</summary>
    public void Sending(string name, long counter)
    {
        lock (_gate)
        {
            Known();
            if (counter > _sent.GetValueOrDefault(name))
            {
                _sent[name] = counter;
                Write();
            }
        }
    }

    /// <summary>The saved data has been wiped with the save folder: the next save makes a new installation.</summary>
    public void Forget()
    {
        lock (_gate)
        {
            (_id, _used, _reserved) = (null, 0, 0);
            _sent.Clear();
        }
    }

    private string Known()
    {
        if (_id is { } id)
        {
            return id;
        }

        if (!Read())
        {
            // A new installation, or one whose file is lost: a new id gives no value twice, and nothing sent is known of it.
            Begin();
        }

        return _id!;
    }

    private void Begin()
    {
        _id = Chance.NewGuid().ToString("N");
        (_used, _reserved) = (0, 0);
        _sent.Clear();
        Write();
    }

    private bool Read()
    {
        try
        {
            if (!File.Exists(_path) || JsonNode.Parse(File.ReadAllText(_path)) is not JsonObject record
                || record["id"].AsText is not { } id || !SaveVersion.IsInstallation(id))
            {
                return false;
            }

            // A counter that is not one, read as 0, would take every copy that went on from this installation's for one that claims
            // what it never sent: such a file is damaged, and a new installation begins.
            var sent = (record["sent"] as JsonObject) ?? new JsonObject();
            if (!(record["counter"] is JsonNull || IsCounterOrNone(record["counter"])) || sent.Any(member => !IsCounterOrNone(member.Value)))
            {
                Logger.LogWarning("The installation's file holds a counter that is no whole number a version can carry, and a new installation begins");
                return false;
            }

            _id = id;
            // Any counter up to the one written down may have been used before a kill.
            _used = _reserved = record["counter"].AsLong;
            foreach (var (name, counter) in sent)
            {
                _sent[name] = counter.AsLong;
            }

            return true;
        }
        catch (Exception error) when (error is JsonFormatException or IOException or UnauthorizedAccessException)
        {
            Logger.LogWarning("The installation's file cannot be read, and a new installation begins: {0}", error.Message);
            return false;
        }
    }

    private static bool IsCounterOrNone(JsonNode node) => node is JsonNumber && (node.AsDouble == 0 || SaveVersion.IsCounter(node.AsDouble));

    private void Write()
    {
        var sent = new JsonObject();
        foreach (var (name, counter) in _sent.OrderBy(pair => pair.Key, StringComparer.Ordinal))
        {
            sent[name] = counter;
        }

        var record = new JsonObject { ["id"] = _id, ["counter"] = _reserved, ["sent"] = sent };
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(_path)!);
            AtomicFile.WriteText(_path, record.ToString());
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // The disk refuses the file, and the save beside it too, most likely: the player is told by the save.
            Logger.LogWarning("The installation's file could not be written: {0}", error.Message);
        }
    }
}
