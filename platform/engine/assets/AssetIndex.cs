/*
 * Maps addresses and labels to lists of locations and filters them by the type asked for. At
 * yields a single location and Find adds the labelled ones. An address such as ui[star] can reach
 * a sprite inside a sprite sheet without an entry of its own.
 */
namespace Vestrel.Engine;

/// <summary>Locations by address and by label.</summary>
internal sealed class AssetIndex
{
    private readonly Dictionary<string, List<AssetLocation>> _byAddress = [];
    private readonly Dictionary<string, List<AssetLocation>> _byLabel = [];

    public void Add(AssetLocation location, IEnumerable<string> labels)
    {
        ListFor(_byAddress, location.Address).Add(location);
        foreach (var label in labels)
        {
            ListFor(_byLabel, label).Add(location);
        }
    }

    /// <summary>The latest entry wins, so that a test or a tool can stand in for one of the game's.</summary>
    public AssetLocation? At(string? address, Type type)
    {
        if (string.IsNullOrEmpty(address))
        {
            return null;
        }

        if (_byAddress.TryGetValue(address, out var locations))
        {
            // A known address decides alone: if none of its entries provides the type, the answer
            // is null and brackets are not tried.
            return locations.FindLast(location => location.Provides(type));
        }

        var bracket = address.LastIndexOf('[');
        // Splits ui[star] into the sheet ui and the sprite star. A bracket at index 0 leaves no
        // sheet address and is refused.
        if (bracket <= 0 || address[^1] != ']' || At(address[..bracket], typeof(SpriteSheet)) is not PictureLocation sheet)
        {
            return null;
        }

        return sheet.Find(address[(bracket + 1)..^1]) is { } sprite && sprite.Provides(type) ? sprite : null;
    }

    /// <summary>
    /// Puts the addressed location first, then the labelled ones that provide the type, older
    /// entries included. No match gives an empty list.
    /// </summary>
    public List<AssetLocation> Find(string? key, Type type)
    {
        List<AssetLocation> found = At(key, type) is { } addressed ? [addressed] : [];
        if (key is not null && _byLabel.TryGetValue(key, out var labelled))
        {
            found.AddRange(labelled.Where(location => location.Provides(type)));
        }

        return found;
    }

    /// <summary>Every address that provides the type, the latest entry of each.</summary>
    public IEnumerable<string> All(Type type) =>
        _byAddress.Where(entry => entry.Value.Exists(location => location.Provides(type))).Select(entry => entry.Key);

    private static List<AssetLocation> ListFor(Dictionary<string, List<AssetLocation>> map, string key) =>
        map.TryGetValue(key, out var list) ? list : map[key] = [];
}
