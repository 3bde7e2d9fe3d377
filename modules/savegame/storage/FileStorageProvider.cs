/*
 * Builds one FileStorage on the first request and hands it out from then on, so a later change of
 * folder or file name in the settings does not reach it. Encoder and decoder are new for each
 * call.
 */
namespace Vestrel.Savegame;

/// <summary>Saved files on this device only, as JSON without class names.</summary>
public sealed class FileStorageProvider(
    StorageSettingsAccessor storageSettingsAccessor, StorageEncryptionSettings storageEncryptionSettings)
    : IStorageProvider
{
    private FileStorage? _fileStorage;

    private StorageSettings Settings => storageSettingsAccessor.Settings;

    public IStorage Storage() => _fileStorage ??= new FileStorage(Settings.SaveFolder, Settings.SaveFilename, storageEncryptionSettings);

    public IEncoder CreateEncoder() => new JsonEncoder();

    public IDecoder CreateDecoder(string inputData) => new JsonDecoder(inputData);
}
