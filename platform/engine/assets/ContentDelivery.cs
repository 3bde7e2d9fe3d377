namespace Vestrel.Engine;

/// <summary>Brings catalogues and content to the device. All of it ships in the content folder, so nothing is left to fetch.</summary>
public static class ContentDelivery
{
    public static LoadHandle<bool> Initialize() => LoadHandle<bool>.Begin("Initialise the catalogue", () => true);

    /// <summary>The ids of the catalogues that have a newer version. Fails while the content folder is out of reach.</summary>
    public static LoadHandle<IReadOnlyList<string>> CheckForUpdates() =>
        LoadHandle<IReadOnlyList<string>>.Begin("Check for catalogue updates", () =>
        {
            RequireContentFolder();
            return [];
        });

    public static LoadHandle<bool> Update(IEnumerable<string> catalogueIds) =>
        LoadHandle<bool>.Begin($"Update {string.Join(", ", catalogueIds)}", RequireContentFolder);

    public static LoadHandle<bool> Download(IReadOnlyList<AssetLocation> locations) =>
        LoadHandle<bool>.Begin($"Download {locations.Count} assets", RequireContentFolder);

    /// <summary>Fails for a key that is neither an address nor a label.</summary>
    public static LoadHandle<bool> Download(string key) => LoadHandle<bool>.Begin($"Download \"{key}\"", () =>
        Catalogue.Index.Find(key, typeof(object)).Count > 0
            ? RequireContentFolder()
            : throw new MissingContentException(key, typeof(object)));

    /// <summary>The bytes still to be fetched for the keys.</summary>
    public static LoadHandle<long> SizeToDownload(params IEnumerable<string> keys) =>
        LoadHandle<long>.Begin($"Measure {string.Join(", ", keys)}", () => 0);

    private static bool RequireContentFolder() => Directory.Exists(Runtime.ContentFolder)
        ? true
        : throw new DirectoryNotFoundException($"Unable to load from {Runtime.ContentFolder}.");
}
