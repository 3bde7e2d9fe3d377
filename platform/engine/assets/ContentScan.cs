/*
 * Sorts the asset files by their place and extension alone. The catalogue's folder scan has
 * AddFiles fill an index on a worker, while BuiltInResources uses FilesUnder and LocationOf
 * directly and needs no labels. No state is kept between calls.
 */
namespace Vestrel.Engine;

/// <summary>Turns the files of the assets folder into locations and gives them their labels.</summary>
internal static class ContentScan
{
    public const string InitialLabel = "init";

    public static string LabelOfLocale(string locale) => $"{InitialLabel}-{locale}";

    public static void AddFiles(string assetsFolder, AssetIndex index)
    {
        foreach (var path in FilesUnder(assetsFolder))
        {
            var folders = Path.GetRelativePath(assetsFolder, path).Split(Path.DirectorySeparatorChar)[..^1];
            // Top-level resources stay out of the index because BuiltInResources finds them by
            // path.
            if (folders is [BuiltInResources.Folder, ..] || LocationOf(path) is not { } location)
            {
                continue;
            }

            switch (folders)
            {
                case ["Episodes", var locale, ..]:
                    // Keeps everything from the first digit on: "Episode12b" under "Episodes/de"
                    // gives the labels "12b", "12b-de" and "de:Instructions".
                    var episode = string.Concat(location.Address.SkipWhile(letter => !char.IsAsciiDigit(letter)));
                    index.Add(location, [episode, $"{episode}-{locale}", AssetTable.LabelOf(locale, AssetTable.Episodes)]);
                    break;
                case [.., Locales.Folder, var locale, var table]:
                    index.Add(location, [LabelOfLocale(locale), AssetTable.LabelOf(locale, table)]);
                    break;
                // Holds the language list, which Locales reads by path.
                case [Locales.Folder]:
                    break;
                case [Locales.Folder, var locale]:
                    index.Add(location, [LabelOfLocale(locale)]);
                    break;
                default:
                    // One label per enclosing folder: "Art/Places/Inn.png" gets "init", "Art/" and
                    // "Art/Places/".
                    index.Add(location, [InitialLabel, .. folders.Select((_, depth) => string.Join('/', folders[..(depth + 1)]) + "/")]);
                    break;
            }
        }
    }

    /// <summary>
    /// Ordinal order settles which file BuiltInResources.Load takes when names differ only by
    /// extension: ".jpg" precedes ".png".
    /// </summary>
    public static IEnumerable<string> FilesUnder(string folder) =>
        Directory.Exists(folder) ? Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal) : [];

    /// <summary>
    /// Null for other extensions, which callers skip.
    /// </summary>
    public static AssetLocation? LocationOf(string path)
    {
        var address = Path.GetFileNameWithoutExtension(path);
        return Path.GetExtension(path).ToLowerInvariant() switch
        {
            ".png" or ".jpg" => new PictureLocation(address, path),
            ".json" or ".txt" or ".yaml" or ".asset" => new TextLocation(address, path),
            _ => null,
        };
    }
}
