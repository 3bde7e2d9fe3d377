using System.Collections.Concurrent;
using System.Text;
using Vestrel.Savegame;
using static Vestrel.ZOLT.BackupHold;

namespace Vestrel.ZOLT;

/// <summary>
/// Keeps every file on the device and backs it up to the server. A copy is replaced only by one that has seen it: what decides is what
/// each copy descends from, never a stamp or a clock.
/// <para>
/// <b>The base.</b> Every file on the device ends with one line: the time of its save, then its base, the hash and stamp of the last
/// copy it had in common with the server (one read from it, with the stamp it was backed up with, or one backed up and answered with
/// success), "-" for a game begun without the server, or "?" for a base not known (a file of an older build, whose last line is the
/// time alone, or one kept for an account the server lost). The base is written with the save, so it cannot be lost apart from it; so
/// is the copy last sent and not yet answered for.
/// </para>
/// <para>
/// <b>A load asks with the base's hash and the stamp 0</b>, never with what was played since, at the start and at every ask again, so
/// that the server sends its copy whenever it differs from the base; a file whose base is none or not known asks with no hash. No copy
/// in the answer: the server holds the base, and the device's copy is kept and goes up. A copy, and the device has changed nothing since
/// its base, holds the very copy it last sent, or has a game begun without the server: the copy is taken. A file whose base is not known
/// has for its base the server's copy that the record names as the last this device sent, or else counts as changed. A copy, and both
/// have changed since the base: the device's copy is played and nothing goes up until the player has chosen (<see cref="SaveCopiesDiffer"/>:
/// the found-save popup, "Existing game" with "Restore" and "Current Game", each confirmed with "Yes"). A test that must choose taps
/// those in turn.
/// </para>
/// No backup of a file goes out while the shared <see cref="BackupHold"/> holds: a load that is not answered with success is asked
/// again in the background, with a growing delay, and an answer to any load of the file asked in this launch is taken, however late.
/// </summary>
/// <param name="whenServerIsOutOfReach">Runs an action if and when a load should stop waiting for the server. Called on any thread.</param>
/// <param name="knowsServerTime">Whether a session of this run has told the server's time.</param>
/// <param name="isSessionActive">Whether a request raised now goes out at once.</param>
public sealed class LocalWithZoltBackupStorage(
    FileStorage localStorage,
    IEventScheduler eventScheduler,
    IRequestDataFactory requestDataFactory,
    int sendSaveInterval,
    Action<Task, Action> whenServerIsOutOfReach,
    Func<bool> knowsServerTime,
    Func<bool> isSessionActive,
    BackupHold hold) : IServerBackedStorage
{
    public const string SaveDataKey = "savegame";

    /// <summary>The stamp of the server's copy in an answer to a load, which a server may leave out.</summary>
    public const string SaveStampKey = "timestamp";

    /// <summary>Seconds before an unanswered load is asked again the first time; each time after, twice as long, up to a minute.</summary>
    public const float FirstAskDelay = 5;

    private const float LongestAskDelay = 60;

    // A load asks with 0, and a server that keeps a second's slack sends a copy only when its stamp is more than a second later than
    // the load's: every backup's stamp is at least this, so that its copy is sent whenever it differs from the base.
    private const long LowestBackupStamp = 3;

    private const int ReceiveSaveRequestType = (int)ExtensionRequestTypes.GetSave;
    private const int SendSaveRequestType = (int)ExtensionRequestTypes.SendSave;
    private const int DeleteFilesRequestType = (int)ExtensionRequestTypes.DeleteFile;
    private const int DeleteSaveRequestType = (int)ExtensionRequestTypes.DeleteSave;

    private static readonly GameLogger Logger = GameLogger.CreateLogger<LocalWithZoltBackupStorage>(ColorPalette.Gray);
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    // The load in progress of each file, which an answer to an earlier load of the same file also answers.
    private readonly ConcurrentDictionary<string, Func<Response, bool>> _loading = new();

    // Which round of asking is the latest for each file: a later load asks with a round of its own.
    private readonly ConcurrentDictionary<string, int> _askingRounds = new();

    // The files whose latest load went out in a session, which may have ended before its answer came; by the name the game gave.
    private readonly ConcurrentDictionary<string, string?> _askedInSession = new();

    // The base of each file, as its last save or load left it; a file not met in this launch is read when it is needed.
    private readonly ConcurrentDictionary<string, SaveBase?> _bases = new();

    // What the copy of each file on the device has seen, newest first, as its last save or load left it; read when first needed.
    private readonly ConcurrentDictionary<string, IReadOnlyList<string>> _seen = new();

    // The last backup of each file sent in this launch: a copy from the server that is this one is the device's own.
    private readonly ConcurrentDictionary<string, SaveBase> _sent = new();

    // How many backups of each file this launch has sent, and the latest of them that an answer settled.
    private readonly ConcurrentDictionary<string, int> _sends = new();
    private readonly ConcurrentDictionary<string, int> _settledSends = new();

    // The server's copies that differ from the device's where both have changed since the base, until the player chooses.
    private readonly ConcurrentDictionary<string, (string? FileName, string Copy, IReadOnlyList<string> Seen, long? Stamp)> _differing = new();

    // Local writes and the base written into them, which an answer to a backup may rewrite.
    private readonly Lock _fileGate = new();

    private long _lastSendTimestamp;

    // The server's time as a session last told it, with the device clock's offset then and the frames' real seconds at that moment.
    private (double Offset, double ServerTime, double At)? _told;
    private long _lastSaveTimestamp;

    /// <summary>
    /// Says why a copy cannot be used, or nothing when it is a whole save. A damaged copy, on the device or on the server, counts as
    /// none.
    /// </summary>
    public Func<string, string?> FaultIn { get; set; } = _ => null;

    /// <summary>
    /// Gives the server's copy that is about to replace the device's the payments it lacks: called with the copy taken and the one
    /// discarded, it answers the copy to keep. The copy taken as it is, by default.
    /// </summary>
    public Func<string, string, string> CarryOver { get; set; } = (taken, _) => taken;

    public bool UseOnlyRemoteSave { get; set; }

    public bool WasLastLoadAnswered { get; private set; }

    // A backup goes only once the save that it names is on the disk: one whose save the disk refused would leave the server a copy that
    // the file cannot name, and the next start would take it for another device's.
    public Task<bool> Save(string data, bool isCritical = false, string? fileName = null) => hold.Save(fileName, isHeld =>
    {
        var goesUp = !isHeld && (isCritical || (ServerTimeNow() ?? TimeUtility.CurrentTimeServer) - _lastSendTimestamp >= sendSaveInterval);
        lock (_fileGate)
        {
            var name = KeyOf(fileName);
            var wasSent = _sent.TryGetValue(name, out var sentBefore);
            var backup = goesUp ? _sent[name] = new SaveBase(data.SHA1Hash(), StampOfBackup()) : (SaveBase?)null;
            var written = SaveLocally(data, isCritical, fileName);
            if (backup is { } named && written.IsCompletedSuccessfully && written.Result)
            {
                SendToZolt(data, fileName, named);
            }
            else if (backup is not null && wasSent)
            {
                _sent[name] = sentBefore;
            }
            else if (backup is not null)
            {
                _sent.TryRemove(name, out _);
            }

            return written;
        }
    });

    /// <summary>
    /// The server has never heard of the player, though the device's copy was shared with a server before: the copy is the player's
    /// only one, and is kept. Its base is not known any more, so the new account's copy, should one turn up, replaces it only if the
    /// player says so; with none, the device's goes up. False when the device holds no copy shared with a server.
    /// </summary>
    public bool KeepForNewAccount(string? fileName = null)
    {
        lock (_fileGate)
        {
            var now = LocalCopyNow(fileName);
            if (now.Text.Length == 0 || now.Base is null)
            {
                return false;
            }

            _bases[KeyOf(fileName)] = SaveBase.Unknown;
            _sent.TryRemove(KeyOf(fileName), out _);
            localStorage.Save(SaveLine.Join(now.Text, now.Timestamp, SaveBase.Unknown, seen: SeenOf(fileName)), isCritical: true, fileName);
            return true;
        }
    }

    // Not async: it starts on a worker, and must end on the main thread, in the frame of the answer.
    public Task<string> Load(string? fileName = null)
    {
        var name = KeyOf(fileName);
        var (localCopy, savedAt, localBase) = LoadLocally(fileName);
        _bases[name] = localBase;
        _seen[name] = SeenOnDisk(fileName);
        if (localCopy.Length > 0 && SaveLine.SentIn(localStorage.Load(fileName).Result) is { } pending)
        {
            // Sent in an earlier launch that ended before its answer came.
            _sent[name] = pending;
        }

        _lastSaveTimestamp = Math.Max(_lastSaveTimestamp, savedAt);
        if (hold.IsStartingUp)
        {
            // Before the request: killed while it is out, the next start still knows that the server has not been heard.
            hold.Ask(name);
        }

        var load = new TaskCompletionSource<string>();
        _loading[name] = Answering;
        Ask(fileName, LoadRequest(fileName), NextRound(name), FirstAskDelay);
        whenServerIsOutOfReach(load.Task, () => Finish(answer: null));
        return load.Task;

        bool Answering(Response answer) => Finish(answer);

        // Without the server's copy, the one read at the start, and never the file as it is now: had that been damaged, the caller
        // would get the damaged text back and fail on it, and a start that must restore the save would stop there.
        bool Finish(Response? answer)
        {
            if (load.Task.IsCompleted)
            {
                return false;
            }

            _loading.TryRemove(KeyValuePair.Create(name, (Func<Response, bool>)Answering));
            WasLastLoadAnswered = answer?.Status == StatusType.Ok;
            if (!WasLastLoadAnswered)
            {
                load.SetResult(localCopy);
            }
            else if (CopyIn(answer!) is var (copy, seen) && copy.Length > 0 && copy != localCopy)
            {
                load.SetResult(Decide((copy, seen, StampIn(answer!)), localCopy, fileName, isLate: false));
            }
            else
            {
                SettleOn(copy, StampIn(answer!), fileName);
                Read(fileName);
                load.SetResult(localCopy);
            }

            return true;
        }
    }

    // While backups are held, so are deletions, until the hold ends with no newer copy: the files on the server may be the player's.
    public async Task<bool> Delete(IReadOnlyList<string?> fileNames)
    {
        var isDeleted = await localStorage.Delete(fileNames);
        return hold.HoldsDeletion([.. fileNames.Select(KeyOf)])
            ? isDeleted
            : await DeleteOnServer(fileNames.Select(ServerName));
    }

    public async Task<List<string>?> DeleteWithPattern(string searchPattern)
    {
        var names = (await localStorage.DeleteWithPattern(searchPattern) ?? []).ConvertAll(path => ServerName(path)!);
        return hold.HoldsDeletion(names) || await DeleteOnServer(names) ? names : null;
    }

    public Task ResetSavedData() =>
        Wipe(SendSaveRequestType, requestDataFactory.CreateSendSaveRequestData("", fileName: "", _lastSaveTimestamp, UseOnlyRemoteSave));

    public Task DeleteAccount() => Wipe(DeleteSaveRequestType, new MessagePackAllowedTypeDictionary());

    public void KeepDamagedCopy(string? fileName = null) => localStorage.KeepDamagedCopy(fileName);

    /// <summary>
    /// The player has chosen between the device's copy of a file and the server's, where both had changed since their base; every other
    /// file that differs goes the same way. Restoring takes the server's copies as a copy that came late is taken: the game in memory
    /// is saved no more, and the next start plays them. Keeping the device's makes the server's copies its bases, and the device's go up.
    /// </summary>
    public void Choose(bool restoresServerCopy)
    {
        var differing = _differing.ToArray();
        _differing.Clear();
        if (restoresServerCopy)
        {
            // The save document last: its copy is the one whose taking tells the game.
            foreach (var (name, (fileName, copy, seen, stamp)) in differing.OrderBy(pair => pair.Key.Length == 0))
            {
                if (TakeLate((copy, seen, stamp), fileName, LocalCopyNow(fileName).Text) is null)
                {
                    // Not written: the device's copy is still the one on the disk, and the player is asked again.
                    _differing[name] = (fileName, copy, seen, stamp);
                    var device = LocalCopyNow(fileName);
                    eventScheduler.CallEvent(
                        new SaveCopiesDiffer(this, fileName, (device.Text, device.Timestamp), (copy, stamp + 1)) { WasRestoreRefused = true });
                }
            }

            return;
        }

        foreach (var (_, (fileName, copy, seen, stamp)) in differing)
        {
            CallOwed(fileName, copy);
            Settle(fileName, new SaveBase(copy.SHA1Hash(), stamp ?? 0), seen);
            Read(fileName, alsoItself: true);
        }
    }

    /// <summary>
    /// The player keeps the device's copy of the save document over the server's copy <paramref name="serverCopyShown"/>, once the
    /// server is asked again and still holds that copy: a copy that moved since is decided as any copy that comes is, and a choice
    /// between it and the device's is offered anew; no copy means the server holds the base again, and the device's goes up. A refusal
    /// runs <paramref name="onRefused"/>, and nothing goes.
    /// </summary>
    public void KeepCurrent(string serverCopyShown, Action onRefused)
    {
        var name = KeyOf(null);
        if (_differing.TryGetValue(name, out var shown) && shown.Copy == serverCopyShown)
        {
            // The answer holds from now: the copy shown is the base, and its payments are owed, so that a close before the server is
            // asked again neither asks the player a second time nor loses what that copy was paid. A copy that moved since the one
            // shown has seen it, and is offered anew over this base.
            CallOwed(null, serverCopyShown);
            Settle(null, new SaveBase(serverCopyShown.SHA1Hash(), shown.Stamp ?? 0), shown.Seen);
        }

        eventScheduler.CallEventSync(ServerRequests.Once(this, ReceiveSaveRequestType, LoadRequest(null), answer =>
        {
            var (copy, seen) = answer.Status == StatusType.Ok ? CopyIn(answer) : (null, []);
            if (copy is null)
            {
                onRefused();
            }
            else if (copy == serverCopyShown)
            {
                // Unless a newer choice is before the player already.
                if (_differing.TryGetValue(name, out var waiting) && waiting.Copy == serverCopyShown)
                {
                    // Settled and owed already; the other files that differ go the same way.
                    _differing.TryRemove(name, out _);
                    Choose(restoresServerCopy: false);
                    Read(null, alsoItself: true);
                }
            }
            else if (copy.Length > 0)
            {
                Logger.LogInfo("The server's copy moved while the player chose, and they are asked again");
                Decide((copy, seen, StampIn(answer)), LocalCopyNow(null).Text, null, isLate: true);
            }
            else
            {
                _differing.TryRemove(name, out _);
                Read(null, alsoItself: true);
            }
        }));
    }

    /// <summary>
    /// A session has become active. A load that went out in an earlier one and has not been answered is asked again at once, not when
    /// its next turn comes: the session that took it may have ended without answering. One that waited for this session goes now.
    /// </summary>
    public void OnSessionActivated()
    {
        foreach (var (name, fileName) in _askedInSession)
        {
            if (_loading.ContainsKey(name) || hold.IsUnread(name))
            {
                Ask(fileName, LoadRequest(fileName), NextRound(name), FirstAskDelay);
            }
        }
    }

    private (string Text, long Timestamp, SaveBase? Base) LoadLocally(string? fileName)
    {
        var copy = SaveLine.Split(localStorage.Load(fileName).Result);
        if (copy.Text.Length == 0 || FaultIn(copy.Text) is not { } fault)
        {
            return copy;
        }

        Logger.LogError("{0} is damaged; a copy is kept in the save folder: {1}", fileName ?? "The save document", fault);
        KeepDamagedCopy(fileName);
        return ("", 0, null);
    }

    // The device's copy as it is now, which the load set aside if it was damaged.
    private (string Text, long Timestamp, SaveBase? Base) LocalCopyNow(string? fileName)
    {
        var copy = SaveLine.Split(localStorage.Load(fileName).Result);
        return copy.Text.Length == 0 || FaultIn(copy.Text) is null ? copy : ("", 0, null);
    }

    private SaveBase? BaseOf(string? fileName) => _bases.GetOrAdd(KeyOf(fileName), _ => LocalCopyNow(fileName).Base);

    private IReadOnlyList<string> SeenOf(string? fileName) => _seen.GetOrAdd(KeyOf(fileName), _ => SeenOnDisk(fileName));

    private IReadOnlyList<string> SeenOnDisk(string? fileName) =>
        LocalCopyNow(fileName).Text.Length > 0 ? SaveLine.SeenIn(localStorage.Load(fileName).Result) : [];

    // With the base's hash, never with what was played since, and with the lowest stamp: a server that compares stamps sends its copy
    // whenever it differs from the base, and the device decides by the base. A file whose base is none or not known claims nothing.
    private MessagePackAllowedTypeDictionary LoadRequest(string? fileName)
    {
        var fileBase = UseOnlyRemoteSave || BaseOf(fileName) is not { IsUnknown: false } shared ? (SaveBase?)null : shared;
        var request = requestDataFactory.CreateReceiveSaveRequestData(
            clearSaveGame: false, saveData: "", timestamp: 0, ServerName(fileName), fileBase is null);
        if (fileBase is { } known)
        {
            request.Dictionary = new Dictionary<string, object?> { [RequestDataFactory.HashKey] = known.Hash }
                .Concat(request.Dictionary).ToDictionary();
        }

        return request;
    }

    // The server's copy in an answer, and what it has seen.
    private (string Text, IReadOnlyList<string> Seen) CopyIn(Response answer)
    {
        try
        {
            var copy = SaveLineage.Split(answer.Data.GetValueOrDefault(SaveDataKey) is byte[] bytes ? StrictUtf8.GetString(bytes) : "");
            return copy.Text.Length == 0 || FaultIn(copy.Text) is not { } fault ? copy : throw new InvalidDataException(fault);
        }
        catch (Exception error) when (error is DecoderFallbackException or InvalidDataException)
        {
            Logger.LogWarning("Failed to get save from response: {0}", error.Message);
            return ("", []);
        }
    }

    // The stamp that the server's copy was backed up with, as the server keeps it.
    private static long? StampIn(Response answer) => answer.GetOrDefault(SaveStampKey, 0L) is > 0 and var stamp ? stamp : null;

    // Sent once, and its answer waited for as long as the launch lasts: a request that ran out of tries would pass over an answer
    // that came later. Asked again while nothing has read the file, each time a little later, with the copy as it is then, and at
    // once in a new session.
    private void Ask(string? fileName, MessagePackAllowedTypeDictionary request, int round, float delay)
    {
        var name = KeyOf(fileName);
        if (isSessionActive())
        {
            _askedInSession[name] = fileName;
        }
        else
        {
            _askedInSession.TryRemove(name, out _);
        }

        eventScheduler.CallEventSync(ServerRequests.Once(this, ReceiveSaveRequestType, request, answer => OnLoadAnswered(fileName, answer)));
        MainThread.Post(() => eventScheduler.ScheduleIn(() => AskAgain(fileName, round, delay), delay));
    }

    private int NextRound(string name) => _askingRounds.AddOrUpdate(name, 1, (_, round) => round + 1);

    private void AskAgain(string? fileName, int round, float delay)
    {
        var name = KeyOf(fileName);
        if (_askingRounds.GetValueOrDefault(name) != round || !(_loading.ContainsKey(name) || hold.IsUnread(name)))
        {
            return;
        }

        if (!isSessionActive())
        {
            // The request before this one waits for the session, and goes out with it.
            eventScheduler.ScheduleIn(() => AskAgain(fileName, round, delay), delay);
            return;
        }

        Ask(fileName, LoadRequest(fileName), round, Math.Min(delay * 2, LongestAskDelay));
    }

    // Only success reads a file. A refusal is no answer, and the load is asked again; during play, with nothing held, the load that
    // waits for it keeps the device's copy, which the game has been playing all along.
    private void OnLoadAnswered(string? fileName, Response answer)
    {
        var name = KeyOf(fileName);
        if (answer.Status != StatusType.Ok)
        {
            Logger.LogInfo("The load of {0} was refused ({1}), and is asked again", fileName ?? "the save document", answer.Status);
            if (!hold.IsStartingUp && !hold.IsUnread(name) && _loading.TryGetValue(name, out var during))
            {
                during(answer);
            }

            return;
        }

        if (_loading.TryGetValue(name, out var current) && current(answer))
        {
            return;
        }

        if (!hold.IsUnread(name))
        {
            Logger.LogVerboseInfo("A late answer to the load of {0} is not needed any more", fileName ?? "the save document");
        }
        else if (CopyIn(answer) is { Text.Length: > 0 } copy && LocalCopyNow(fileName).Text is var localCopy && copy.Text != localCopy)
        {
            Decide((copy.Text, copy.Seen, StampIn(answer)), localCopy, fileName, isLate: true);
        }
        else
        {
            Logger.LogInfo("The load of {0} was answered late, with no newer copy", fileName ?? "the save document");
            SettleOn(CopyIn(answer).Text, StampIn(answer), fileName);
            Read(fileName);
        }
    }

    // The files saved while the load was unread are backed up now, as they stand, and the files deleted meanwhile are deleted. So is
    // the file itself when it has changed since its base, which a record lost since the save could not have said.
    private void Read(string? fileName, bool alsoItself = false)
    {
        var (saved, deleted) = hold.Read(KeyOf(fileName));
        if (!hold.IsHolding && (alsoItself || LocalCopyNow(fileName) is { Text.Length: > 0 } now && now.Text.SHA1Hash() != now.Base?.Hash))
        {
            saved = [.. saved.Append(fileName).DistinctBy(KeyOf)];
        }

        foreach (var file in saved)
        {
            if (NameSent(file) is { } named)
            {
                SendToZolt(named.Text, file, named.Sent);
            }
        }

        if (deleted.Count > 0)
        {
            DeleteOnServer(deleted).Forget();
        }
    }

    // The server's copy differs from the device's. Which stays is decided by what each has seen, never by a stamp:
    // - the device's own backup, whose answer has not come yet, or the base itself: the server has nothing newer;
    // - a copy that the device's has seen (one it went on from, or was kept over): the device's goes over it;
    // - the device has changed nothing since its base, the server's copy has seen the device's (another device went on from the copy
    //   this one sent), or the device's game was begun without the server: the server's copy is taken;
    // - both have changed since: the device's copy stays, nothing goes up, and the player chooses; a load from the server only,
    //   which otherwise takes the server's copy, leaves that choice to the player.
    // A file whose base is not known (an older build's) has for its base the server's copy that is the last this device sent, or else
    // counts as changed.
    private string Decide((string Text, IReadOnlyList<string> Seen, long? Stamp) server, string localCopy, string? fileName, bool isLate)
    {
        var (name, serverHash) = (KeyOf(fileName), server.Text.SHA1Hash());
        // A load from the server only takes its copy, but not one that the player is being asked about: the start makes one after the
        // choice is shown whenever the save is of a session older than the device's last, as a copy restored always is, and taking the
        // copy then would replace the player's game without a word while the choice stays on the screen.
        if (localCopy.Length == 0 || (UseOnlyRemoteSave && !_differing.ContainsKey(name)))
        {
            return Taken();
        }

        var sent = _sent.TryGetValue(name, out var pending) ? pending : (SaveBase?)null;
        if (sent?.Hash == serverHash)
        {
            // The device's own backup, whose answer has not come yet.
            Settle(fileName, sent.Value);
            Read(fileName);
            return localCopy;
        }

        // As the file says now: another storage of the same file may have settled it since.
        var fileBase = _bases[name] = LocalCopyNow(fileName).Base ?? BaseOf(fileName);
        if (fileBase?.Hash == serverHash)
        {
            // The base itself, in answer to a load asked before the device took it for its base: the server has nothing newer.
            Read(fileName);
            return localCopy;
        }

        if (SeenOf(fileName).Contains(serverHash))
        {
            // Behind the device's: a backup that went up before one that never arrived, or a copy the player kept this one over.
            Settle(fileName, new SaveBase(serverHash, server.Stamp ?? 0));
            Read(fileName, alsoItself: true);
            return localCopy;
        }

        var localHash = localCopy.SHA1Hash();
        if (server.Seen.Contains(localHash))
        {
            return Taken();
        }

        if (fileBase is { IsUnknown: true })
        {
            if (hold.IsFresh(name))
            {
                return Taken();
            }

            if (server.Stamp is { } stamp && hold.StampOf(name) == stamp)
            {
                // The last copy that this device sent, and the device's descends from it.
                Settle(fileName, new SaveBase(serverHash, stamp));
                Read(fileName, alsoItself: true);
                return localCopy;
            }
        }
        else if (fileBase is not { } known || localHash == known.Hash)
        {
            return Taken();
        }

        var isNew = !_differing.TryGetValue(name, out var before) || before.Copy != server.Text;
        _differing[name] = (fileName, server.Text, server.Seen, server.Stamp);
        if (isNew)
        {
            Logger.LogInfo("The server's copy of {0} and the device's have both changed since they parted", fileName ?? "the save document");
            // Shown a second after its stamp, as it always was.
            eventScheduler.CallEvent(
                new SaveCopiesDiffer(this, fileName, (localCopy, LocalCopyNow(fileName).Timestamp), (server.Text, server.Stamp + 1)));
        }

        return localCopy;

        string Taken() => isLate
            ? TakeLate(server, fileName, localCopy) ?? localCopy
            : Adopt(server, fileName, localCopy);
    }

    // Written over what the game begun without it has saved, and kept from its later saves. The other files that it saved are its
    // own, and go: at the next start their loads take the server's copies.
    // Nothing when the copy cannot be written: the device's stays, and its game plays on.
    private string? TakeLate((string Text, IReadOnlyList<string> Seen, long? Stamp) server, string? fileName, string localCopy)
    {
        var kept = Kept(server.Text, localCopy, fileName);
        var written = false;
        var others = hold.Take(KeyOf(fileName), () => written = WriteTaken(kept, server, fileName, isLate: true), isLate: true);
        if (!written)
        {
            Logger.LogWarning("The server's copy of {0} could not be written, and the device's is kept", fileName ?? "the save document");
            return null;
        }

        localStorage.Delete(others).Forget();
        Logger.LogInfo("The server's copy of {0} came late, and replaces the game begun without it", fileName ?? "the save document");
        eventScheduler.CallEvent(new ServerCopyTakenLate(this, fileName));
        return kept;
    }

    // Written now: left until the next save, a kill would have the next start ask with the old base. The other files that a game
    // begun without the server saved go.
    private string Adopt((string Text, IReadOnlyList<string> Seen, long? Stamp) server, string? fileName, string localCopy)
    {
        var kept = Kept(server.Text, localCopy, fileName);
        // Played even where the disk refuses it: the next save writes it, and until then the next start asks again.
        var others = hold.Take(KeyOf(fileName), () => WriteTaken(kept, server, fileName, isLate: false), isLate: false);
        localStorage.Delete(others).Forget();
        return kept;
    }

    // The copy taken with the payments that only the one it replaces holds, which the next backup brings to the server.
    private string Kept(string serverCopy, string localCopy, string? fileName)
    {
        if (localCopy.Length == 0 || fileName is not null)
        {
            return serverCopy;
        }

        var kept = CarryOver(serverCopy, localCopy);
        return kept.Length > 0 && FaultIn(kept) is null ? kept : serverCopy;
    }

    // Its base is the server's copy, with the stamp that copy was backed up with, and it has seen what that copy had; what the device
    // sent before is behind it now. A late copy that the disk refuses leaves the device's as it was: its game plays on.
    private bool WriteTaken(string kept, (string Text, IReadOnlyList<string> Seen, long? Stamp) server, string? fileName, bool isLate)
    {
        lock (_fileGate)
        {
            var name = KeyOf(fileName);
            var (before, seenBefore) = (BaseOf(fileName), SeenOf(fileName));
            var wasSent = _sent.TryRemove(name, out var sent);
            var serverHash = server.Text.SHA1Hash();
            _bases[name] = new SaveBase(serverHash, server.Stamp ?? 0);
            _seen[name] = SaveLineage.After(serverHash, server.Seen);
            if (SaveLocally(kept, isCritical: true, fileName).Result || !isLate)
            {
                return true;
            }

            (_bases[name], _seen[name]) = (before, seenBefore);
            if (wasSent)
            {
                _sent[name] = sent;
            }

            return false;
        }
    }

    // A server's copy that the device keeps its own over: the payments it holds that the device's copy lacks are still the player's.
    private void CallOwed(string? fileName, string serverCopy)
    {
        if (fileName is null)
        {
            eventScheduler.CallEvent(new SaveCopyPassedOver(this, serverCopy));
        }
    }

    private void SendToZolt(string data, string? fileName, SaveBase? named = null)
    {
        var name = KeyOf(fileName);
        var sent = _sent[name] = named ?? new SaveBase(data.SHA1Hash(), StampOfBackup());
        hold.Sent(name, sent.Stamp);
        // The copy says what it has seen; its hash is the text's own. Every later save of the file has seen it.
        var seen = SeenOf(fileName);
        var wire = SaveLineage.Wrap(data, [.. seen.Where(hash => hash != sent.Hash)]);
        _seen[name] = SaveLineage.After(sent.Hash, seen);
        var payload = requestDataFactory.CreateSendSaveRequestData(wire, ServerName(fileName), sent.Stamp - 1, UseOnlyRemoteSave);
        if (wire != data)
        {
            payload.Dictionary[RequestDataFactory.HashKey] = sent.Hash;
        }

        _lastSendTimestamp = (long)(ServerTimeNow() ?? TimeUtility.CurrentTimeServer);
        var order = _sends.AddOrUpdate(name, 1, (_, sends) => sends + 1);
        // A save holds the whole file: one that a newer save has replaced must never reach the server after it.
        eventScheduler.CallEventSync(
            new MakeRequestEventData(
                this,
                payload,
                answer =>
                {
                    if (answer.Status == StatusType.Ok && !UseOnlyRemoteSave)
                    {
                        // Answers come in the order of their backups, but for one sent again after a drop, which a newer one has passed.
                        if (_settledSends.AddOrUpdate(name, order, (_, settled) => Math.Max(settled, order)) == order)
                        {
                            Settle(fileName, sent);
                        }

                        eventScheduler.CallEvent(new SaveCopyOnServer(this, fileName, data));
                    }
                },
                SendSaveRequestType,
                isQueued: false,
                isCached: false,
                shouldRetryOnTimeout: true)
            {
                WholeStateKey = KeyOf(fileName),
            });
    }

    // The file as it stands, named in its own last line as sent, as a save names its backup: should the answer never come, the next
    // start knows the server's copy that is this one for the device's own. Nothing when the disk refuses that, and nothing goes.
    private (string Text, SaveBase Sent)? NameSent(string? fileName)
    {
        lock (_fileGate)
        {
            if (LocalCopyNow(fileName) is not { Text.Length: > 0 } stored)
            {
                return null;
            }

            var sent = new SaveBase(stored.Text.SHA1Hash(), StampOfBackup());
            var isNamed = localStorage.Save(
                SaveLine.Join(stored.Text, stored.Timestamp, BaseOf(fileName), sent, SeenOf(fileName)), isCritical: true, fileName);
            return isNamed.IsCompletedSuccessfully && isNamed.Result ? (stored.Text, sent) : null;
        }
    }

    // The server sent the very copy that the device holds: that is their base now.
    private void SettleOn(string copy, long? stamp, string? fileName)
    {
        if (copy.Length > 0 && !UseOnlyRemoteSave)
        {
            Settle(fileName, new SaveBase(copy.SHA1Hash(), stamp ?? 0));
        }
    }

    // The server holds this copy now, and the device's descends from it or was kept over it: it becomes the base, in memory and in the
    // file as it stands, and the device's has seen it, with what it had seen.
    private void Settle(string? fileName, SaveBase settled, IReadOnlyList<string>? settledSeen = null)
    {
        lock (_fileGate)
        {
            var name = KeyOf(fileName);
            var seenBefore = SeenOf(fileName);
            var seen = _seen[name] = SaveLineage.After(settled.Hash, seenBefore.Concat(settledSeen ?? []));
            _bases[name] = settled;
            if (LocalCopyNow(fileName) is { Text.Length: > 0 } now && (now.Base != settled || !seen.SequenceEqual(seenBefore)))
            {
                var sent = _sent.TryGetValue(name, out var pending) ? pending : (SaveBase?)null;
                localStorage.Save(SaveLine.Join(now.Text, now.Timestamp, settled, sent, seen), isCritical: true, fileName);
            }
        }
    }

    private Task<bool> SaveLocally(string data, bool isCritical, string? fileName)
    {
        _lastSaveTimestamp = StampOfLocalSave();
        var sent = _sent.TryGetValue(KeyOf(fileName), out var pending) ? pending : (SaveBase?)null;
        return localStorage.Save(SaveLine.Join(data, _lastSaveTimestamp, BaseOf(fileName), sent, SeenOf(fileName)), isCritical, fileName);
    }

    // The server's time: as a session of this run told it, carried forward by the frames' own count of real seconds, so that a device
    // clock moved during the session moves nothing; or else carried forward by the device's clock from the last time it was known, in
    // any launch. A device clock that is days ahead is so on both sides, and leads nothing. Nothing before the first session.
    private double? ServerTimeNow()
    {
        if (knowsServerTime())
        {
            if (_told is not { } told || told.Offset != TimeUtility.TimeOffset)
            {
                _told = told = (TimeUtility.TimeOffset, TimeUtility.CurrentTimeServer, FrameTime.RealNow);
            }

            var now = told.ServerTime + (FrameTime.RealNow - told.At);
            hold.LearnServerOffset(TimeUtility.CurrentTimeLocal - now);
            return now;
        }

        return hold.ServerOffset is { } offset ? TimeUtility.CurrentTimeLocal - offset : null;
    }

    // The time of a save, for the player to see when each copy was saved; no stamp decides which copy wins. Without any server time
    // the time stays where the last save left it (or 1): a device clock days ahead would show the copy saved days from now.
    private long StampOfLocalSave() => ServerTimeNow() is { } now ? (long)now : Math.Max(_lastSaveTimestamp, 1);

    // A second after the server's time as this launch knows it, never after an offline save's nor carried on from a base's: a copy
    // stamped in the future would pass for newer than every later one on a server that compares stamps.
    private long StampOfBackup() => Math.Max((long)(ServerTimeNow() ?? _lastSaveTimestamp) + 1, LowestBackupStamp);

    private Task<bool> DeleteOnServer(IEnumerable<string?> names)
    {
        var data = requestDataFactory.CreateSendDeleteRequestData(names, _lastSaveTimestamp, UseOnlyRemoteSave);
        return Succeeds(onAnswer => ServerRequests.Retried(this, DeleteFilesRequestType, data, onAnswer));
    }

    // Cached: a wipe that the server missed would be undone by the next load.
    private Task<bool> Wipe(int requestType, MessagePackAllowedTypeDictionary data)
    {
        // The record lives in the save folder, and is written anew after it.
        hold.Clear(() =>
        {
            localStorage.ResetSavedData().Wait();
            _bases.Clear();
            _seen.Clear();
            _sent.Clear();
            _differing.Clear();
        });
        return Succeeds(onAnswer => ServerRequests.Cached(this, requestType, data, onAnswer));
    }

    private Task<bool> Succeeds(Func<Action<Response>, MakeRequestEventData> request)
    {
        var outcome = new TaskCompletionSource<bool>();
        eventScheduler.CallEventSync(request(answer => outcome.SetResult(answer.Status == StatusType.Ok)));
        return outcome.Task;
    }
}

