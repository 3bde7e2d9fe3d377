/*
 * Builds the data of the requests that send, fetch and delete a save. File names are accepted but
 * left out of the data. With useOnlyRemoteSave the data claims nothing about a device copy: its
 * timestamp is 0, and its hash is empty or absent.
 */
namespace Vestrel.ZOLT;

/// <summary>For a server that keeps one file a user.</summary>
public class RequestDataFactory : IRequestDataFactory
{
    public const string HashKey = "hash";
    public const string TimestampKey = "timestamp";
    public const string SaveGameKey = "savegame";
    public const string ClearSaveGameKey = "clearSaveGame";

    public virtual MessagePackAllowedTypeDictionary CreateSendSaveRequestData(
        string saveData, string? fileName, double lastSaveTimestamp, bool useOnlyRemoteSave)
    {
        var data = new MessagePackAllowedTypeDictionary();
        data.Add(HashKey, useOnlyRemoteSave || saveData.Length == 0 ? "" : saveData.SHA1Hash());
        data.Add(TimestampKey, TimestampAfter(lastSaveTimestamp, useOnlyRemoteSave));
        data.Add(SaveGameKey, saveData);
        return data;
    }

    public virtual MessagePackAllowedTypeDictionary CreateReceiveSaveRequestData(
        bool clearSaveGame, string saveData, int timestamp, string? fileName, bool useOnlyRemoteSave)
    {
        var data = new MessagePackAllowedTypeDictionary();
        // With empty saveData the key must stay absent: ServerCopyRequests puts its own hash under
        // it and merges the two with ToDictionary, which throws on a duplicate key.
        if (!clearSaveGame && !useOnlyRemoteSave && saveData.Length > 0)
        {
            data.Add(HashKey, saveData.SHA1Hash());
        }

        data.Add(TimestampKey, useOnlyRemoteSave ? 0 : timestamp);
        data.Add(ClearSaveGameKey, clearSaveGame);
        return data;
    }

    public virtual MessagePackAllowedTypeDictionary CreateSendDeleteRequestData(
        IEnumerable<string?> fileNames, double lastSaveTimestamp, bool useOnlyRemoteSave)
    {
        var data = new MessagePackAllowedTypeDictionary();
        data.Add(TimestampKey, TimestampAfter(lastSaveTimestamp, useOnlyRemoteSave));
        return data;
    }

    /// <summary>
    /// Drops the fraction before adding one, so the result always exceeds the last stamp: 41.7
    /// gives 42, and 42.0 gives 43.
    /// </summary>
    private static int TimestampAfter(double lastSaveTimestamp, bool useOnlyRemoteSave) =>
        useOnlyRemoteSave ? 0 : (int)lastSaveTimestamp + 1;
}
