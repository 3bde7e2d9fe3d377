using System.Collections.Concurrent;
using System.Text;
using Vestrel.Savegame;

namespace Vestrel.ZOLT;

/// <summary>
/// Keeps every file on the device, with the time of its save on a last line, and backs it up to the server.
/// Which copy is the better one is for the server alone to say, and no backup of a file goes out before the server has said so in
/// this run: a load that was given up on is asked again in the background until it is answered.
/// </summary>
/// <param name="whenServerIsOutOfReach">Runs an action if and when a load should stop waiting for the server. Called on any thread.</param>
/// <param name="knowsServerTime">Whether a session of this run has told the server's time.</param>
public sealed class LocalWithZoltBackupStorage(
    FileStorage localStorage,
    IEventScheduler eventScheduler,
    IRequestDataFactory requestDataFactory,
    int sendSaveInterval,
    Action<Task, Action> whenServerIsOutOfReach,
    Func<bool> knowsServerTime) : IServerBackedStorage
{
    public const string SaveDataKey = "savegame";

    private const int ReceiveSaveRequestType = (int)ExtensionRequestTypes.GetSave;
    private const int SendSaveRequestType = (int)ExtensionRequestTypes.SendSave;
    private const int DeleteFilesRequestType = (int)ExtensionRequestTypes.DeleteFile;
    private const int DeleteSaveRequestType = (int)ExtensionRequestTypes.DeleteSave;

    private static readonly GameLogger Logger = GameLogger.CreateLogger<LocalWithZoltBackupStorage>(ColorPalette.Gray);
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private readonly BackupHold _hold = new();

    // The load in progress of each file, which a late answer to an earlier load of the same file also answers.
    private readonly ConcurrentDictionary<string, Func<Response, bool>> _loading = new();

    private long _lastSendTimestamp;
    private long _lastSaveTimestamp;
    private long _lastSentStamp;

    /// <summary>
    /// Says why a copy cannot be used, or nothing when it is a whole save. A damaged copy, on the device or on the server, counts as
    /// none.
    /// </summary>
    public Func<string, string?> FaultIn { get; set; } = _ => null;

    /// <summary>
    /// While set, a load given up on holds the backups back (see <see cref="BackupHold"/>). During play a load that gives up keeps the
    /// device's copy, which the game has been playing all along.
    /// </summary>
    public bool IsStartingUp { get; set; } = true;

    public bool UseOnlyRemoteSave { get; set; }

    public bool WasLastLoadAnswered { get; private set; }

    public Task<bool> Save(string data, bool isCritical = false, string? fileName = null) => _hold.Save(fileName, isHeld =>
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
        var (localCopy, savedAt) = LoadLocally(fileName);
        _lastSaveTimestamp = Math.Max(_lastSaveTimestamp, savedAt);
        var data = requestDataFactory.CreateReceiveSaveRequestData(
            clearSaveGame: false, localCopy, (int)savedAt, ServerName(fileName), UseOnlyRemoteSave);
        var load = new TaskCompletionSource<string>();
        _loading[ServerName(fileName) ?? ""] = Answering;
        AskForCopy(data, fileName, Answering);
        whenServerIsOutOfReach(load.Task, () => Finish(Response.CreateTimeoutResponse(identifier: null), isGivenUp: true));
        return load.Task;

        bool Answering(Response answer) => Finish(answer, isGivenUp: false);

        // Without the server's copy, the one read at the start, and never the file as it is now: had that been damaged, the caller
        // would get the damaged text back and fail on it, and a start that must restore the save would stop there.
        bool Finish(Response answer, bool isGivenUp)
        {
            if (load.Task.IsCompleted)
            {
                return false;
            }

            _loading.TryRemove(KeyValuePair.Create(ServerName(fileName) ?? "", Answering));
            WasLastLoadAnswered = answer.Status == StatusType.Ok;
            if (answer.Status != StatusType.Timeout)
            {
                Read(fileName);
            }
            else if (IsStartingUp)
            {
                Unread(data, fileName, isStillAsked: isGivenUp);
            }

            load.SetResult(WasLastLoadAnswered && SaveIn(answer) is { Length: > 0 } copy ? Adopt(copy, fileName) : localCopy);
            return true;
        }
    }

    // While backups are held, so are deletions: the files on the server may be the player's.
    public async Task<bool> Delete(IReadOnlyList<string?> fileNames)
    {
        var isDeleted = await localStorage.Delete(fileNames);
        return _hold.IsHolding ? isDeleted : await DeleteOnServer(fileNames.Select(ServerName));
    }

    public async Task<List<string>?> DeleteWithPattern(string searchPattern)
    {
        var names = (await localStorage.DeleteWithPattern(searchPattern) ?? []).ConvertAll(path => ServerName(path)!);
        return _hold.IsHolding || await DeleteOnServer(names) ? names : null;
    }

    public Task ResetSavedData() =>
        Wipe(SendSaveRequestType, requestDataFactory.CreateSendSaveRequestData("", fileName: "", _lastSaveTimestamp, UseOnlyRemoteSave));

    public Task DeleteAccount() => Wipe(DeleteSaveRequestType, new MessagePackAllowedTypeDictionary());

    public void KeepDamagedCopy(string? fileName = null) => localStorage.KeepDamagedCopy(fileName);

    private static string? ServerName(string? fileName) => Path.GetFileNameWithoutExtension(fileName);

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

    /// <param name="finish">Takes the answer to the load that asked, and tells whether that load was still waiting for it.</param>
    private void AskForCopy(MessagePackAllowedTypeDictionary request, string? fileName, Func<Response, bool> finish) =>
        eventScheduler.CallEventSync(ServerRequests.Retried(this, ReceiveSaveRequestType, request, answer =>
        {
            if (!finish(answer))
            {
                TakeLateAnswer(request, fileName, answer);
            }
        }));

    // A request that ran out of tries is made again; one still on its way is left to come.
    private void Unread(MessagePackAllowedTypeDictionary request, string? fileName, bool isStillAsked)
    {
        _hold.Unread(ServerName(fileName) ?? "", request);
        if (!isStillAsked)
        {
            AskForCopy(request, fileName, _ => false);
        }
    }

    // The files saved while the load was unread are backed up now, as they stand.
    private void Read(string? fileName)
    {
        foreach (var saved in _hold.Read(ServerName(fileName) ?? ""))
        {
            if (LoadLocally(saved).Text is { Length: > 0 } text)
            {
                SendToZolt(text, saved);
            }
        }
    }

    private void TakeLateAnswer(MessagePackAllowedTypeDictionary request, string? fileName, Response answer)
    {
        var name = ServerName(fileName) ?? "";
        if (answer.Status != StatusType.Timeout && _loading.TryGetValue(name, out var current) && current(answer))
        {
            return;
        }

        if (!_hold.IsUnread(name))
        {
            Logger.LogVerboseInfo("A late answer to the load of {0} is not needed any more", fileName ?? "the save document");
        }
        else if (answer.Status == StatusType.Timeout)
        {
            // Only the latest load asks again: a start-up that keeps loading would otherwise pile up requests.
            if (_hold.IsAskedBy(name, request))
            {
                AskForCopy(request, fileName, _ => false);
            }
        }
        else if (answer.Status == StatusType.Ok && SaveIn(answer) is { Length: > 0 } copy)
        {
            TakeLate(copy, fileName);
        }
        else
        {
            Logger.LogInfo("The load of {0} was answered late, with no newer copy", fileName ?? "the save document");
            Read(fileName);
        }
    }

    // Written over what the game begun without it has saved, and kept from its later saves. The other files that it saved are its
    // own, and go: at the next start their loads take the server's copies.
    private void TakeLate(string serverCopy, string? fileName)
    {
        var stamped = string.Create(CultureInfo.InvariantCulture, $"{serverCopy}\n{_lastSaveTimestamp = StampOfLocalSave()}");
        var others = _hold.Replace(fileName, () => localStorage.Save(stamped, isCritical: true, fileName));
        localStorage.Delete(others).Forget();
        Logger.LogInfo("The server's copy of {0} came late, and replaces the game begun without it", fileName ?? "the save document");
        eventScheduler.CallEvent(new ServerCopyTakenLate(this, fileName));
    }

    // A distrusted local copy is replaced now: left until the next save, it would look the newer one after a kill. The server's copy
    // is as new as now, and the next backup is stamped after it, even when there was no local copy to take a time from.
    private string Adopt(string serverCopy, string? fileName)
    {
        if (UseOnlyRemoteSave)
        {
            SaveLocally(serverCopy, isCritical: false, fileName);
        }

        _lastSaveTimestamp = StampOfLocalSave();
        return serverCopy;
    }

    private void SendToZolt(string data, string? fileName)
    {
        _lastSentStamp = StampOfBackup();
        var payload = requestDataFactory.CreateSendSaveRequestData(data, ServerName(fileName), _lastSentStamp - 1, UseOnlyRemoteSave);
        _lastSendTimestamp = (long)TimeUtility.CurrentTimeServer;
        // A save holds the whole file: one that a newer save has replaced must never reach the server after it.
        eventScheduler.CallEventSync(
            new MakeRequestEventData(
                this, payload, _ => { }, SendSaveRequestType, isQueued: false, isCached: false, shouldRetryOnTimeout: true)
            {
                WholeStateKey = ServerName(fileName) ?? "",
            });
    }

    private Task<bool> SaveLocally(string data, bool isCritical, string? fileName)
    {
        _lastSaveTimestamp = StampOfLocalSave();
        return localStorage.Save(string.Create(CultureInfo.InvariantCulture, $"{data}\n{_lastSaveTimestamp}"), isCritical, fileName);
    }

    // The server's time, once a session has told it. Before that the device's clock may be days ahead, and a save stamped by it
    // would pass on the server for newer than every other device's for as long, so the time stays where the last save left it.
    private long StampOfLocalSave() =>
        knowsServerTime() ? Math.Max((long)TimeUtility.CurrentTimeServer, _lastSentStamp - 1) : Math.Max(_lastSaveTimestamp, 1);

    // A second after the last save, never behind the last backup sent, and never ahead of the server's time by more than that second.
    private long StampOfBackup()
    {
        var lastSave = knowsServerTime() ? Math.Min(_lastSaveTimestamp, (long)TimeUtility.CurrentTimeServer) : _lastSaveTimestamp;
        return Math.Max(_lastSentStamp, lastSave + 1);
    }

    private Task<bool> DeleteOnServer(IEnumerable<string?> names)
    {
        var data = requestDataFactory.CreateSendDeleteRequestData(names, _lastSaveTimestamp, UseOnlyRemoteSave);
        return Succeeds(onAnswer => ServerRequests.Retried(this, DeleteFilesRequestType, data, onAnswer));
    }

    // Cached: a wipe that the server missed would be undone by the next load.
    private Task<bool> Wipe(int requestType, MessagePackAllowedTypeDictionary data)
    {
        _hold.Clear();
        localStorage.ResetSavedData().Forget();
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
