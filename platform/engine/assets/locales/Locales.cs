namespace Vestrel.Engine;

/// <summary>The languages of the content, the one in force, and its string and asset tables.</summary>
public static class Locales
{
    internal const string Folder = "Localization";
    private const string ListFile = "locales.json";

    private static readonly Dictionary<(string Locale, string Table), StringTable?> StringTables = [];
    private static Locale _selected;
    private static IReadOnlyList<Locale> _available;

    static Locales()
    {
        _available = [_selected = Source];
        StaticState.OnReset(() =>
        {
            _available = [_selected = Source];
            StringTables.Clear();
            Changed = null;
        });
    }

    public static event Action? Changed;

    /// <summary>The language that the texts are written in.</summary>
    public static Locale Source { get; } = new("en", "English");

    /// <summary>The source language first. The list is read with the names of the content files, and waits for them.</summary>
    public static IReadOnlyList<Locale> Available
    {
        get
        {
            Catalogue.WaitForFiles();
            return _available;
        }
    }

    public static Locale Selected
    {
        get => _selected;
        set
        {
            if (value != _selected)
            {
                _selected = value;
                Changed?.Invoke();
            }
        }
    }

    /// <summary>Ends once the languages of the content are known, without holding the thread that awaits it.</summary>
    public static Task Initialized() => Catalogue.FilesRead();

    public static Locale? Find(string code) => Available.FirstOrDefault(locale => locale.Code == code);

    /// <summary>A table of the selected locale. One that nobody has translated yet is empty; a damaged one gives nothing.</summary>
    public static StringTable? Strings(string? table)
    {
        if (string.IsNullOrEmpty(table))
        {
            return null;
        }

        var key = (Selected.Code, table);
        if (!StringTables.TryGetValue(key, out var strings))
        {
            var translations = ReadTexts(Path.Combine(Catalogue.AssetsFolder, Folder, Selected.Code, table + ".json"));
            StringTables[key] = strings = translations is null ? null : new StringTable(translations);
        }

        return strings;
    }

    /// <summary>
    /// A table of the selected locale. One that nobody has begun to translate is the source language's, as its texts are.
    /// </summary>
    public static AssetTable? Assets(string? table) => AssetsOf(Selected, table) ?? AssetsOf(Source, table);

    /// <summary>Loads an entry of an asset table of the selected locale. A missing one fails the handle without a log line.</summary>
    public static LoadHandle<T> LoadAsset<T>(string? table, string key) => Assets(table)?.Find(key, typeof(T)) is { } location
        ? Catalogue.Load<T>(location, key)
        : LoadHandle<T>.Begin($"Load \"{key}\"", () => throw new MissingTableEntryException(table, key));

    /// <summary>Reads the list of languages, on any thread; a damaged list is told rather than logged, and gives none.</summary>
    internal static (List<KeyValuePair<string, string>> Listed, string? Problem) ReadList(string assetsFolder)
    {
        var path = Path.Combine(assetsFolder, Folder, ListFile);
        try
        {
            return (ReadTextsOrThrow(path), null);
        }
        catch (Exception error) when (error is JsonFormatException or InvalidDataException or IOException)
        {
            return ([], $"{path} cannot be read: {error.Message}");
        }
    }

    /// <summary>Makes the listed languages the available ones, and answers what the catalogue is to hold for each.</summary>
    internal static List<(AssetLocation Location, string Label)> Adopt(List<KeyValuePair<string, string>> listed)
    {
        _available = [.. listed.Select(entry => new Locale(entry.Key, entry.Value)).Prepend(Source).DistinctBy(locale => locale.Code)];
        StringTables.Clear();

        // So that a language without any files of its own still has something under its download label.
        return
        [
            .. _available.Select(locale =>
                ((AssetLocation)new ObjectLocation($"locale-{locale.Code}", locale), ContentScan.LabelOfLocale(locale.Code))),
        ];
    }

    private static AssetTable? AssetsOf(Locale locale, string? table) =>
        Catalogue.Index.Find(AssetTable.LabelOf(locale.Code, table), typeof(object)) is [_, ..] entries ? new AssetTable(entries) : null;

    private static List<KeyValuePair<string, string>>? ReadTexts(string path)
    {
        try
        {
            return ReadTextsOrThrow(path);
        }
        catch (Exception error) when (error is JsonFormatException or InvalidDataException or IOException)
        {
            Log.Error($"{path} cannot be read: {error.Message}");
            return null;
        }
    }

    private static List<KeyValuePair<string, string>> ReadTextsOrThrow(string path)
    {
        if (!File.Exists(path))
        {
            return [];
        }

        var texts = JsonNode.Parse(File.ReadAllText(path)) as JsonObject ?? throw new InvalidDataException("It is not a JSON object.");
        return [.. texts.Select(entry => KeyValuePair.Create(entry.Key, entry.Value.AsText))];
    }
}
