namespace Vestrel.Folivar.VisualEditor;

/// <summary>What the project folder held when it was last scanned: pictures by name, item ids, and the closet's colours.</summary>
internal sealed class ProjectAssetCatalog(
    IReadOnlyDictionary<string, string> assetPaths,
    IReadOnlyDictionary<string, Dictionary<string, SortedSet<int>>> itemIds,
    IReadOnlyDictionary<string, Dictionary<int, ClosetColor>> closetColors)
{
    public string? GetAssetPath(string assetName) => assetPaths.GetValueOrDefault(assetName);

    /// <param name="assetType">The letters that the file names begin with: for an item, its skeleton's abbreviation.</param>
    public IReadOnlySet<int>? GetItemIds(string assetType, string itemType) =>
        itemIds.GetValueOrDefault(assetType)?.GetValueOrDefault(itemType);

    public IReadOnlyCollection<ClosetColor>? GetColors(string colorType) => closetColors.GetValueOrDefault(colorType)?.Values;
}
