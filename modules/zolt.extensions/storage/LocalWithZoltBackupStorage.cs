using System.Text;
using Vestrel.Savegame;

namespace Vestrel.ZOLT;

/// <summary>
/// Keeps every file on the device, with the time of its save on a last line, and backs it up to the server.
/// Which copy is the better one is for the server alone to say.
/// </summary>
/// <param name="whenServerIsOutOfReach">Runs an action if and when a load should stop waiting for the server. Called on any thread.</param>
public sealed class LocalWithZoltBackupStorage(
    FileStorage localStorage,
    IEventScheduler eventScheduler,
    IRequestDataFactory requestDataFactory,
    int sendSaveInterval,
    Action<Task, Action> whenServerIsOutOfReach) : IServerBackedStorage
{
    public const string SaveDataKey = "savegame";

    private const int ReceiveSaveRequestType = (int)ExtensionRequestTypes.GetSave;
    private const int SendSaveRequestType = (int)ExtensionRequestTypes.SendSave;
    private const int DeleteFilesRequestType = (int)ExtensionRequestTypes.DeleteFile;
    private const int DeleteSaveRequestType = (int)ExtensionRequestTypes.DeleteSave;

    private static readonly GameLogger Logger = GameLogger.CreateLogger<LocalWithZoltBackupStorage>(ColorPalette.Gray);
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private long _lastSendTimestamp;
    private long _lastSaveTimestamp;

    /// <summary>
    /// Says why a copy cannot be used, or nothing when it is a whole save. A damaged copy, on the device or on the server, counts as
    /// none.
    /// </summary>
    public Func<string, string?> FaultIn { get; set; } = _ => null;

    public bool UseOnlyRemoteSave { get; set; }

    public bool WasLastLoadAnswered { get; private set; }

    public Task<bool> Save(string data, bool isCritical = false, string? fileName = null)
    {
        if (isCritical || TimeUtility.CurrentTimeServer - _lastSendTimestamp >= sendSaveInterval)
        {
            SendToZolt(data, fileName);
        }

        return SaveLocally(data, isCritical, fileName);
    }

    // Not async: it starts on a worker, and must end on the main thread, in the frame of the answer.
    public Task<string> Load(string? fileName = null)
    {
        var (localCopy, savedAt) = LoadLocally(fileName);
        _lastSaveTimestamp = Math.Max(_lastSaveTimestamp, savedAt);
        var data = requestDataFactory.CreateReceiveSaveRequestData(
            clearSaveGame: false, localCopy, (int)savedAt, ServerName(fileName), UseOnlyRemoteSave);
        var load = new TaskCompletionSource<string>();
        eventScheduler.CallEventSync(ServerRequests.Retried(this, ReceiveSaveRequestType, data, Finish));
        whenServerIsOutOfReach(load.Task, () => Finish(Response.CreateTimeoutResponse(identifier: null)));
        return load.Task;

        void Finish(Response answer)
        {
            // Without the server's copy, the one read at the start, and never the file as it is now: had that been damaged, the
            // caller would get the damaged text back and fail on it, and a start that must restore the save would stop there.
            if (!load.Task.IsCompleted)
            {
                WasLastLoadAnswered = answer.Status == StatusType.Ok;
                load.SetResult(WasLastLoadAnswered && SaveIn(answer) is { Length: > 0 } copy ? Adopt(copy, fileName) : localCopy);
            }
        }
    }

    public async Task<bool> Delete(IReadOnlyList<string?> fileNames)
    {
        await localStorage.Delete(fileNames);
        return await DeleteOnServer(fileNames.Select(ServerName));
    }

    public async Task<List<string>?> DeleteWithPattern(string searchPattern)
    {
        var names = (await localStorage.DeleteWithPattern(searchPattern) ?? []).ConvertAll(path => ServerName(path)!);
        return await DeleteOnServer(names) ? names : null;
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

    // A distrusted local copy is replaced now: left until the next save, it would look the newer one after a kill. The server's copy
    // is as new as now, and the next backup is stamped after it, even when there was no local copy to take a time from.
    private string Adopt(string serverCopy, string? fileName)
    {
        if (UseOnlyRemoteSave)
        {
            SaveLocally(serverCopy, isCritical: false, fileName);
        }

        _lastSaveTimestamp = Math.Max(_lastSaveTimestamp, (long)TimeUtility.CurrentTimeServer);
        return serverCopy;
    }

    private void SendToZolt(string data, string? fileName)
    {
        var payload = requestDataFactory.CreateSendSaveRequestData(data, ServerName(fileName), _lastSaveTimestamp, UseOnlyRemoteSave);
        _lastSendTimestamp = (long)TimeUtility.CurrentTimeServer;
        // A save holds the whole file: one that a newer save has replaced must never reach the server after it.
        eventScheduler.CallEventSync(
            new MakeRequestEventData(
                this, payload, _ => { }, SendSaveRequestType, isQueued: false, isCached: false, shouldRetryOnTimeout: true)
            {
                WholeStateKey = ServerName(fileName) ?? "",
            });
    }

    // Never back: before a session has brought the server's time, the clock is the device's, which may be behind.
    private Task<bool> SaveLocally(string data, bool isCritical, string? fileName)
    {
        _lastSaveTimestamp = Math.Max(_lastSaveTimestamp, (long)TimeUtility.CurrentTimeServer);
        return localStorage.Save(string.Create(CultureInfo.InvariantCulture, $"{data}\n{_lastSaveTimestamp}"), isCritical, fileName);
    }

    private Task<bool> DeleteOnServer(IEnumerable<string?> names)
    {
        var data = requestDataFactory.CreateSendDeleteRequestData(names, _lastSaveTimestamp, UseOnlyRemoteSave);
        return Succeeds(onAnswer => ServerRequests.Retried(this, DeleteFilesRequestType, data, onAnswer));
    }

    // Cached: a wipe that the server missed would be undone by the next load.
    private Task<bool> Wipe(int requestType, MessagePackAllowedTypeDictionary data)
    {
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
