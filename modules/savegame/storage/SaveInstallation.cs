namespace Vestrel.Savegame;

/// <summary>
/// This installation of the game, as the versions of its copies name it: a random id made on its first save, never the server's id of
/// the device (two installations may share that), and its counter, which every copy that it writes raises and which never gives a
/// value twice, whatever copy is taken in between. It also keeps, for each file, the highest counter that it has sent to the server: a
/// server's copy is believed only that far. All of it lives in one small file in the save folder. Safe on any thread.
/// <para>
/// The counters are this installation's own only while its folder exists once. A folder copied to another machine or folder, or put
/// back from an older copy of itself, would hand out the same counters as the one it came from: so a file found where it was not made
/// forks at once, and one that meets a server's copy showing its counters shared forks then (<see cref="Fork"/>). A fork writes under
/// a new id from then on; the old id's counters stay in the versions of its copies, as the history that they went on from.
/// </para>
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
    private readonly string _home = Home(folder);
    private readonly Dictionary<string, long> _sent = [];

    // For each file, the highest counter of this id that a copy written here carried when a server's copy replaced it: a server's copy
    // that claims no more than that went on from a copy of this folder's own, which a twin of the folder carried.
    private readonly Dictionary<string, long> _replaced = [];

    // The ids that this installation wrote under before it forked, each with the highest counter of it sent of each file: only what
    // the folder itself wrote under them past that may have been written by its twin too.
    private readonly Dictionary<string, Dictionary<string, long>> _earlier = [];

    // The highest counter that this folder had used of each earlier id when it forked: what lies above is its twin's alone.
    private readonly Dictionary<string, long> _earlierUsed = [];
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
                GoOnAsNew();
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

    /// <summary>
    /// The highest counter of this installation that a copy of the file written in this folder is known to have carried: one sent,
    /// or one that a server's copy replaced on the device. A server's copy that claims more than that was written by another folder.
    /// </summary>
    public long WrittenOf(string name)
    {
        lock (_gate)
        {
            Known();
            return Math.Max(_sent.GetValueOrDefault(name), _replaced.GetValueOrDefault(name));
        }
    }

    /// <summary>
    /// For each id that this installation wrote under before it forked, the highest counter of it sent of the file, and the highest it
    /// had used when it forked.
    /// </summary>
    public IReadOnlyDictionary<string, (long Sent, long Used)> EarlierSentOf(string name)
    {
        lock (_gate)
        {
            Known();
            return _earlier.ToDictionary(
                earlier => earlier.Key, earlier => (earlier.Value.GetValueOrDefault(name), _earlierUsed.GetValueOrDefault(earlier.Key)));
        }
    }

    /// <summary>A copy of the file with this version goes to the server: how far it goes of each id is written down before it goes.</summary>
    public void Sending(string name, SaveVersion version)
    {
        lock (_gate)
        {
            var changed = Raise(_sent, name, version[Known()]);
            foreach (var (id, sent) in _earlier)
            {
                changed |= Raise(sent, name, version[id]);
            }

            if (changed)
            {
                Write();
            }
        }
    }

    /// <summary>
    /// A server's copy of the file with this version replaces the device's, which carried <paramref name="replaced"/>. What it holds
    /// of the ids written under before the fork is the server's, as what a copy sent holds is: what this folder wrote of them past what
    /// it sent is gone with the copy replaced, and a server's copy that holds as much is not doubted for it any more. The counter of
    /// this id that the replaced copy carried was written here, and is known as such (<see cref="WrittenOf"/>).
    /// </summary>
    public void Took(string name, SaveVersion version, SaveVersion? replaced = null)
    {
        lock (_gate)
        {
            var own = Known();
            var changed = replaced is { } written && Raise(_replaced, name, written[own]);
            foreach (var (id, sent) in _earlier)
            {
                changed |= Raise(sent, name, version[id]);
            }

            if (changed)
            {
                Write();
            }
        }
    }

    private static bool Raise(Dictionary<string, long> sent, string name, long counter)
    {
        if (counter <= sent.GetValueOrDefault(name))
        {
            return false;
        }

        sent[name] = counter;
        return true;
    }

    /// <summary>
    /// The installation's counters are not its own alone: its folder was copied or put back. From now on it writes under a new id,
    /// never given a counter before, and nothing of it is sent yet; the copies keep the old id's counters as their history.
    /// </summary>
    public void Fork()
    {
        lock (_gate)
        {
            var before = Known();
            GoOnAsNew();
            Logger.LogInfo("The installation {0} exists in more than one folder, and goes on as {1}", before, _id!);
        }
    }

    /// <summary>The saved data has been wiped with the save folder: the next save makes a new installation.</summary>
    public void Forget()
    {
        lock (_gate)
        {
            (_id, _used, _reserved) = (null, 0, 0);
            _sent.Clear();
            _replaced.Clear();
            _earlier.Clear();
            _earlierUsed.Clear();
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

    // A new id from now on, the old one's counters kept as the history that its copies went on from.
    private void GoOnAsNew()
    {
        (_earlier[_id!], _earlierUsed[_id!]) = (new Dictionary<string, long>(_sent), _used);
        Begin();
    }

    private void Begin()
    {
        _id = Chance.NewGuid().ToString("N");
        (_used, _reserved) = (0, 0);
        _sent.Clear();
        _replaced.Clear();
        Write();
    }

    // Where the file was made: the machine and the folder, by a hash that says nothing of either.
    private static string Home(string folder) =>
        $"{Environment.MachineName}\n{Path.GetFullPath(folder).TrimEnd(Path.DirectorySeparatorChar)}".SHA1Hash();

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

            // A member that is no counter only leaves that claim doubted, as it would be without the member.
            foreach (var (name, counter) in (record["replaced"] as JsonObject) ?? new JsonObject())
            {
                if (counter is JsonNumber && SaveVersion.IsCounter(counter.AsDouble))
                {
                    _replaced[name] = counter.AsLong;
                }
            }

            // A file made elsewhere is a copy of another installation's, which goes on handing out the same counters: this one forks.
            // One of a build that did not say where it was made is taken as made here, and says so from now on.
            foreach (var (earlier, history) in (record["earlier"] as JsonObject) ?? new JsonObject())
            {
                _earlier[earlier] = ((history["sent"] as JsonObject) ?? new JsonObject()).ToDictionary(file => file.Key, file => file.Value.AsLong);
                _earlierUsed[earlier] = history["used"].AsLong;
            }

            if (record["home"] is JsonString { AsText: var home } && home != _home)
            {
                Logger.LogInfo("The installation {0} was made in another folder or on another machine, and goes on as a new one", id);
                GoOnAsNew();
            }
            else if (record["home"] is not JsonString)
            {
                Write();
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

    // Each file's counter, by name in one order, so that the file reads the same whatever order the counters came in.
    private static JsonObject Counters(Dictionary<string, long> counters)
    {
        var written = new JsonObject();
        foreach (var (name, counter) in counters.OrderBy(pair => pair.Key, StringComparer.Ordinal))
        {
            written[name] = counter;
        }

        return written;
    }

    private void Write()
    {
        var (sent, replaced) = (Counters(_sent), Counters(_replaced));
        var earlier = new JsonObject();
        foreach (var (id, counters) in _earlier.OrderBy(pair => pair.Key, StringComparer.Ordinal))
        {
            earlier[id] = new JsonObject { ["sent"] = Counters(counters), ["used"] = _earlierUsed.GetValueOrDefault(id) };
        }

        var record = new JsonObject { ["id"] = _id, ["counter"] = _reserved, ["sent"] = sent, ["home"] = _home };
        if (replaced.Count > 0)
        {
            record["replaced"] = replaced;
        }

        if (earlier.Count > 0)
        {
            record["earlier"] = earlier;
        }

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
