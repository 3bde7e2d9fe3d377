namespace Vestrel.Savegame;

/// <summary>
/// Writes and reads the save document. Its text is taken on the main thread; the file work runs on a worker, strictly in call order.
/// </summary>
public sealed class SaveController(
    VyrnBehaviourContainer? container,
    MultiSerializableContainer statesContainer,
    IStorageProvider storageProvider) : RegistrableVyrnBehaviour(container)
{
    private static readonly TimeSpan QuitPatience = TimeSpan.FromSeconds(5);

    private readonly GameLogger _logger = GameLogger.CreateLogger<SaveController>(Color.Cyan);
    private Task _lastQueued = Task.CompletedTask;
    private Task _lastWrite = Task.CompletedTask;

    public bool LoadOnStart { get; init; }

    /// <summary>
    /// The states that every game played holds, such as the player's own: a copy from elsewhere that holds none of them is no game, however
    /// well formed, as an empty object or a server's notice is.
    /// </summary>
    public IReadOnlyList<ScriptableMultiSerializableAccessor> Essentials { get; init; } = [];

    public bool SavingEnabled { get; set; } = true;

    public bool SaveInProgress => !_lastQueued.IsCompleted;

    public IStorageProvider StorageProvider => storageProvider;

    public MultiSerializableContainer States => statesContainer;

    /// <summary>Queues a write of the states as they are now, and answers whether they reached the disk.</summary>
    public Task<bool> SaveStates(bool isCritical = false, string? fileName = null)
    {
        if (!SavingEnabled)
        {
            return Task.FromResult(false);
        }

        // The states are read here, into a tree of their own; writing that out as text can wait for a worker.
        var (storage, encoded) = (storageProvider.Storage(), Encode());
        var written = RunAfter(_lastQueued, () => Workers.Run(() => storage.Save(encoded.GetString(), isCritical, fileName)).Unwrap());
        _lastQueued = _lastWrite = written;
        return written;
    }

    /// <summary>Queues a load. It fills the states on a worker, so nothing else may use them until it has ended.</summary>
    public Task LoadStates(string? fileName = null)
    {
        var storage = storageProvider.Storage();
        return Enqueue(async () =>
        {
            var text = await await Workers.Run(() => storage.Load(fileName));
            await Workers.Run(() => DecodeOrSetAside(text, storage, fileName));
        });
    }

    public string EncodeStates() => Encode().GetString();

    /// <exception cref="JsonFormatException">The text is not a save document; no state has been touched.</exception>
    public void DecodeStates(string text)
    {
        var decoder = storageProvider.CreateDecoder(WithoutTimeLine(text));
        if (decoder is JsonDecoder { RootNode: not (JsonObject or JsonNull) })
        {
            throw new JsonFormatException("The text is not a JSON object");
        }

        statesContainer.Decode(decoder);
    }

    /// <summary>
    /// Why the text is no save document that <see cref="DecodeStates"/> could take whole, or nothing when it is one: each state is a
    /// record, and one of another shape would be skipped without a word, as if the player were new.
    /// </summary>
    public string? FaultIn(string text)
    {
        JsonNode root;
        try
        {
            root = JsonNode.Parse(WithoutTimeLine(text));
        }
        catch (JsonFormatException error)
        {
            return error.Message;
        }

        if (root is not (JsonObject or JsonNull))
        {
            return "it is not a JSON object";
        }

        var names = statesContainer.States.Select(holder => holder.GetType().Name);
        return names.FirstOrDefault(name => root[name] is not (JsonObject or JsonNull)) is { } misshapen
            ? $"its {misshapen} is not a record"
            : null;
    }

    /// <summary>
    /// Why a copy that came from elsewhere, such as a server's answer, is no game to take in place of the player's: <see cref="FaultIn"/>,
    /// or that it holds none of the <see cref="Essentials"/>. Nothing when it is one.
    /// </summary>
    public string? FaultInGame(string text)
    {
        if (FaultIn(text) is { } fault)
        {
            return fault;
        }

        var root = JsonNode.Parse(WithoutTimeLine(text));
        return Essentials.Count > 0 && !Essentials.Any(holder => root[holder.GetType().Name] is JsonObject)
            ? "it holds no game"
            : null;
    }

    public void ResetSave() => Wipe(storageProvider.Storage().ResetSavedData);

    public void DeleteAccount()
    {
        Wipe(storageProvider.Storage().DeleteAccount);
        EventQueue.CallEvent(new DeleteAccountRequestedEvent(this));
    }

    /// <summary>Blocks until everything queued for writing is written, but not for ever. For the moment before the process ends.</summary>
    public void FinishWriting()
    {
        if (!_lastWrite.IsCompleted && !MainThread.WaitFor(_lastWrite, QuitPatience))
        {
            _logger.LogWarning("Gave up waiting for the save to be written");
        }
    }

    protected override void OnStart()
    {
        if (LoadOnStart)
        {
            LoadStates().Forget();
        }
    }

    protected override void OnQuit() => FinishWriting();

    // The server-backed storage ends its local file with a line that holds the time and the base; such a save must still load
    // without a server.
    private static string WithoutTimeLine(string text) => SaveLine.Split(text).Text;

    private static async Task RunAfter(Task previous, Func<Task> operation)
    {
        await previous.ConfigureAwait(ConfigureAwaitOptions.ContinueOnCapturedContext | ConfigureAwaitOptions.SuppressThrowing);
        await operation();
    }

    private static async Task<T> RunAfter<T>(Task previous, Func<Task<T>> operation)
    {
        await previous.ConfigureAwait(ConfigureAwaitOptions.ContinueOnCapturedContext | ConfigureAwaitOptions.SuppressThrowing);
        return await operation();
    }

    private IEncoder Encode()
    {
        var encoder = storageProvider.CreateEncoder();
        statesContainer.Encode(encoder);
        return encoder;
    }

    private Task Enqueue(Func<Task> operation) => _lastQueued = RunAfter(_lastQueued, operation);

    private void DecodeOrSetAside(string text, IStorage storage, string? fileName)
    {
        try
        {
            DecodeStates(text);
        }
        catch (JsonFormatException error)
        {
            _logger.LogError("The save document is damaged; a copy is kept in the save folder: {0}", error.Message);
            storage.KeepDamagedCopy(fileName);
        }
    }

    private void Wipe(Func<Task> wipe)
    {
        SavingEnabled = false;
        if (_lastWrite.IsCompleted)
        {
            wipe().Forget();
            return;
        }

        // A write that landed after the wipe would bring the save back. The wipe itself is not awaited: a server may never answer it.
        _lastWrite = Enqueue(() =>
        {
            wipe().Forget();
            return Task.CompletedTask;
        });
    }
}
