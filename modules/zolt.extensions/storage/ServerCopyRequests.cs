using System.Collections.Concurrent;
using System.Text;
using Vestrel.Savegame;
using static Vestrel.ZOLT.BackupHold;

namespace Vestrel.ZOLT;

/// <summary>
/// Asks the server for its copies of the files, on behalf of <see cref="LocalWithZoltBackupStorage"/>: each load's request, asked again
/// until it is answered with a copy that can be read, and the watch for another game open. An answer's copy is read out here; what it
/// means for the device's copy is for the storage to decide.
/// </summary>
/// <param name="sender">The storage, which raises every request.</param>
/// <param name="knownHash">The hash of the file's copy last known to be on the server, or nothing for a load that claims nothing.</param>
/// <param name="sentHash">
/// The hash of the save document's copy that the server holds to the device's knowledge, or nothing while there is none or the player
/// is to choose about it.
/// </param>
/// <param name="onLateCopy">Takes a copy that answered a load after the load in progress, if any, had been answered, and whether the
/// load was asked again for the watch for another game during play.</param>
/// <param name="onOtherCopy">Takes the server's copy of the save document that is not the one the device sent, met during play.</param>
/// <param name="onChecked">Sends the save document's backup that waited for an ask about another game.</param>
internal sealed class ServerCopyRequests(
    object sender,
    IEventScheduler eventScheduler,
    IRequestDataFactory requestDataFactory,
    Func<bool> isSessionActive,
    BackupHold hold,
    Func<string?, string, string?> faultIn,
    Func<string?, string?> knownHash,
    Func<string?> sentHash,
    Action<string?, ServerCopy, bool> onLateCopy,
    Action<ServerCopy> onOtherCopy,
    Action onChecked)
{
    private const float LongestAskDelay = 60;

    private const float AfterBackupCheckDelay = 2;

    private const int ReceiveSaveRequestType = (int)ExtensionRequestTypes.GetSave;

    // Its lines are the storage's own.
    private static readonly GameLogger Logger = GameLogger.CreateLogger<LocalWithZoltBackupStorage>(ColorPalette.Gray);
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    // The load in progress of each file, which an answer to an earlier load of the same file also answers; nothing for no answer.
    private readonly ConcurrentDictionary<string, Func<Response?, bool>> _loading = new();

    // Which round of asking is the latest for each file: a later load asks with a round of its own.
    private readonly ConcurrentDictionary<string, int> _askingRounds = new();

    // The files whose latest load went out in a session, which may have ended before its answer came; by the name the game gave.
    private readonly ConcurrentDictionary<string, string?> _askedInSession = new();

    // The files whose backups hold since the watch for another game was answered with a copy that cannot be read: the copy read at
    // last was met during play, and another game of the player's may have put it there.
    private readonly ConcurrentDictionary<string, bool> _heldForWatch = new();

    private bool _isWatching;

    // Whether the game has saved its document since the server was last asked about another game: one that saves nothing, as while
    // it is about to be replaced, has nothing to back up over another's.
    private volatile bool _isSavedSinceCheck;

    /// <summary>Whether a load of the file is waiting for its answer.</summary>
    public bool IsLoading(string name) => _loading.ContainsKey(name);

    /// <summary>The game has saved the file.</summary>
    public void Saved(string? fileName) => _isSavedSinceCheck |= fileName is null;

    /// <summary>
    /// A load of the file begins: <paramref name="answering"/> takes its answer, or nothing for none, and is true once it is done.
    /// </summary>
    public void Load(string? fileName, Func<Response?, bool> answering)
    {
        var name = KeyOf(fileName);
        _loading[name] = answering;
        Ask(fileName, NextRound(name), LocalWithZoltBackupStorage.FirstAskDelay);
    }

    /// <summary>The load that <paramref name="answering"/> answers is done.</summary>
    public void Loaded(string name, Func<Response?, bool> answering) => _loading.TryRemove(KeyValuePair.Create(name, answering));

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
                Ask(fileName, NextRound(name), LocalWithZoltBackupStorage.FirstAskDelay);
            }
        }
    }

    /// <summary>
    /// Asks once for the server's copy of the file; the answer comes with its copy, or nothing where it holds none that can be read.
    /// </summary>
    public void AskOnce(string? fileName, Action<Response, ServerCopy?> onAnswer) =>
        eventScheduler.CallEventSync(ServerRequests.Once(sender, ReceiveSaveRequestType, LoadRequest(fileName), answer =>
            onAnswer(answer, answer.Status == StatusType.Ok ? CopyIn(fileName, answer) : null)));

    // The server's copy of the file in an answer, with no text for none; nothing when the copy cannot be read, or holds no game, which
    // is no answer at all: a device that took it for none would send its copy over one it never read, and one that took it for a game
    // would make the player new.
    public ServerCopy? CopyIn(string? fileName, Response answer)
    {
        try
        {
            var exact = answer.Data.GetValueOrDefault(LocalWithZoltBackupStorage.SaveDataKey) is byte[] bytes
                ? StrictUtf8.GetString(bytes)
                : "";
            if (exact.Length == 0)
            {
                return new ServerCopy("", null, "", null);
            }

            var (text, version) = SaveVersion.Read(exact);
            return !SaveVersion.IsDocument(exact) ? throw new InvalidDataException("it is no whole JSON object")
                : faultIn(fileName, text) is { } fault ? throw new InvalidDataException(fault)
                : new ServerCopy(text, version, exact.SHA1Hash(), StampIn(answer));
        }
        catch (Exception error) when (error is DecoderFallbackException or InvalidDataException)
        {
            Logger.LogWarning("Failed to get save from response: {0}", error.Message);
            return null;
        }
    }

    // The server holds the copy that went: another game open would show at once.
    public void AfterBackup()
    {
        // A moment later, so that another game's backup sent within the same round trip has arrived; and only if this launch
        // is still on, which a scheduled call is not once its scene has gone.
        eventScheduler.ScheduleIn(() => CheckForAnotherGame(), AfterBackupCheckDelay);
        WatchForAnotherGame();
    }

    // Now and then during play, while the game saves, the server is asked whether its copy of the save is still the one this device
    // sent.
    public void WatchForAnotherGame()
    {
        if (_isWatching)
        {
            return;
        }

        _isWatching = true;
        MainThread.Post(() => eventScheduler.ScheduleIn(Tick, LocalWithZoltBackupStorage.AnotherGameCheckSeconds));

        void Tick()
        {
            if (isSessionActive() && _isSavedSinceCheck)
            {
                CheckForAnotherGame();
            }

            eventScheduler.ScheduleIn(Tick, LocalWithZoltBackupStorage.AnotherGameCheckSeconds);
        }
    }

    // Asked with the hash of the copy sent: the server sends a copy only when it holds another. One of the same game that went on
    // beside the device's, or on from it, is another game of the player's, open at the same time; the player chooses before either
    // goes over the other.
    // With backsUpAfter, the save document's backup that is due goes once the answer says that no other game has backed up over the
    // last one, as the file then stands; nothing goes when the answer's copy cannot be read. False when nothing was asked.
    public bool CheckForAnotherGame(bool backsUpAfter = false)
    {
        // Not as a session closes: the ask would wait for the next one, and go out among another launch's requests.
        var name = KeyOf(null);
        if (!isSessionActive() || hold.IsStartingUp || hold.IsHolding || _loading.ContainsKey(name) || sentHash() is not { } sent)
        {
            return false;
        }

        _isSavedSinceCheck = false;
        AskOnce(null, (answer, copy) =>
        {
            if (copy is null && answer.Status == StatusType.Ok)
            {
                // Cut, or no game: the copy that the server holds may be another game's, which nothing may go over unread.
                HoldUntilRead(null, forWatch: true);
            }
            else if (copy is { Text.Length: > 0 } && copy.Hash != sent && !_loading.ContainsKey(name) && !hold.IsUnread(name))
            {
                onOtherCopy(copy);
            }

            if (backsUpAfter && (copy is not null || answer.Status != StatusType.Ok))
            {
                onChecked();
            }
        });
        return true;
    }

    // The stamp that the server's copy was backed up with, as the server keeps it.
    private static long? StampIn(Response answer) =>
        answer.GetOrDefault(LocalWithZoltBackupStorage.SaveStampKey, 0L) is > 0 and var stamp ? stamp : null;

    // With the hash of the copy last known to be on the server, and with the lowest stamp: a server that compares stamps sends its copy
    // whenever it holds another, and the device decides by the versions. Before anything is known, or with no copy of its own, the
    // load claims nothing, and any copy comes.
    private MessagePackAllowedTypeDictionary LoadRequest(string? fileName)
    {
        var known = knownHash(fileName);
        var request = requestDataFactory.CreateReceiveSaveRequestData(
            clearSaveGame: false, saveData: "", timestamp: 0, ServerName(fileName), known is null);
        if (known is not null)
        {
            request.Dictionary = new Dictionary<string, object?> { [RequestDataFactory.HashKey] = known }
                .Concat(request.Dictionary).ToDictionary();
        }

        return request;
    }

    // Sent once, and its answer waited for as long as the launch lasts: a request that ran out of tries would pass over an answer
    // that came later. Asked again while nothing has read the file, each time a little later, with the copy as it is then, and at
    // once in a new session.
    private void Ask(string? fileName, int round, float delay)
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

        eventScheduler.CallEventSync(
            ServerRequests.Once(sender, ReceiveSaveRequestType, LoadRequest(fileName), answer => OnLoadAnswered(fileName, answer)));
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

        Ask(fileName, round, Math.Min(delay * 2, LongestAskDelay));
    }

    // A server's answer held a copy that cannot be read, which may be one that the device has never seen: the backups hold, as a
    // start's unanswered load holds them, and the load is asked again until its copy is read.
    private void HoldUntilRead(string? fileName, bool forWatch = false)
    {
        var name = KeyOf(fileName);
        if (forWatch)
        {
            _heldForWatch[name] = true;
        }

        if (hold.IsUnread(name))
        {
            return;
        }

        hold.Ask(name);
        if (!_loading.ContainsKey(name))
        {
            Ask(fileName, NextRound(name), LocalWithZoltBackupStorage.FirstAskDelay);
        }
    }

    // Only success with a copy that can be read reads a file. Anything else is no answer, and the load is asked again; during play,
    // the load that waits for it keeps the device's copy, which the game has been playing all along, and a copy that cannot be read
    // holds the backups as a start's unanswered load does.
    private void OnLoadAnswered(string? fileName, Response answer)
    {
        var name = KeyOf(fileName);
        var copy = answer.Status == StatusType.Ok ? CopyIn(fileName, answer) : null;
        if (copy is null)
        {
            Logger.LogInfo("The load of {0} was not answered with a copy that can be read ({1}), and is asked again",
                fileName ?? "the save document", answer.Status);
            if (answer.Status == StatusType.Ok)
            {
                HoldUntilRead(fileName);
            }

            if (!hold.IsStartingUp && _loading.TryGetValue(name, out var during))
            {
                during(null);
            }

            return;
        }

        if (_loading.TryGetValue(name, out var current) && current(answer))
        {
            return;
        }

        onLateCopy(fileName, copy, _heldForWatch.TryRemove(name, out _));
    }
}
