namespace Vestrel.ZOLT;

/// <summary>The payloads of the backup requests. With <c>useOnlyRemoteSave</c> they claim no local copy, so the server's wins.</summary>
public interface IRequestDataFactory
{
    MessagePackAllowedTypeDictionary CreateSendSaveRequestData(
        string saveData, string? fileName, double lastSaveTimestamp, bool useOnlyRemoteSave);

    MessagePackAllowedTypeDictionary CreateReceiveSaveRequestData(
        bool clearSaveGame, string saveData, int timestamp, string? fileName, bool useOnlyRemoteSave);

    MessagePackAllowedTypeDictionary CreateSendDeleteRequestData(
        IEnumerable<string?> fileNames, double lastSaveTimestamp, bool useOnlyRemoteSave);
}
