using System.Collections.Concurrent;
using Vestrel.Savegame;
using static Vestrel.ZOLT.BackupHold;

namespace Vestrel.ZOLT;

/// <summary>
/// Keeps every file on the device and backs it up to the server. A copy is replaced only by one that went on from it: what decides is
/// each copy's version (see <see cref="SaveVersion"/>), never a stamp or a clock.
/// <para>
/// <b>The version.</b> Every file on the device ends with one line: the time of its save, then the version of its copy, with a mark
/// while the copy is a game begun without the server. The version goes up inside every backup, so whatever device reads the copy
/// knows its lineage; the hash sent with it is that of the very text sent.
/// </para>
/// <para>
/// <b>A load asks with the hash of the copy last known to be on the server</b> (none at the start), so that the server sends its copy
/// whenever it has another. No copy in the answer: the device's copy is kept, and goes up if it has changed. A copy: the same version
/// is nothing to do; one that went on from the device's is taken; one that the device's went on from is backed up over; and where
/// both went on, or the server's claims what this installation never sent, or the lineage is not known, the device's copy is played
/// and nothing goes up until the player has chosen (<see cref="SaveCopiesDiffer"/>: the found-save popup, "Existing game" with
/// "Restore" and "Current Game", each confirmed with "Yes"). A test that must choose taps those in turn.
/// </para>
/// <para>
/// <b>Another game open.</b> Before a backup of the save in play, after each backup's answer, and every
/// <see cref="AnotherGameCheckSeconds"/> of play while the game saves, the device asks for the server's copy of the save with the hash
/// of the one it sent: a copy of the same game that went on beside the device's is another game of the player's, open at the same time,
/// and the player chooses before either goes over the other.
/// </para>
/// No backup of a file goes out while the shared <see cref="BackupHold"/> holds: a load that is not answered with a copy that can be
/// read is asked again in the background, with a growing delay, and an answer to any load of the file asked in this launch is taken,
/// however late.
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

    /// <summary>Seconds of play between two asks whether another game of the player's backs up over this one.</summary>
    public const float AnotherGameCheckSeconds = 30;

    // A load asks with 0, and a server that keeps a second's slack sends a copy only when its stamp is more than a second later than
    // the load's: every backup's stamp is at least this, so that its copy is sent whenever it differs from the one asked with.
    private const long LowestBackupStamp = 3;

    private const int SendSaveRequestType = (int)ExtensionRequestTypes.SendSave;
    private const int DeleteFilesRequestType = (int)ExtensionRequestTypes.DeleteFile;
    private const int DeleteSaveRequestType = (int)ExtensionRequestTypes.DeleteSave;

    private static readonly GameLogger Logger = GameLogger.CreateLogger<LocalWithZoltBackupStorage>(ColorPalette.Gray);

    // Each file's copy as the server last held it to the device's knowledge.
    private readonly ConcurrentDictionary<string, OnServerCopy> _onServer = new();

    // Each file's copy as the start read it from the device's own file, until a server's copy is taken: whatever the device saved
    // since went on from it.
    private readonly ConcurrentDictionary<string, (SaveVersion? Version, string Text)> _readAtStart = new();

    // How many backups of each file this launch has sent, and the latest of them that an answer settled.
    private readonly ConcurrentDictionary<string, int> _sends = new();
    private readonly ConcurrentDictionary<string, int> _settledSends = new();

    // The server's copies that the player is to choose about, by file, until they choose, with what the choice says: whether another
    // game of the player's is open, and which side is the copy this device sent last. One asked again says what it said.
    private readonly ConcurrentDictionary<string, (string? FileName, ServerCopy Copy, bool IsAnotherGameOpen, CopySide LastSent)> _differing = new();

    private long _lastSendTimestamp;

    // The server's time as a session last told it, with the device clock's offset then and the frames' real seconds at that moment.
    private (double Offset, double ServerTime, double At)? _told;
    private long _lastSaveTimestamp;
    private ServerCopyRequests? _requests;

    /// <summary>
    /// Says why a copy cannot be used, or nothing when it is a whole save. A damaged copy on the device counts as none; one from the
    /// server is no answer.
    /// </summary>
    public Func<string, string?> FaultIn { get; set; } = _ => null;

    /// <summary>
    /// Says why a server's copy of the save document is no game, though it may be well formed (an empty object, a notice): no answer,
    /// as a copy that cannot be read is. By default <see cref="FaultIn"/>.
    /// </summary>
    public Func<string, string?>? FaultInGame { get; set; }

    /// <summary>
    /// Gives the server's copy that is about to replace the device's the payments it lacks: called with the copy taken and the one
    /// discarded, it answers the copy to keep. The copy taken as it is, by default.
    /// </summary>
    public Func<string, string, string> CarryOver { get; set; } = (taken, _) => taken;

    /// <summary>
    /// The save document as the game would write it now, or nothing while no game is in play: a choice offered during play shows the
    /// game as it stands, which its last save may be seconds behind. Called on the main thread.
    /// </summary>
    public Func<string?> InPlay { get; set; } = () => null;

    public bool UseOnlyRemoteSave { get; set; }

    public bool WasLastLoadAnswered { get; private set; }

    private DeviceCopies Copies => field ??= new DeviceCopies(localStorage, hold.Installation, text => FaultIn(text));

    // Published once: the loads' state lives in it, and a second one would lose track of them.
    private ServerCopyRequests Requests => LazyInitializer.EnsureInitialized(ref _requests, () => new ServerCopyRequests(
        this,
        eventScheduler,
        requestDataFactory,
        isSessionActive,
        hold,
        (fileName, text) => (fileName is null ? FaultInGame ?? FaultIn : FaultIn)(text),
        KnownHash,
        SentHash,
        OnLateCopy,
        OnOtherCopy,
        BackUpAfterCheck));

    // A backup goes only once the save that it names is on the disk: one whose save the disk refused would leave the server a copy that
    // the file cannot name. Nothing goes of a file that the player is to choose about.
    public Task<bool> Save(string data, bool isCritical = false, string? fileName = null) => hold.Save(fileName, isHeld =>
    {
        var name = KeyOf(fileName);
        Requests.Saved(fileName);
        var goesUp = !isHeld && !_differing.ContainsKey(name)
            && (isCritical || (ServerTimeNow() ?? TimeUtility.CurrentTimeServer) - _lastSendTimestamp >= sendSaveInterval);
        lock (Copies.Gate)
        {
            var lineage = Copies.LineageFor(
                data,
                fileName,
                keepsOlderLine: isHeld || _differing.ContainsKey(name),
                _onServer.TryGetValue(name, out var known) && known.Version is { } knownVersion ? (known.Game, knownVersion) : null);
            var written = SaveLocally(data, lineage, isCritical, fileName);
            // A copy that the server answered for, unchanged since, goes no more: sent again, it would go over whatever another game
            // of the player's has backed up since, though it brings nothing.
            if (goesUp && lineage.Version is { } version && written.IsCompletedSuccessfully && written.Result
                && !IsOnServer(fileName, data, version))
            {
                // A backup of the save in play first asks whether another game has backed up over the last one; one made as the
                // game closes goes at once, while the session still takes it.
                _lastSendTimestamp = (long)(ServerTimeNow() ?? TimeUtility.CurrentTimeServer);
                if (isCritical || fileName is not null || !Requests.CheckForAnotherGame(backsUpAfter: true))
                {
                    SendToZolt(data, fileName, version);
                }
            }

            return written;
        }
    });

    /// <summary>
    /// The server has never heard of the player: the device's copy is the player's only one, whether it was shared with a server before
    /// or begun without one, and is kept. The new account's copy, should one turn up, replaces it only if the player says so; with none,
    /// the device's goes up. False when the device holds no copy.
    /// </summary>
    public NewAccountKeeping KeepForNewAccount(string? fileName = null)
    {
        _onServer.TryRemove(KeyOf(fileName), out _);
        lock (Copies.Gate)
        {
            if (Copies.Now(fileName).Text.Length == 0)
            {
                return NewAccountKeeping.NoCopy;
            }

            // Held where the disk refuses it: the game stays, and the next save that reaches the disk writes it so.
            var isWritten = Copies.Rewrite(
                fileName,
                lineage => lineage switch
                {
                    { Version: null } older => older with { IsBegunWithoutServer = false, Base = SaveBase.Unknown, Sent = null },
                    var versioned => versioned with { IsBegunWithoutServer = false },
                },
                holdsIfRefused: true);
            return isWritten ? NewAccountKeeping.Kept : NewAccountKeeping.Refused;
        }
    }

    // Not async: it starts on a worker, and must end on the main thread, in the frame of the answer.
    public Task<string> Load(string? fileName = null)
    {
        var name = KeyOf(fileName);
        var (localCopy, savedAt, read) = Copies.Load(fileName);
        _readAtStart[name] = (read.Version, localCopy);
        _lastSaveTimestamp = Math.Max(_lastSaveTimestamp, savedAt);
        if (hold.IsStartingUp)
        {
            // Before the request: killed while it is out, the next start still knows that the server has not been heard.
            hold.Ask(name);
        }

        var load = new TaskCompletionSource<string>();
        Requests.Load(fileName, Answering);
        whenServerIsOutOfReach(load.Task, () => Finish(answer: null));
        return load.Task;

        bool Answering(Response? answer) => Finish(answer);

        // Without the server's copy, the one read at the start, and never the file as it is now: had that been damaged, the caller
        // would get the damaged text back and fail on it, and a start that must restore the save would stop there.
        bool Finish(Response? answer)
        {
            if (load.Task.IsCompleted)
            {
                return false;
            }

            Requests.Loaded(name, Answering);
            var copy = answer?.Status == StatusType.Ok ? Requests.CopyIn(fileName, answer) : null;
            WasLastLoadAnswered = copy is not null;
            if (copy is null)
            {
                load.SetResult(localCopy);
            }
            else if (copy.Text.Length > 0)
            {
                load.SetResult(Decide(copy, localCopy, fileName, isLate: false));
            }
            else
            {
                Read(fileName);
                load.SetResult(localCopy);
            }

            if (fileName is null && WasLastLoadAnswered)
            {
                Requests.WatchForAnotherGame();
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
    /// The player has chosen between the device's copy of a file and the server's; every other file that differs goes the same way.
    /// Restoring takes the server's copies as a copy that came late is taken: the game in memory is saved no more, and the next start
    /// plays them. Keeping the device's gives its copies a version above both, and they go up.
    /// </summary>
    public void Choose(bool restoresServerCopy)
    {
        var differing = _differing.ToArray();
        _differing.Clear();
        if (restoresServerCopy)
        {
            // The save document last: its copy is the one whose taking tells the game.
            foreach (var (name, (fileName, copy, isAnotherGameOpen, lastSent)) in differing.OrderBy(pair => pair.Key.Length == 0))
            {
                if (TakeLate(copy, fileName, Copies.Now(fileName).Text) is null)
                {
                    // Not written: the device's copy is still the one on the disk, and the player is asked again, in the same words.
                    _differing[name] = (fileName, copy, isAnotherGameOpen, lastSent);
                    var onDisk = Copies.Now(fileName);
                    var device = AsItStands(fileName, (onDisk.Text, onDisk.SavedAt));
                    eventScheduler.CallEvent(new SaveCopiesDiffer(this, fileName, device, (copy.Text, copy.Stamp + 1))
                    {
                        WasRestoreRefused = true,
                        IsAnotherGameOpen = isAnotherGameOpen,
                        LastSent = lastSent,
                    });
                }
            }

            return;
        }

        foreach (var (_, (fileName, copy, _, _)) in differing)
        {
            CallOwed(fileName, copy.Text);
            KeepOver(fileName, copy);
            Read(fileName, alsoItself: true);
        }
    }

    /// <summary>
    /// The player keeps the device's copy of the save document over the server's copy <paramref name="serverCopyShown"/>, once the
    /// server is asked again and still holds that copy: a copy that moved since is decided as any copy that comes is, and a choice
    /// between it and the device's is offered anew; no copy means the server holds the one shown, and the device's goes up. A refusal
    /// runs <paramref name="onRefused"/>, and nothing goes.
    /// </summary>
    public void KeepCurrent(string serverCopyShown, Action onRefused)
    {
        var name = KeyOf(null);
        if (_differing.TryGetValue(name, out var shown) && shown.Copy.Text == serverCopyShown)
        {
            // The answer holds from now: the device's copy is above the one shown, and its payments are owed, so that a close before
            // the server is asked again neither asks the player a second time nor loses what that copy was paid. A copy that moved
            // since the one shown went on from it, and is offered anew.
            CallOwed(null, serverCopyShown);
            KeepOver(null, shown.Copy);
        }

        Requests.AskOnce(null, (answer, copy) =>
        {
            if (copy is null)
            {
                onRefused();
            }
            else if (copy.Text == serverCopyShown)
            {
                // Unless a newer choice is before the player already.
                if (_differing.TryGetValue(name, out var waiting) && waiting.Copy.Text == serverCopyShown)
                {
                    // Kept over and owed already; the other files that differ go the same way.
                    _differing.TryRemove(name, out _);
                    Choose(restoresServerCopy: false);
                    Read(null, alsoItself: true);
                }
            }
            else if (copy.Text.Length > 0)
            {
                // Only another game of the player's, open and saving, moves it while this one plays: asked again in those words.
                Logger.LogInfo("The server's copy moved while the player chose, and they are asked again");
                Decide(copy, Copies.Now(null).Text, null, isLate: true, isAnotherGameOpen: true);
            }
            else
            {
                _differing.TryRemove(name, out _);
                Read(null, alsoItself: true);
            }
        });
    }

    /// <summary>
    /// A session has become active. A load that went out in an earlier one and has not been answered is asked again at once, not when
    /// its next turn comes: the session that took it may have ended without answering. One that waited for this session goes now.
    /// </summary>
    public void OnSessionActivated() => Requests.OnSessionActivated();

    // Which of the two holds the game of the copy that this device last sent or took.
    private CopySide LastSentOf(string name, string deviceText, string serverText) => hold.SentGameOf(name) switch
    {
        null => CopySide.Neither,
        var game when game == SaveVersion.Fingerprint(serverText) => CopySide.Server,
        var game when game == SaveVersion.Fingerprint(deviceText) => CopySide.Device,
        _ => CopySide.Neither,
    };

    private CopyRecord Record(string name) =>
        new(hold.StampOf(name), hold.SentGameOf(name), hold.IsFresh(name), game => hold.VersionOfCopy(name, game));

    // The hash that a load asks with: that of the copy last known to be on the server. Before anything is known, or with no copy of
    // its own, the load claims nothing, and any copy comes.
    private string? KnownHash(string? fileName) =>
        UseOnlyRemoteSave || !Copies.HasCopy(fileName) || !_onServer.TryGetValue(KeyOf(fileName), out var onServer)
            ? null
            : onServer.Hash;

    // A copy that answered a load of the file after the load in progress, if any, had its answer. One asked again for the watch for
    // another game, which could not read the copy that it was answered with, is met during play: the player is told so.
    private void OnLateCopy(string? fileName, ServerCopy copy, bool isForWatch)
    {
        if (!hold.IsUnread(KeyOf(fileName)))
        {
            Logger.LogVerboseInfo("A late answer to the load of {0} is not needed any more", fileName ?? "the save document");
        }
        else if (copy.Text.Length > 0 && Copies.Now(fileName).Text is var localCopy)
        {
            Decide(copy, localCopy, fileName, isLate: true, isAnotherGameOpen: isForWatch);
        }
        else
        {
            Logger.LogInfo("The load of {0} was answered late, with no newer copy", fileName ?? "the save document");
            Read(fileName);
        }
    }

    // The files saved while the load was unread are backed up now, as they stand, and the files deleted meanwhile are deleted. So is
    // the file itself when the server is not known to hold it as it is.
    private void Read(string? fileName, bool alsoItself = false)
    {
        var (saved, deleted) = hold.Read(KeyOf(fileName));
        if (!hold.IsHolding && (alsoItself || IsNotOnServer(fileName)))
        {
            saved = [.. saved.Append(fileName).DistinctBy(KeyOf)];
        }

        foreach (var file in saved)
        {
            if (Current(file) is var (text, version))
            {
                SendToZolt(text, file, version);
            }
        }

        if (deleted.Count > 0)
        {
            DeleteOnServer(deleted).Forget();
        }
    }

    private bool IsNotOnServer(string? fileName)
    {
        lock (Copies.Gate)
        {
            return Copies.Now(fileName) is { Text.Length: > 0 } now
                && (now.Lineage.Version is not { } version || !IsOnServer(fileName, now.Text, version));
        }
    }

    // The server holds this copy of the file, to the device's knowledge: the same copy, as the relation of the two says.
    private bool IsOnServer(string? fileName, string text, SaveVersion version) =>
        _onServer.TryGetValue(KeyOf(fileName), out var onServer)
        && SaveRelations.Between(
            new(version, SaveVersion.Fingerprint(text)),
            new(onServer.Version, onServer.Game),
            hold.Installation.Id,
            hold.Installation.SentOf(KeyOf(fileName))) == SaveRelation.Same;

    // The file as it stands, with a version: a file of an older build, whose version is not known, is given one as it goes, above
    // anything it may have come from. Nothing when there is no copy, or the disk refuses the line or refused the version held, and
    // nothing goes.
    private (string Text, SaveVersion Version)? Current(string? fileName)
    {
        lock (Copies.Gate)
        {
            var now = Copies.Now(fileName);
            if (now.Text.Length == 0 || !Copies.IsWritten(fileName, now))
            {
                return null;
            }

            if (now.Lineage.Version is { } version)
            {
                return (now.Text, version);
            }

            var versioned = now.Lineage with { Version = Copies.Raised(null), Base = null, Sent = null, Seen = null };
            return Copies.Write(now.Text, now.SavedAt, versioned, isCritical: true, fileName).Result ? (now.Text, versioned.Version!) : null;
        }
    }

    // The server's copy differs from the device's. Which stays is decided by their versions (see CopyDecision); a load from the server
    // only, which otherwise takes the server's copy, leaves a choice before the player to them.
    // During play, or where isAnotherGameOpen says so, the choice says that another game of the player's is open.
    private string Decide(
        ServerCopy server, string localCopy, string? fileName, bool isLate, bool isDuringPlay = false, bool isAnotherGameOpen = false)
    {
        var name = KeyOf(fileName);
        // A load from the server only takes its copy, but not one that the player is being asked about: the start makes one after the
        // choice is shown whenever the save is of a session older than the device's last, as a copy restored always is, and taking the
        // copy then would replace the player's game without a word while the choice stays on the screen.
        if (!isDuringPlay && (localCopy.Length == 0 || (UseOnlyRemoteSave && !_differing.ContainsKey(name))))
        {
            return Taken();
        }

        var lineage = Copies.LineageOf(fileName);
        var installation = (
            hold.Installation.Id,
            Sent: hold.Installation.SentOf(name),
            Written: hold.Installation.WrittenOf(name),
            Earlier: hold.Installation.EarlierSentOf(name));
        var relation = CopyDecision.Relation(localCopy, lineage, server, installation, Record(name));
        // The very copy, version and game, that the start read from this device's file, whatever a twin folder made of the counters
        // since: the device's went on from it.
        if (relation is SaveRelation.Doubted or SaveRelation.BothWentOn && server.Version is { } claimed
            && _readAtStart.TryGetValue(name, out var read) && read.Version == claimed && read.Text.Length > 0
            && SaveVersion.Fingerprint(read.Text) == SaveVersion.Fingerprint(server.Text))
        {
            relation = SaveRelation.DeviceWentOn;
        }

        // Decided as the installation stood: its counters shared, what the server claims of them is not believed, and it forks.
        if (SaveRelations.ShowsCountersShared(
            new(lineage.Version, SaveVersion.Fingerprint(localCopy)), new(server.Version, SaveVersion.Fingerprint(server.Text)), installation.Id, installation.Sent))
        {
            hold.Installation.Fork();
        }

        // A folder that forked came from another, whose copy may have gone up whatever its files say: it is the player's like any other.
        switch (CopyDecision.Decide(relation, lineage, installation.Earlier.Count > 0 ? Math.Max(installation.Sent, 1) : installation.Sent))
        {
            case CopyOutcome.Keep when lineage.Version is { } mine && server.Version is { } theirs && !mine.IsAtLeast(theirs)
                && !theirs.IsAtLeast(mine):
                // Copies that went on apart to the same game are no choice: the device's goes up, above both, so that the next
                // game played on either side is known to have gone on from it.
                KeepOver(fileName, server);
                Read(fileName, alsoItself: true);
                return localCopy;
            case CopyOutcome.Keep:
                _onServer[name] = new OnServerCopy(server.Hash, server.Version, server.Text);
                AdoptVersion(fileName, server);
                Read(fileName);
                return localCopy;
            case CopyOutcome.GoOver:
                // During play, the device's newer backup is on its way.
                Read(fileName, alsoItself: !isDuringPlay);
                return localCopy;
            // Not while the player is being asked about the file: the copy that they are shown stays theirs to choose, and a copy
            // that moved since is offered anew.
            case CopyOutcome.Take when !isDuringPlay && !_differing.ContainsKey(name):
                return Taken();
        }

        var isNew = !_differing.TryGetValue(name, out var before) || before.Copy.Hash != server.Hash;
        isAnotherGameOpen = isNew ? isAnotherGameOpen || isDuringPlay : before.IsAnotherGameOpen;
        var device = AsItStands(fileName, (localCopy, Copies.Now(fileName).SavedAt));
        var lastSent = !isNew ? before.LastSent
            : server.Version is null ? LastSentOf(name, device.Text, server.Text) : CopySide.Neither;
        _differing[name] = (fileName, server, isAnotherGameOpen, lastSent);
        if (isNew)
        {
            Logger.LogInfo(
                isAnotherGameOpen
                    ? "The server's copy of {0} went on beside the device's: another game of the player's is open"
                    : "The server's copy of {0} and the device's have both gone on",
                fileName ?? "the save document");
            // The server's copy shown a second after its stamp, as it always was.
            eventScheduler.CallEvent(new SaveCopiesDiffer(this, fileName, device, (server.Text, server.Stamp + 1))
            {
                IsAnotherGameOpen = isAnotherGameOpen,
                LastSent = lastSent,
            });
        }

        return localCopy;

        string Taken() => isLate ? TakeLate(server, fileName, localCopy) ?? localCopy : Adopt(server, fileName, localCopy);
    }

    /// <summary>
    /// The device's side of a choice about the file as it stands now: once a game is in play, the save document as it would be
    /// written now, saved now unless the file holds it already; before, <paramref name="deviceCopy"/>, the copy that the load read. A
    /// choice shown a while after it came shows the game as it is then.
    /// </summary>
    public (string Text, long SavedAt) AsItStands(string? fileName, (string Text, long SavedAt) deviceCopy)
    {
        if (fileName is not null || hold.IsStartingUp || InPlay() is not { Length: > 0 } playing)
        {
            return deviceCopy;
        }

        var onDisk = Copies.Now(fileName);
        return SaveVersion.IsSameDocument(playing, onDisk.Text) ? (onDisk.Text, onDisk.SavedAt) : (playing, StampOfLocalSave());
    }

    // The server holds the device's game, by a version that the device's file may not know yet: a file of an older build takes it,
    // and so does a file whose version the server's has gone past, as another device that went on to the same game sent it. Kept
    // below it, the device's next game would go up as if it had not gone on from that copy, and the other device be asked.
    private void AdoptVersion(string? fileName, ServerCopy server)
    {
        lock (Copies.Gate)
        {
            if (server.Version is { } version
                && (Copies.LineageOf(fileName).Version is not { } mine
                    || (version != mine && version.IsAtLeast(mine)
                        && SaveVersion.Fingerprint(Copies.Now(fileName).Text) == SaveVersion.Fingerprint(server.Text))))
            {
                Copies.Rewrite(fileName, _ => new FileLineage(version, IsBegunWithoutServer: false));
            }
        }
    }

    // The player keeps the device's copy over the server's: it gets a version above both, written at once, and is no game begun
    // without the server any more. Where the disk refuses it, the version is held for the next save that reaches the disk, and
    // the copy goes up only with it: sent as the disk has it, it would go over the server's copy as if it had never met it.
    private void KeepOver(string? fileName, ServerCopy server)
    {
        // The device's copy goes on from the one passed over: given back without a version, it is the copy the device went on from.
        hold.PassedOver(KeyOf(fileName), SaveVersion.Fingerprint(server.Text), server.Version);
        lock (Copies.Gate)
        {
            Copies.Rewrite(
                fileName,
                lineage => new FileLineage(Copies.Raised(lineage.Version, server.Version), IsBegunWithoutServer: false),
                holdsIfRefused: true);
        }
    }

    // Written over what the game begun without it has saved, and kept from its later saves. The other files that it saved are its
    // own, and go: at the next start their loads take the server's copies.
    // Nothing when the copy cannot be written: the device's stays, and its game plays on.
    private string? TakeLate(ServerCopy server, string? fileName, string localCopy)
    {
        var kept = Kept(server.Text, localCopy, fileName);
        var written = false;
        var others = hold.Take(KeyOf(fileName), () => written = WriteTaken(kept, server, fileName), isLate: true);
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

    // Written now: left until the next save, a kill would have the next start decide again. The other files that a game begun without
    // the server saved go. Played even where the disk refuses it: the next save writes it, and until then the next start asks again.
    private string Adopt(ServerCopy server, string? fileName, string localCopy)
    {
        var kept = Kept(server.Text, localCopy, fileName);
        var others = hold.Take(KeyOf(fileName), () => WriteTaken(kept, server, fileName), isLate: false);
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

    // The server's version, or one above it where payments were carried over, which makes another copy. A copy without a version keeps
    // what an older build's file would: its hash and stamp as its base, so that the device's next copy is known to go on from it.
    private bool WriteTaken(string kept, ServerCopy server, string? fileName)
    {
        lock (Copies.Gate)
        {
            var replaced = Copies.LineageOf(fileName).Version;
            var lineage = (server.Version, kept == server.Text) switch
            {
                ({ } version, true) => new FileLineage(version, IsBegunWithoutServer: false),
                (var version, false) => new FileLineage(Copies.Raised(version), IsBegunWithoutServer: false),
                (null, true) => new FileLineage(null, IsBegunWithoutServer: false, new SaveBase(server.Text.SHA1Hash(), server.Stamp ?? 0)),
            };
            _lastSaveTimestamp = StampOfLocalSave();
            if (!Copies.Write(kept, _lastSaveTimestamp, lineage, isCritical: true, fileName).Result)
            {
                return false;
            }

            _onServer[KeyOf(fileName)] = new OnServerCopy(server.Hash, server.Version, server.Text);
            _readAtStart.TryRemove(KeyOf(fileName), out _);
            // The record keeps the copy's game, stamp or not, for the next launch: a server that keeps no version gives it back without
            // one, and a copy that went on from it before its backup left, such as one that pays what was carried over, is not offered
            // as another game.
            hold.Taken(KeyOf(fileName), server.Stamp, SaveVersion.Fingerprint(server.Text), server.Version);
            if (server.Version is { } taken)
            {
                hold.Installation.Took(KeyOf(fileName), taken, replaced);
            }

            return true;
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

    // The copy goes with its version inside it, and the hash of exactly what goes. The installation writes down how far it has sent
    // before the copy leaves: a server's copy that claims more is not believed.
    private void SendToZolt(string data, string? fileName, SaveVersion version)
    {
        var name = KeyOf(fileName);
        // Whatever road it comes by: the player is being asked whether the server's copy or this one is their game.
        if (_differing.ContainsKey(name))
        {
            Logger.LogVerboseInfo("The backup of {0} waits for the player's choice", fileName ?? "the save document");
            return;
        }

        var stamp = StampOfBackup();
        var wire = SaveVersion.Stamp(data, version);
        hold.Installation.Sending(name, version);
        hold.Sent(name, stamp, SaveVersion.Fingerprint(data), version);
        var payload = requestDataFactory.CreateSendSaveRequestData(wire, ServerName(fileName), stamp - 1, UseOnlyRemoteSave);
        _lastSendTimestamp = (long)(ServerTimeNow() ?? TimeUtility.CurrentTimeServer);
        var order = _sends.AddOrUpdate(name, 1, (_, sends) => sends + 1);
        var wireHash = wire.SHA1Hash();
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
                            OnServer(fileName, data, wireHash, version);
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

    // The server holds the copy that went: a game begun without it is shared now, and another game open would show at once.
    private void OnServer(string? fileName, string data, string wireHash, SaveVersion version)
    {
        _onServer[KeyOf(fileName)] = new OnServerCopy(wireHash, version, data);
        lock (Copies.Gate)
        {
            if (Copies.LineageOf(fileName) is { IsBegunWithoutServer: true, Version: not null })
            {
                Copies.Rewrite(fileName, lineage => lineage with { IsBegunWithoutServer = false });
            }
        }

        if (fileName is null)
        {
            Requests.AfterBackup();
        }
    }

    // The copy of the save document sent, which the watch for another game asks with; nothing while the player is to choose about it.
    private string? SentHash() =>
        !_differing.ContainsKey(KeyOf(null)) && _onServer.TryGetValue(KeyOf(null), out var sent) ? sent.Hash : null;

    // The server's copy of the save document is not the one this device sent: one of the same game is another game of the player's.
    private void OnOtherCopy(ServerCopy copy)
    {
        if (!_differing.ContainsKey(KeyOf(null))
            && Copies.Now(null) is { Text.Length: > 0 } device && IsOfOneGame(device.Lineage.Version, copy.Version))
        {
            Decide(copy, device.Text, null, isLate: true, isDuringPlay: true);
        }
    }

    // No other game has backed up over the last one: the save document's backup that waited goes as the file now stands.
    private void BackUpAfterCheck()
    {
        if (!_differing.ContainsKey(KeyOf(null)) && !hold.IsHolding && Current(null) is var (text, version))
        {
            SendToZolt(text, null, version);
        }
    }

    // Some installation wrote both: the copies are of one game, the player's, played on two devices. A copy with nothing in common
    // is another account's, which the device is moving to as the player restores it. A copy of unknown lineage may be either, and is
    // not backed up over unasked.
    private static bool IsOfOneGame(SaveVersion? device, SaveVersion? server) =>
        device is null || server is null || server.Counters.Keys.Any(installation => device[installation] > 0);

    private Task<bool> SaveLocally(string data, FileLineage lineage, bool isCritical, string? fileName)
    {
        _lastSaveTimestamp = StampOfLocalSave();
        return Copies.Write(data, _lastSaveTimestamp, lineage, isCritical, fileName);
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

    // A second after the server's time as this launch knows it, never after an offline save's: a copy stamped in the future would pass
    // for newer than every later one on a server that compares stamps.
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
            Copies.Clear();
            _onServer.Clear();
            _readAtStart.Clear();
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

/// <summary>A file's copy as the server last held it to the device's knowledge.</summary>
/// <param name="hash">The hash of exactly what went or came, which a load asks with.</param>
/// <param name="text">As it was saved, without its version.</param>
internal sealed class OnServerCopy(string hash, SaveVersion? version, string text)
{
    public string Hash { get; } = hash;

    public SaveVersion? Version { get; } = version;

    /// <summary>The game that it holds (<see cref="SaveVersion.Fingerprint"/>), read the first time a save is compared with it.</summary>
    public string Game => field ??= SaveVersion.Fingerprint(text);
}
