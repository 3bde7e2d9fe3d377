/*
 * Walks the texture folder and then the thumbnail folder, filling one map from file name to path
 * and another from asset type and item type to ids. LoadTextureData does all the work, so the two
 * maps are complete only once it has returned. The extra makeup ids and the aliases come last
 * because they build on what the folders gave.
 */
using System.Text.RegularExpressions;

namespace Vestrel.Folivar.VisualEditor;

/// <summary>Lists the project's pictures and reads the item ids from their names. It may run on any thread.</summary>
internal sealed class TextureScan(string texturesFolder, string thumbnailsFolder, GameLogger logger)
{
    /// <summary>
    /// "f_front_hair_12" gives asset type "f", type "front_hair" and id 12, since the type takes as
    /// much as it can. "skin_3" has no type, only "skin" and 3. An underscore is required, but the
    /// digits after it are not.
    /// </summary>
    private static readonly Regex AssetName = new(@"^(?<assetType>[a-zA-Z]+)(_(?<type>\w+))?_(?<id>\d+)?");
    private static readonly string[] Extensions = [".png", ".jpg"];
    private static readonly int[] MakeupIds = [1, 2, 3];
    private static readonly (string Alias, string Source)[] Aliases = [("Top", "Shirt"), ("Dress", "FullOutfit")];

    public Dictionary<string, string> AssetPaths { get; } = [];

    public Dictionary<string, Dictionary<string, SortedSet<int>>> ItemIds { get; } = [];

    public void LoadTextureData()
    {
        AddFolder(texturesFolder);

        // The first capture makes this folder.
        if (Directory.Exists(thumbnailsFolder))
        {
            AddFolder(thumbnailsFolder);
        }

        AddNonAssetItems();
    }

    private void AddFolder(string folder)
    {
        // Sorting fixes which file wins when two share a name: the later path replaces the
        // earlier, and a thumbnail replaces a texture.
        foreach (var path in Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            if (Extensions.Contains(Path.GetExtension(path), StringComparer.OrdinalIgnoreCase))
            {
                var name = Path.GetFileNameWithoutExtension(path);
                // Stored before the name is parsed, so a picture whose name yields no id can still
                // be found by name.
                AssetPaths[name] = path;
                AddItem(name);
            }
        }
    }

    private void AddItem(string assetName)
    {
        var match = AssetName.Match(assetName);
        var (assetType, type) = (match.Groups["assetType"].Value, match.Groups["type"]);
        // A name without digits counts as id 1. Digits that IdChoices.Parse turns down are logged
        // and add no item.
        if (!match.Success || (match.Groups["id"] is { Success: true } digits ? IdChoices.Parse(digits.Value) : 1) is not { } id)
        {
            logger.LogError("Failed to parse item type and ID from asset name: " + assetName);
            return;
        }

        ItemIds.TryAdd(assetType, []);
        ItemIds[assetType].AddToCollectionMap(type.Success ? type.Value.SnakeToPascalCase() : assetType, id);
    }

    private void AddNonAssetItems()
    {
        if (ItemIds.TryGetValue(SkeletonType.Female.ToAbbreviation(), out var hers))
        {
            hers.TryAdd(CharacterLookConstants.MakeupItemType, []);
            hers[CharacterLookConstants.MakeupItemType].UnionWith(MakeupIds);
        }

        foreach (var skeleton in new[] { SkeletonType.Female, SkeletonType.Male })
        {
            foreach (var (alias, source) in Aliases)
            {
                if (ItemIds.TryGetValue(skeleton.ToAbbreviation(), out var items) && items.TryGetValue(source, out var ids))
                {
                    // The alias shares the source's set and replaces any ids scanned under its own
                    // name: with shirts 1 and 2, "Top" offers exactly 1 and 2.
                    items[alias] = ids;
                }
            }
        }
    }
}
