/*
 * Sends the hash of each known category to the server, reads from the answer which categories to
 * fetch and from where, and downloads them side by side. When the downloads have ended, the
 * receiver gets the texts and the new hashes in one call. The request goes out once, so if it is
 * lost the receiver is not called.
 */
using Vestrel.Profiles;

namespace Vestrel.ZOLT;

/// <summary>Asks the server which categories of game data have changed, and downloads those.</summary>
public sealed class ZoltProfileRequester : EventScheduler, IRemoteProfilesRequester
{
    private static readonly GameLogger Logger = GameLogger.CreateLogger<ZoltProfileRequester>(ColorPalette.Gray);

    /// <summary>
    /// Texts by category, kept across requests, while the hashes are collected anew for each. After
    /// a round that brought A and B and another that brought only B, the receiver gets both texts
    /// but just B's hash.
    /// </summary>
    private readonly Dictionary<string, string> _profiles = [];

    public static MessagePackAllowedTypeDictionary GetRequestData(IReadOnlyDictionary<string, string> hashes)
    {
        var data = new MessagePackAllowedTypeDictionary();
        data.Add("hashes", new Dictionary<string, string>(hashes));
        return data;
    }

    public void RequestProfiles(IReadOnlyDictionary<string, string> hashes, Profiles.ProfilesReceived onReceived) =>
        CallEvent(ServerRequests.Once(
            this,
            (int)ExtensionRequestTypes.GetProfiles,
            GetRequestData(hashes),
            response => DownloadProfiles(ChangedCategories(response), onReceived).Forget()));

    private static IEnumerable<ProfileDownloadData> ChangedCategories(Response response)
    {
        // A missing or differently shaped "profiles" reads as empty, and the receiver is then
        // called with no hashes.
        foreach (var (key, value) in response.Data.GetValueOrDefault("profiles") as Dictionary<object, object?> ?? [])
        {
            // An entry without a name, url or hash is passed over, and the rest are still read.
            if (key is string name && value is Dictionary<object, object?> entry
                && entry.GetValueOrDefault("url") is { } url && entry.GetValueOrDefault("hash") is { } hash)
            {
                yield return new ProfileDownloadData(name, $"{url}", $"{hash}");
            }
        }
    }

    // Stored, a body that is not game data would be read at every later start.
    private static string? WhyNotJson(string text)
    {
        try
        {
            // A bare value such as 42 may parse, but only an array or an object counts as game
            // data.
            return JsonNode.Parse(text) is JsonArray or JsonObject ? null : "it is not a JSON document";
        }
        catch (JsonFormatException error)
        {
            return error.Message;
        }
    }

    private async Task DownloadProfiles(IEnumerable<ProfileDownloadData> categories, Profiles.ProfilesReceived onReceived)
    {
        Dictionary<string, string> hashes = [];
        await Task.WhenAll(categories.Select(category => DownloadProfile(category, hashes)));
        onReceived(_profiles, hashes);
    }

    private async Task DownloadProfile(ProfileDownloadData category, Dictionary<string, string> hashes)
    {
        var download = await WebDownload.Get(category.CategoryUrl);
        // The text is looked at only when the download reported no error.
        if ((download.Error ?? WhyNotJson(download.Text!)) is { } error)
        {
            Logger.LogWarning("The download of {0} failed: {1}", category.CategoryName, error);
            return;
        }

        // Hash and text are set together and only after both checks, so a failed category is not
        // reported as up to date.
        hashes[category.CategoryName] = category.CategoryHash;
        _profiles[category.CategoryName] = download.Text!;
    }

    private sealed record ProfileDownloadData(string CategoryName, string CategoryUrl, string CategoryHash);
}
