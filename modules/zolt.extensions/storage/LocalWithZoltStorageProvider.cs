using Vestrel.Loading;
using Vestrel.Savegame;

namespace Vestrel.ZOLT;

/// <summary>Saved files on this device with a backup on the server, as JSON without class names.</summary>
/// <param name="hold">The game's one hold, which every provider of the launch shares; by default one of this provider's own.</param>
public class LocalWithZoltStorageProvider(
    StorageSettingsAccessor storageSettingsAccessor,
    StorageEncryptionSettings storageEncryptionSettings,
    ConnectionData connectionData,
    StartupServerWait? startupServerWait = null,
    BackupHold? hold = null) : EventScheduler, IStorageProvider
{
    private LocalWithZoltBackupStorage BackupStorage => field ??= new LocalWithZoltBackupStorage(
        new FileStorage(Settings.SaveFolder, Settings.SaveFilename, storageEncryptionSettings),
        eventScheduler: this,
        GetRequestDataFactory(),
        Settings.RemoteSendIntervalInSeconds,
        (load, giveUp) => MainThread.Post(() => LimitWait(load, giveUp)),
        () => connectionData.HasServerTime,
        () => connectionData.CurrentSessionStatus == SessionStatus.Active,
        Hold)
    {
        FaultIn = text => FaultIn(text),
        FaultInGame = text => (FaultInGame ?? FaultIn)(text),
        CarryOver = (taken, discarded) => CarryOver(taken, discarded),
        InPlay = () => InPlay(),
    };

    private StorageSettings Settings => storageSettingsAccessor.Settings;

    private BackupHold Hold => field ??= hold ?? new BackupHold(Path.Join(Runtime.DataFolder, Settings.SaveFolder));

    /// <summary>Why a copy, on the device or from the server, is no save that could be loaded, or nothing when it is one.</summary>
    public Func<string, string?> FaultIn { get; set; } = text => JsonObject.IsObject(text) ? null : "it is no whole JSON object";

    /// <summary>
    /// Why a server's copy of the save document is no game that could replace the device's, or nothing when it is one; by default
    /// <see cref="FaultIn"/>.
    /// </summary>
    public Func<string, string?>? FaultInGame { get; set; }

    /// <summary>The server's copy that replaces the device's, given what only the device's holds: the payments made in it.</summary>
    public Func<string, string, string> CarryOver { get; set; } = (taken, _) => taken;

    /// <summary>The save document as the game would write it now, or nothing while no game is in play.</summary>
    public Func<string?> InPlay { get; set; } = () => null;

    public virtual IStorage Storage() => BackupStorage;

    public virtual IEncoder CreateEncoder() => new JsonEncoder();

    public virtual IDecoder CreateDecoder(string inputData) => new JsonDecoder(inputData);

    protected virtual IRequestDataFactory GetRequestDataFactory() => new RequestDataFactory();

    protected override void OnWake()
    {
        base.OnWake();
        Subscribe<GameLoadedEvent>(_ => Hold.IsStartingUp = false);
        Subscribe<SessionActivated>(_ => BackupStorage.OnSessionActivated());
    }

    // Start-up waits for the server as long as its own limit allows. During play a load can hold touch off, and then not even the
    // connection popup could be answered.
    private void LimitWait(Task load, Action giveUp)
    {
        if (Hold.IsStartingUp)
        {
            startupServerWait?.Limit(
                "answer to the save's load", "the game starts from the copy on this device", () => load.IsCompleted, giveUp);
        }
        else
        {
            ScheduleIn(
                () => ScheduleWhen(giveUp, () => load.IsCompleted || connectionData.CurrentSessionStatus != SessionStatus.Active),
                Settings.RemoteGetTimeoutInSeconds);
        }
    }
}

/// <summary>The game keeps several files, so its requests name them.</summary>
public sealed class GameLocalWithZoltStorageProvider(
    StorageSettingsAccessor storageSettingsAccessor,
    StorageEncryptionSettings storageEncryptionSettings,
    ConnectionData connectionData,
    StartupServerWait? startupServerWait = null,
    BackupHold? hold = null)
    : LocalWithZoltStorageProvider(storageSettingsAccessor, storageEncryptionSettings, connectionData, startupServerWait, hold)
{
    protected override IRequestDataFactory GetRequestDataFactory() => new GameRequestDataFactory();
}
