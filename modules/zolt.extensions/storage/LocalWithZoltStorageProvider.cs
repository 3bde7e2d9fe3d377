using Vestrel.Loading;
using Vestrel.Savegame;

namespace Vestrel.ZOLT;

/// <summary>Saved files on this device with a backup on the server, as JSON without class names.</summary>
public class LocalWithZoltStorageProvider(
    StorageSettingsAccessor storageSettingsAccessor,
    StorageEncryptionSettings storageEncryptionSettings,
    ConnectionData connectionData) : EventScheduler, IStorageProvider
{
    private bool _isGameLoaded;

    private LocalWithZoltBackupStorage BackupStorage => field ??= new LocalWithZoltBackupStorage(
        new FileStorage(Settings.SaveFolder, Settings.SaveFilename, storageEncryptionSettings),
        eventScheduler: this,
        GetRequestDataFactory(),
        Settings.RemoteSendIntervalInSeconds,
        (load, giveUp) => MainThread.Post(() => LimitWait(load, giveUp)))
    {
        IsIntact = JsonObject.IsObject,
    };

    private StorageSettings Settings => storageSettingsAccessor.Settings;

    public virtual IStorage Storage() => BackupStorage;

    public virtual IEncoder CreateEncoder() => new JsonEncoder();

    public virtual IDecoder CreateDecoder(string inputData) => new JsonDecoder(inputData);

    protected virtual IRequestDataFactory GetRequestDataFactory() => new RequestDataFactory();

    protected override void OnWake()
    {
        base.OnWake();
        Subscribe<GameLoadedEvent>(_ => _isGameLoaded = true);
    }

    // Start-up may wait for the server. During play a load can hold touch off, and then not even the connection popup could be answered.
    private void LimitWait(Task load, Action giveUp)
    {
        if (_isGameLoaded)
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
    ConnectionData connectionData) : LocalWithZoltStorageProvider(storageSettingsAccessor, storageEncryptionSettings, connectionData)
{
    protected override IRequestDataFactory GetRequestDataFactory() => new GameRequestDataFactory();
}
