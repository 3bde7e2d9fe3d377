using System.Collections.Concurrent;
using System.Text;
using Vestrel.Savegame;
using static Vestrel.ZOLT.BackupHold;

namespace Vestrel.ZOLT;

/// <summary>
/// Keeps every file on the device, with the time of its save on a last line, and backs it up to the server.
/// Which copy is the better one is for the server alone to say, and no backup of a file goes out while the shared
/// <see cref="BackupHold"/> holds: a load that is not answered with success is asked again in the background, with a growing delay,
/// and an answer to any load of the file asked in this launch is taken, however late it comes.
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

    /// <summary>Seconds before an unanswered load is asked again the first time; each time after, twice as long, up to a minute.</summary>
    public const float FirstAskDelay = 5;

    private const float LongestAskDelay = 60;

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

    private long _lastSendTimestamp;
    private long _lastSaveTimestamp;

    /// <summary>
    /// Says why a copy cannot be used, or nothing when it is a whole save. A damaged copy, on the device or on the server, counts as
    /// none.
    /// </summary>
    public Func<string, string?> FaultIn { get; set; } = _ => null;

    public bool UseOnlyRemoteSave { get; set; }

    public bool WasLastLoadAnswered { get; private set; }

    public Task<bool> Save(string data, bool isCritical = false, string? fileName = null) => hold.Save(fileName, isHeld =>
    {
        if (!isHeld && (isCritical || TimeUtility.CurrentTimeServer - _lastSendTimestamp >= sendSaveInterval))
        {
            SendToZolt(data, fileName);
        }

        return SaveLocally(data, isCritical, fileName);
    });

    // Not async: it starts on a worker, and must end on the main thread, in the frame of the answer.
    public Task<string> Load(string? fileName = null)
    {
        var name = KeyOf(fileName);
        var (localCopy, savedAt) = LoadLocally(fileName);
        _lastSaveTimestamp = Math.Max(_lastSaveTimestamp, savedAt);
        if (hold.IsStartingUp)
        {
            // Before the request: killed while it is out, the next start still knows that the server has not been heard.
            hold.Ask(name, isFresh: localCopy.Length == 0);
        }

        var isFromServerOnly = UseOnlyRemoteSave || hold.IsFresh(name);
        var load = new TaskCompletionSource<string>();
        _loading[name] = Answering;
        Ask(fileName, LoadRequest(fileName, localCopy, savedAt), NextRound(name), FirstAskDelay);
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
            else if (SaveIn(answer!) is { Length: > 0 } copy)
            {
                load.SetResult(Adopt(copy, fileName, isFromServerOnly));
            }
            else
            {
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
    /// A session has become active. A load that went out in an earlier one and has not been answered is asked again at once, not when
    /// its next turn comes: the session that took it may have ended without answering. One that waited for this session goes now.
    /// </summary>
    public void OnSessionActivated()
    {
        foreach (var (name, fileName) in _askedInSession)
        {
            if (_loading.ContainsKey(name) || hold.IsUnread(name))
            {
                var (copy, savedAt) = LocalCopyNow(fileName);
                Ask(fileName, LoadRequest(fileName, copy, savedAt), NextRound(name), FirstAskDelay);
            }
        }
    }

    private static (string Text, long Timestamp) SplitOffTimeLine(string stored)
    {
        var lineBreak = stored.LastIndexOf('\n');
        return long.TryParse(stored.AsSpan(lineBreak + 1), CultureInfo.InvariantCulture, out var timestamp) && timestamp > 0
            ? (stored[..Math.Max(lineBreak, 0)], timestamp)
            : (stored, 0);
    }

    private (string Text, long Timestamp) LoadLocally(string? fileName)
    {
        var copy = SplitOffTimeLine(localStorage.Load(fileName).Result);
        if (copy.Text.Length == 0 || FaultIn(copy.Text) is not { } fault)
        {
            return copy;
        }

        Logger.LogError("{0} is damaged; a copy is kept in the save folder: {1}", fileName ?? "The save document", fault);
        KeepDamagedCopy(fileName);
        return ("", 0);
    }

    // The device's copy as it is now, which the load set aside if it was damaged.
    private (string Text, long Timestamp) LocalCopyNow(string? fileName)
    {
        var copy = SplitOffTimeLine(localStorage.Load(fileName).Result);
        return copy.Text.Length == 0 || FaultIn(copy.Text) is null ? copy : ("", 0);
    }

    // While the device's copy began without the server, the server's copy wins, whatever the device has saved since.
    private MessagePackAllowedTypeDictionary LoadRequest(string? fileName, string localCopy, long savedAt) =>
        requestDataFactory.CreateReceiveSaveRequestData(
            clearSaveGame: false, localCopy, (int)savedAt, ServerName(fileName), UseOnlyRemoteSave || hold.IsFresh(KeyOf(fileName)));

    private string SaveIn(Response answer)
    {
        try
        {
            var copy = answer.Data.GetValueOrDefault(SaveDataKey) is byte[] bytes ? StrictUtf8.GetString(bytes) : "";
            return copy.Length == 0 || FaultIn(copy) is not { } fault ? copy : throw new InvalidDataException(fault);
        }
        catch (Exception error) when (error is DecoderFallbackException or InvalidDataException)
        {
            Logger.LogWarning("Failed to get save from response: {0}", error.Message);
            return "";
        }
    }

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

        var (copy, savedAt) = LocalCopyNow(fileName);
        Ask(fileName, LoadRequest(fileName, copy, savedAt), round, Math.Min(delay * 2, LongestAskDelay));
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
        else if (SaveIn(answer) is { Length: > 0 } copy)
        {
            TakeLate(copy, fileName);
        }
        else
        {
            Logger.LogInfo("The load of {0} was answered late, with no newer copy", fileName ?? "the save document");
            Read(fileName);
        }
    }

    // The files saved while the load was unread are backed up now, as they stand, and the files deleted meanwhile are deleted.
    private void Read(string? fileName)
    {
        var (saved, deleted) = hold.Read(KeyOf(fileName));
        foreach (var file in saved)
        {
            if (LocalCopyNow(file).Text is { Length: > 0 } text)
            {
                SendToZolt(text, file);
            }
        }

        if (deleted.Count > 0)
        {
            DeleteOnServer(deleted).Forget();
        }
    }

    // Written over what the game begun without it has saved, and kept from its later saves. The other files that it saved are its
    // own, and go: at the next start their loads take the server's copies.
    private void TakeLate(string serverCopy, string? fileName)
    {
        var stamped = string.Create(CultureInfo.InvariantCulture, $"{serverCopy}\n{_lastSaveTimestamp = StampOfLocalSave()}");
        var others = hold.Take(KeyOf(fileName), () => localStorage.Save(stamped, isCritical: true, fileName), isLate: true);
        localStorage.Delete(others).Forget();
        Logger.LogInfo("The server's copy of {0} came late, and replaces the game begun without it", fileName ?? "the save document");
        eventScheduler.CallEvent(new ServerCopyTakenLate(this, fileName));
    }

    // A distrusted local copy is replaced now: left until the next save, it would look the newer one after a kill. So is one begun
    // without the server, and the other files that game saved go. The server's copy is as new as now, and the next backup is stamped
    // after it, even when there was no local copy to take a time from.
    private string Adopt(string serverCopy, string? fileName, bool isFromServerOnly)
    {
        var others = hold.Take(
            KeyOf(fileName),
            () =>
            {
                if (isFromServerOnly)
                {
                    SaveLocally(serverCopy, isCritical: false, fileName);
                }
            },
            isLate: false);
        localStorage.Delete(others).Forget();
        _lastSaveTimestamp = StampOfLocalSave();
        return serverCopy;
    }

    private void SendToZolt(string data, string? fileName)
    {
        var stamp = StampOfBackup();
        hold.Sent(KeyOf(fileName), stamp);
        var payload = requestDataFactory.CreateSendSaveRequestData(data, ServerName(fileName), stamp - 1, UseOnlyRemoteSave);
        _lastSendTimestamp = (long)TimeUtility.CurrentTimeServer;
        // A save holds the whole file: one that a newer save has replaced must never reach the server after it.
        eventScheduler.CallEventSync(
            new MakeRequestEventData(
                this, payload, _ => { }, SendSaveRequestType, isQueued: false, isCached: false, shouldRetryOnTimeout: true)
            {
                WholeStateKey = KeyOf(fileName),
            });
    }

    private Task<bool> SaveLocally(string data, bool isCritical, string? fileName)
    {
        _lastSaveTimestamp = StampOfLocalSave();
        return localStorage.Save(string.Create(CultureInfo.InvariantCulture, $"{data}\n{_lastSaveTimestamp}"), isCritical, fileName);
    }

    // The server's time: as a session of this run told it, or else carried forward by the device's clock from the last one that did,
    // in any launch. A device clock that is days ahead is so on both sides, and leads nothing. Nothing before the first session.
    private double? ServerTimeNow()
    {
        if (knowsServerTime())
        {
            hold.LearnServerOffset(TimeUtility.TimeOffset);
            return TimeUtility.CurrentTimeServer;
        }

        return hold.ServerOffset is { } offset ? TimeUtility.CurrentTimeLocal - offset : null;
    }

    // Never behind the last backup sent, so progress made offline counts as newer than it. Without any server time the time stays
    // where the last save left it (or 1): a device clock days ahead would make the copy pass on the server for newer than every other
    // device's for as long.
    private long StampOfLocalSave() => ServerTimeNow() is { } now
        ? Math.Max((long)now, hold.LastStamp - 1)
        : Math.Max(Math.Max(_lastSaveTimestamp, hold.LastStamp - 1), 1);

    // A second after the last save, never behind the last backup sent, and never ahead of the server's time by more than that second.
    private long StampOfBackup()
    {
        var lastSave = ServerTimeNow() is { } now ? Math.Min(_lastSaveTimestamp, (long)now) : _lastSaveTimestamp;
        return Math.Max(hold.LastStamp, lastSave + 1);
    }

    private Task<bool> DeleteOnServer(IEnumerable<string?> names)
    {
        var data = requestDataFactory.CreateSendDeleteRequestData(names, _lastSaveTimestamp, UseOnlyRemoteSave);
        return Succeeds(onAnswer => ServerRequests.Retried(this, DeleteFilesRequestType, data, onAnswer));
    }

    // Cached: a wipe that the server missed would be undone by the next load.
    private Task<bool> Wipe(int requestType, MessagePackAllowedTypeDictionary data)
    {
        // The record lives in the save folder, and is written anew after it.
        localStorage.ResetSavedData().Forget();
        hold.Clear();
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
/// The server's copy of a file came after the start-up had given up on it, and has replaced the device's copy. The game in memory is
/// not the player's, and is saved no more: the copy is played from the next start.
/// </summary>
public sealed class ServerCopyTakenLate(object sender, string? fileName) : EventData(sender)
{
    public string? FileName { get; } = fileName;
}
