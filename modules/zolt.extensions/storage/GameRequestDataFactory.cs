/*
 * Builds the payloads of save, load and delete requests in two steps: the base class makes the
 * dictionary from the same arguments, then With adds one entry, a single name or, for a deletion,
 * a list.
 */
namespace Vestrel.ZOLT;

/// <summary>Also says which file is meant. The save document goes without a name.</summary>
public sealed class GameRequestDataFactory : RequestDataFactory
{
    private const string FileNameKey = "filename";
    private const string FileNamesKey = "filenames";

    public override MessagePackAllowedTypeDictionary CreateSendSaveRequestData(
        string saveData, string? fileName, double lastSaveTimestamp, bool useOnlyRemoteSave) =>
        With(base.CreateSendSaveRequestData(saveData, fileName, lastSaveTimestamp, useOnlyRemoteSave), FileNameKey, fileName);

    public override MessagePackAllowedTypeDictionary CreateReceiveSaveRequestData(
        bool clearSaveGame, string saveData, int timestamp, string? fileName, bool useOnlyRemoteSave) =>
        With(base.CreateReceiveSaveRequestData(clearSaveGame, saveData, timestamp, fileName, useOnlyRemoteSave), FileNameKey, fileName);

    /// <summary>
    /// ToList runs through the sequence that the base was also given, so a lazy one must give the
    /// same names each time.
    /// </summary>
    public override MessagePackAllowedTypeDictionary CreateSendDeleteRequestData(
        IEnumerable<string?> fileNames, double lastSaveTimestamp, bool useOnlyRemoteSave) =>
        With(base.CreateSendDeleteRequestData(fileNames, lastSaveTimestamp, useOnlyRemoteSave), FileNamesKey, fileNames.ToList());

    /// <summary>
    /// Changes the dictionary passed in and returns that same one; a null value is still added
    /// under its key, not left out.
    /// </summary>
    private static MessagePackAllowedTypeDictionary With<T>(MessagePackAllowedTypeDictionary data, string key, T value)
    {
        data.Add(key, value);
        return data;
    }
}