/// <summary>
/// The server's copy of a file and the device's have both changed since the last copy they had in common. The device's is played, and
/// nothing goes up, until the player chooses between them with <see cref="LocalWithZoltBackupStorage.Choose"/>. Each comes with the
/// time of its save, in seconds of the server's time: the device's as its file says, the server's if its answer said (0 if not).
/// </summary>
public sealed class SaveCopiesDiffer(
    LocalWithZoltBackupStorage storage, string? fileName, (string Text, long SavedAt) deviceCopy, (string Text, long? SavedAt) serverCopy)
    : EventData(storage)
{
    public LocalWithZoltBackupStorage Storage { get; } = storage;

    public string? FileName { get; } = fileName;

    public string DeviceCopy { get; } = deviceCopy.Text;

    public string ServerCopy { get; } = serverCopy.Text;

    public long DeviceSavedAt { get; } = deviceCopy.SavedAt;

    public long ServerSavedAt { get; } = serverCopy.SavedAt ?? 0;

    /// <summary>The player chose the server's copy, and the device could not write it: the choice is offered again, saying why.</summary>
    public bool WasRestoreRefused { get; init; }

    /// <summary>
    /// The server's copy went on beside the device's while this game was open: another game of the player's is open too, and backs up
    /// over this one's. The player is told so, and chooses before either copy goes over the other.
    /// </summary>
    public bool IsAnotherGameOpen { get; init; }
}

/// <summary>
/// The server holds this copy of a file now, as its answer to the backup said: whatever the copy holds is safe from this device's loss,
/// and every later copy on the server descends from it.
/// </summary>
public sealed class SaveCopyOnServer(object sender, string? fileName, string copy) : EventData(sender)
{
    public string? FileName { get; } = fileName;

    public string Copy { get; } = copy;
}

/// <summary>The player kept the device's save over the server's copy, which may hold payments that the game in play lacks.</summary>
public sealed class SaveCopyPassedOver(object sender, string serverCopy) : EventData(sender)
{
    public string ServerCopy { get; } = serverCopy;
}

/// <summary>
/// The server's copy of a file came after the start-up had given up on it, and has replaced the device's copy. The game in memory is
/// not the player's, and is saved no more: the copy is played from the next start.
/// </summary>
public sealed class ServerCopyTakenLate(object sender, string? fileName) : EventData(sender)
{
    public string? FileName { get; } = fileName;
}
