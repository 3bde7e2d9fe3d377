/*
 * Sends the hashes of the categories to the requester, writes the changed categories it answers
 * with to the downloads folder, then records the new hashes in a file there. RequestProfiles
 * starts a round and OnProfilesReceived ends it; the callback held in between marks the round as
 * open, and a second request is refused meanwhile. The hashes live in memory, read from disk when
 * a round starts or on first use, and SaveHashes writes them back.
 */
namespace Vestrel.Profiles;

/// <summary>Keeps the downloads folder up to date with the server, and remembers a hash for each file.</summary>
public sealed class RemoteProfilesUpdater(string downloadsFolder, IRemoteProfilesRequester requester)
{
    public const string HashesFilename = "hashes.json";
    private const string HashesKey = "hashes";

    private readonly GameLogger _logger = GameLogger.CreateLogger<RemoteProfilesUpdater>(Color.Green);
    private Dictionary<string, string>? _localHashes;
    private Action? _onComplete;

    private Dictionary<string, string> LocalHashes => _localHashes ??= ReadHashes();

    private string HashesPath => Path.Combine(downloadsFolder, HashesFilename);

    public void RequestProfiles(Action onComplete)
    {
        if (_onComplete is not null)
        {
            _logger.LogWarning("RequestProfiles called while already requesting profiles");
            return;
        }

        // Read again even if a copy is in memory, so that a round starts from what the disk holds.
        _localHashes = ReadHashes();
        foreach (var category in ProfilesMetadataCache.ProfileTypes.Values.Where(category => !LocalHashes.ContainsKey(category.Key)))
        {
            // With no hash on record, one is taken from the downloaded file's text; it stays in
            // memory until the next SaveHashes.
            LocalHashes.Add(category.Key, FileUtility.LoadFile(PathOf(category.Key)).SHA1Hash());
        }

        _onComplete = onComplete;
        // The requester gets a copy, since LocalHashes may change before it answers.
        requester.RequestProfiles(new Dictionary<string, string>(LocalHashes), OnProfilesReceived);
    }

    /// <summary>Merges the hashes into those already known and writes them all.</summary>
    public void SaveHashes(IEnumerable<KeyValuePair<string, string>> hashes)
    {
        foreach (var (key, hash) in hashes)
        {
            // Known a=1, b=2 and received b=3 give a=1, b=3.
            LocalHashes[key] = hash;
        }

        var encoder = new JsonEncoder();
        encoder.Add(HashesKey, LocalHashes);
        FileUtility.SaveToFile(HashesPath, encoder.GetString());
    }

    /// <summary>Deletes a download and its hash, so that the server is asked for it again.</summary>
    public void Discard(string key)
    {
        try
        {
            // The hash goes first; if the file then cannot be deleted, the next round hashes the
            // file that stayed.
            LocalHashes.Remove(key);
            SaveHashes([]);
            File.Delete(PathOf(key));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            _logger.LogWarning("The download {0} cannot be deleted: {1}", key, error.Message);
        }
    }

    private void OnProfilesReceived(IReadOnlyDictionary<string, string> profiles, IReadOnlyDictionary<string, string> hashes)
    {
        // Files come before hashes: a write that throws leaves the old hashes on record.
        foreach (var (key, json) in profiles)
        {
            if (IsPlainFileName(key))
            {
                FileUtility.SaveToFile(PathOf(key), json);
            }
            else
            {
                _logger.LogWarning("Skipped the received category \"{0}\": its key is not a plain file name", key);
            }
        }

        SaveHashes(hashes.Where(hash => IsPlainFileName(hash.Key)));
        _onComplete?.Invoke();
        _onComplete = null;
    }

    private Dictionary<string, string> ReadHashes()
    {
        try
        {
            // A failed read, broken JSON or a hashes entry that is not an object gives an empty
            // set, and the next round hashes the files anew.
            return JsonNode.Parse(FileUtility.LoadFile(HashesPath))[HashesKey] is JsonObject hashes
                ? hashes.ToDictionary(hash => hash.Key, hash => hash.Value.AsText)
                : [];
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or JsonFormatException)
        {
            return [];
        }
    }

    private string PathOf(string key) => ProfilesSettings.FileFor(key, downloadsFolder);

    // Keys come from the server and become paths, on any system.
    private static bool IsPlainFileName(string key) =>
        key is not ("" or "." or "..") && !key.Any(character => char.IsControl(character) || "/\\:*?\"<>|".Contains(character));
}
