/*
 * Serves colour palettes that are read from a YAML asset or passed in directly. Load hands the
 * file's text to Parse, which turns each entry under _colorsByType into a colour type and its
 * swatches by way of ReadPalette and ReadColor. Lookups go through ColorTypeDictionary and answer
 * an unknown type or id with null, or in GetColors with a warning and a gap.
 */
using YamlDotNet.RepresentationModel;

namespace Vestrel.Folivar.Closet;

/// <summary>The closet's palettes by colour type. Of a type that is listed twice, the first list counts.</summary>
public sealed class ClosetColorsProvider(params IReadOnlyList<SerializableKeyValue<string, List<ClosetColor>>> colorsByType)
    : IClosetColorsProvider
{
    /// <summary>Where the palettes are authored, under the assets folder.</summary>
    public const string AssetPath = "Dev/Closet/Customization/FeatureAssets/ClosetColorsProvider.asset";

    private static readonly GameLogger Logger = GameLogger.CreateLogger<ClosetColorsProvider>(ColorPalette.Forrest);

    /// <summary>
    /// Built at the first access and then kept. Repeated types must be dropped before ToDictionary,
    /// which throws on a duplicate key.
    /// </summary>
    public IReadOnlyDictionary<string, List<ClosetColor>> ColorTypeDictionary =>
        field ??= colorsByType.DistinctBy(entry => entry.Key).ToDictionary(entry => entry.Key, entry => entry.Value);

    /// <summary>
    /// A damaged file is logged and gives no palettes: the closet can do without colours, but a story not without its closet.
    /// </summary>
    public static ClosetColorsProvider Load()
    {
        var path = Path.Combine(Catalogue.AssetsFolder, AssetPath);
        try
        {
            // Parse throws on a missing node or a malformed number, so a single bad swatch costs
            // the whole set of palettes.
            return Parse(File.ReadAllText(path));
        }
        catch (Exception error)
        {
            Logger.LogError("{0} cannot be read: {1}", path, error.Message);
            return new ClosetColorsProvider();
        }
    }

    public static ClosetColorsProvider Parse(string yaml)
    {
        var stream = new YamlStream();
        stream.Load(new StringReader(yaml));
        // The spread reads the entries right here, not lazily, so that their errors surface inside
        // Load's try block.
        return new([.. ((YamlSequenceNode)stream.Documents[0].RootNode["Asset"]["_colorsByType"]).Select(ReadPalette)]);
    }

    public IEnumerable<string> GetColorTypes() => ColorTypeDictionary.Keys;

    public ClosetColor? GetColor(string? colorType, int colorId) =>
        colorType is null ? null : GetAllColors(colorType)?.FirstOrDefault(color => color.Id == colorId);

    /// <summary>
    /// Runs only as it is enumerated, and a second enumeration logs its warnings again. Colours
    /// come in the order of the ids, and a repeated id repeats its colour.
    /// </summary>
    public IEnumerable<ClosetColor> GetColors(string? colorType, IEnumerable<int> colorIds)
    {
        foreach (var id in colorIds)
        {
            if (GetColor(colorType, id) is { } color)
            {
                yield return color;
            }
            else
            {
                Logger.LogWarning("The closet has no {0} colour {1}.", colorType, id);
            }
        }
    }

    public IReadOnlyList<ClosetColor>? GetAllColors(string colorType) => ColorTypeDictionary.GetValueOrDefault(colorType);

    private static SerializableKeyValue<string, List<ClosetColor>> ReadPalette(YamlNode entry) =>
        new((string)entry["_key"]!, [.. ((YamlSequenceNode)entry["_value"]).Select(ReadColor)]);

    private static ClosetColor ReadColor(YamlNode swatch)
    {
        var id = int.Parse((string)swatch["_id"]!, CultureInfo.InvariantCulture);
        return new ClosetColor(id, new Color(Channel("r"), Channel("g"), Channel("b"), Channel("a")));

        // The invariant culture makes "0.5" one half even where the decimal separator is a comma.
        float Channel(string name) => float.Parse((string)swatch["_color"][name]!, CultureInfo.InvariantCulture);
    }
}
