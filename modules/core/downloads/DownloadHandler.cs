/*
 * Turns a key, or a list of keys merged into one, into asset locations and then downloads those
 * locations. Both public download methods end in Download, which goes through FindLocations,
 * DownloadLocations and Conclude in that order. Two handle dictionaries hold what is running, and
 * two key sets hold what is unfinished and what is done; the counts and the progress are read from
 * these. Cancelling can happen during any await, so each step checks that its handle is still
 * valid before it touches the shared state again. The collections have no lock of their own.
 */
namespace Vestrel.Core;

/// <summary>
/// Downloads content by key for one job, with one progress fraction over all its keys. Failures are logged, never thrown.
/// </summary>
public sealed class DownloadHandler
{
    private static readonly GameLogger Logger = GameLogger.CreateLogger<DownloadHandler>(ColorPalette.Caramel);

    // A key is in flight for as long as it has a location handle.
    private readonly Dictionary<string, LoadHandle> _locationHandles = [];
    private readonly Dictionary<string, LoadHandle> _downloadHandles = [];
    private readonly HashSet<string> _incompleteDownloadKeys = [];
    private readonly HashSet<string> _completedDownloadKeys = [];

    /// <summary>True at once for a key that is in flight or done; a key that failed is tried again.</summary>
    public Task<bool> DownloadAssetAsync(string key) => Download(key, () => Catalogue.Locate(key));

    public Task<bool> DownloadAssetsWithKeysAsync(IEnumerable<string>? keys, MergeMode mergeMode = MergeMode.Union)
    {
        // Copied once, because the keys are read both for the combined key and again when the
        // lookup starts. A null sequence becomes an empty list, which counts as success.
        List<string> wanted = [.. keys ?? []];
        if (wanted.Count == 0)
        {
            Logger.LogWarning("No keys provided for download.");
            return Task.FromResult(true);
        }

        // Sorting gives the same combined key whatever order the caller used: b, a and a, b both
        // become Union: "a", "b". The merge mode is part of the key because it can change which
        // locations are found.
        var quotedKeys = wanted.Order(StringComparer.Ordinal).Select(key => $"\"{key}\"");
        return Download($"{mergeMode}: {string.Join(", ", quotedKeys)}", () => Catalogue.Locate(wanted, mergeMode));
    }

    /// <summary>The bytes still to download.</summary>
    public LoadHandle<long> GetDownloadSizeAsync(params IEnumerable<string> keys) => ContentDelivery.SizeToDownload(keys);

    /// <summary>
    /// Finished keys count as 1 each and running ones add their own fraction: one key done and one
    /// that contributes 0.5 give (0.5 + 1) / 2 = 0.75. With no keys at all the answer is 1, which
    /// also avoids dividing by zero.
    /// </summary>
    public float GetCurrentProgress() =>
        GetTotalDownloadCount() is var total and > 0
            ? (Assets.SumDownloadProgress(_downloadHandles.Values) + GetCompletedDownloadCount()) / total
            : 1;

    /// <summary>A key that failed counts until it succeeds or is cancelled.</summary>
    public int GetIncompleteDownloadCount() => _incompleteDownloadKeys.Count;

    public int GetCompletedDownloadCount() => _completedDownloadKeys.Count;

    public int GetTotalDownloadCount() => GetIncompleteDownloadCount() + GetCompletedDownloadCount();

    public bool IsDownloading() => GetIncompleteDownloadCount() > 0;

    /// <summary>
    /// Completed keys are kept, so asking for one of them again still returns true without a new
    /// download.
    /// </summary>
    public void CancelAllDownloads()
    {
        // Forgotten before they are released, since a release resumes whoever waits, and they may ask again.
        LoadHandle[] handles = [.. _locationHandles.Values, .. _downloadHandles.Values];
        _locationHandles.Clear();
        _downloadHandles.Clear();
        _incompleteDownloadKeys.Clear();
        Array.ForEach(handles, Assets.ReleaseAsset);
    }

    /// <summary>
    /// Also forgets the completed keys, so the next request for one looks up its locations again.
    /// </summary>
    public void ResetAllDownloads()
    {
        CancelAllDownloads();
        _completedDownloadKeys.Clear();
    }

    public void ReleaseLocationHandle(string key) => Release(_locationHandles, key);

    public void ReleaseDownloadHandle(string key) => Release(_downloadHandles, key);

    private static void Release(Dictionary<string, LoadHandle> handles, string key)
    {
        // The entry leaves the dictionary before its handle is released, so code resumed by the
        // release no longer finds it. An unknown key leaves the handle null and nothing happens.
        handles.Remove(key, out var handle);
        handle?.Release();
    }

    private async Task<bool> Download(string key, Func<LoadHandle<IReadOnlyList<AssetLocation>>> locate)
    {
        if (_locationHandles.ContainsKey(key) || _completedDownloadKeys.Contains(key))
        {
            Logger.LogInfo($"Asset with key {key} is already being downloaded or has been downloaded.");
            return true;
        }

        // Added before the lookup, so the key counts towards the total from the start. As this is
        // a set, retrying a failed key does not count it twice.
        _incompleteDownloadKeys.Add(key);
        // FindLocations runs without a pause until it has stored the location handle, so a second
        // request made on the same thread during the wait is turned away by the check above.
        var lookup = await FindLocations(key, locate);
        // A lookup that failed or found nothing skips the download and gives false, and the key
        // stays incomplete.
        var downloaded = lookup?.Result is { Count: > 0 } locations && await DownloadLocations(key, locations);

        // After a cancellation the key's entry may belong to a newer request.
        if (lookup is { IsValid: true })
        {
            ReleaseLocationHandle(key);
        }

        return downloaded;
    }

    private async Task<LoadHandle<IReadOnlyList<AssetLocation>>?> FindLocations(
        string key,
        Func<LoadHandle<IReadOnlyList<AssetLocation>>> locate)
    {
        try
        {
            var lookup = locate();
            _locationHandles[key] = lookup;
            var locations = await lookup;
            if (locations is { Count: > 0 })
            {
                Logger.LogInfo("Successfully loaded resource locations for key: " + key);
            }
            else if (lookup.IsValid)
            {
                var problem = lookup.Succeeded ? "No resource locations found for key: " : "Failed to load resource locations for key: ";
                Logger.LogWarning(problem + key);
            }

            return lookup;
        }
        catch (Exception exception)
        {
            Logger.LogError($"Error loading resource locations for key {key}: {exception.Message}");
            return null;
        }
    }

    private async Task<bool> DownloadLocations(string key, IReadOnlyList<AssetLocation> locations)
    {
        try
        {
            var download = ContentDelivery.Download(locations);
            _downloadHandles[key] = download;
            await download;
            // After a cancellation Conclude is skipped, because it would change the sets and
            // release a handle that may by then belong to a newer request for the same key.
            return download.IsValid && Conclude(key, download.Succeeded);
        }
        catch (Exception exception)
        {
            Logger.LogError($"Error downloading asset with key {key}: {exception.Message}");
            return false;
        }
    }

    private bool Conclude(string key, bool succeeded)
    {
        if (succeeded)
        {
            Logger.LogInfo("Successfully downloaded asset with key: " + key);
            _incompleteDownloadKeys.Remove(key);
            _completedDownloadKeys.Add(key);
        }
        else
        {
            Logger.LogWarning("Failed to download asset with key: " + key);
        }

        // Released on success and failure alike. A completed key is already counted as 1, so
        // leaving its handle in place would count it twice in the progress.
        ReleaseDownloadHandle(key);
        return succeeded;
    }
}
