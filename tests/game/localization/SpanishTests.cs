/*
 * Compares the Spanish assets with the English ones from three sides: the markup inside each
 * translation, the presence of an entry for each text that the templates and game data show, and
 * the structure of the translated episodes. The tests read the JSON files and string tables
 * directly rather than the screen. Texts are gathered from the data by key and from the templates
 * by walking their labels, and each failure is reported as a line naming the table or file.
 */
using System.Text.RegularExpressions;
using Vestrel.Folivar.Localization;
using Vestrel.Localization;

namespace Vestrel.Folivar.Tests;

/// <summary>A text without a translation is shown in English without a word, so these compare the Spanish with what the game ships.</summary>
public sealed class SpanishTests : GameTest
{
    private const string Spanish = "es";
    private const string GameData = "Resources/Profiles/";

    private static readonly Regex PlaceholderOrTag = new(@"\{[^}]*\}|\[[^\]]*\]|<[^>]*>");
    /// <summary>
    /// Matches a single word with a capital straight after a small letter, such as "cardCollected",
    /// but neither "Free" nor anything with a space. A shown text of that shape is left out of the
    /// check too.
    /// </summary>
    private static readonly Regex NameOfEventOrCondition = new(@"^\w*[a-z][A-Z]\w*$");
    /// <summary>
    /// Matches only what stands between the quotes of a text, description or name, and steps over
    /// escaped quotes, so that a replacement leaves the key and the JSON around it intact.
    /// </summary>
    private static readonly Regex EpisodeWording = new("""(?<="(?:text|description|name)":\s*")(?:[^"\\]|\\.)*""");

    /// <summary>
    /// A file is listed once for each table that its texts are looked up in. The title of a story
    /// stands under both UI and Conversation, and so needs an entry in each.
    /// </summary>
    private static readonly (string Table, string File, string[] Keys)[] ShownGameData =
    [
        (LocalizationTables.UI, GameData + "achievements", ["name", "description"]),
        (LocalizationTables.UI, GameData + "cards", ["name"]),
        (LocalizationTables.UI, GameData + "cardSets", ["name"]),
        (LocalizationTables.UI, GameData + "offers", ["title", "tagText"]),
        (LocalizationTables.UI, GameData + "offerUIs", ["bonusText", "tagText"]),
        (LocalizationTables.UI, GameData + "parameters", ["sectionName"]),
        (LocalizationTables.UI, GameData + "quests", ["description"]),
        (LocalizationTables.UI, GameData + "seasonalCardCollectionEvents", ["startEventDescription"]),
        (LocalizationTables.UI, GameData + "shelves", ["title"]),
        (LocalizationTables.UI, GameData + "stories", ["title"]),
        (LocalizationTables.Conversation, GameData + "stories", ["title"]),
        (LocalizationTables.Conversation, GameData + "conversations", ["title", "description", "shortDescription"]),
        (LocalizationTables.Conversation, GameData + "storyEndings", ["title", "description"]),
        (LocalizationTables.Characters, GameData + "characters", ["name"]),
        (LocalizationTables.Characters, GameData + "stories", ["creators"]),
        (LocalizationTables.Personality, GameData + "stories", ["name"]),
        (LocalizationTables.Tutorial, GameData + "tutorials", ["name", "text"]),
        (LocalizationTables.Notifications, GameData + "gameNotifications", ["title", "body"]),
        (LocalizationTables.Closet, "GameData/characterLookConfig", ["visibleName"]),
    ];

    [Fact]
    public void Every_translation_keeps_its_placeholders_and_tags() => AssertNone(
        from path in Directory.GetFiles(AssetPath("Localization", Spanish))
        from entry in (JsonObject)JsonNode.Parse(File.ReadAllText(path))
        where MarkupOf(entry.Key) != MarkupOf(entry.Value.AsText)
        select $"{Path.GetFileName(path)}: \"{entry.Value.AsText}\" differs from \"{entry.Key}\"");

    [Fact]
    public void Every_text_of_the_templates_and_the_game_data_is_translated()
    {
        var inGameData =
            from shown in ShownGameData
            from text in TextsIn(JsonNode.Parse(File.ReadAllText(AssetPath(shown.File + ".json"))), shown.Keys)
            where !NameOfEventOrCondition.IsMatch(text)
            select (shown.Table, Text: text);
        // A label is passed over when its source text, in quotes, occurs anywhere in this code.
        var tools = CodeOfTestersTools();
        var inTemplates =
            from root in Roots()
            from label in LabelsIn(root)
            where !label.LocalizedString.IsEmpty && !tools.Contains($"\"{label.LocalizedString.SourceText}\"")
            select (Table: label.LocalizedString.Table!, Text: label.LocalizedString.SourceText);
        // The queries are lazy; ToList runs them here, while the source language is still
        // selected, and not after the switch below.
        var texts = inGameData.Concat(inTemplates).Distinct().ToList();

        Locales.Selected = Locales.Find(Spanish)!;

        // Looks in the table itself, because a label would quietly show the English. A table that
        // is missing altogether counts as lacking the text.
        AssertNone(
            from shown in texts
            where Locales.Strings(shown.Table)?.Find(StringTable.KeyOf(shown.Text)) is null
            select $"{shown.Table}.json lacks \"{shown.Text}\"");
    }

    /// <summary>
    /// Each instruction is compared in order with its wording cut down to its markup: "Hi {0}!" and
    /// "¡Hola {0}!" both become "{0}". An added, dropped or moved instruction therefore fails, as
    /// does any other changed value.
    /// </summary>
    [Fact]
    public void Translated_episodes_differ_from_the_English_ones_only_in_their_wording() =>
        Assert.All(Directory.GetFiles(AssetPath("Episodes", Spanish)), path =>
            Assert.Equal(StructureOf(AssetPath("Episodes", Locales.Source.Code, Path.GetFileName(path))), StructureOf(path)));

    private static string AssetPath(params string[] parts) => Path.Combine([Catalogue.AssetsFolder, .. parts]);

    /// <summary>
    /// Sorted, because a translation may change the order: "{0} of {1}" and "{1} de {0}" both give
    /// "{0}{1}". A placeholder lost or doubled still shows.
    /// </summary>
    private static string MarkupOf(string text) => string.Concat(PlaceholderOrTag.Matches(text).Select(match => match.Value).Order());

    // A note's "text" is a value that conditions compare, so it stays.
    private static IEnumerable<string> StructureOf(string path) =>
        from entry in new EpisodeScript(File.ReadAllText(path)).Instructions
        select entry["type"].AsText == "note" ? $"{entry}" : EpisodeWording.Replace($"{entry}", wording => MarkupOf(wording.Value));

    /// <summary>
    /// Searches at every depth: {"name":"A","items":[{"name":"B"}]} with the key "name" gives A and
    /// B. An empty string gives nothing, and a wanted key that holds an object or a list is
    /// searched further.
    /// </summary>
    private static IEnumerable<string> TextsIn(JsonNode node, string[] keys) => node switch
    {
        JsonObject members => members.SelectMany(member =>
            keys.Contains(member.Key) && member.Value is JsonString { AsText: not "" and var text } ? [text] : TextsIn(member.Value, keys)),
        JsonArray elements => elements.SelectMany(element => TextsIn(element, keys)),
        _ => [],
    };

    /// <summary>
    /// An address holds either one object or an array of them, so both kinds are asked for and
    /// joined into one sequence.
    /// </summary>
    private static IEnumerable<SceneObject> Roots() => Catalogue.Addresses<SceneObject>("init").Select(Catalogue.Get<SceneObject>)
        .Concat(Catalogue.Addresses<SceneObject[]>("init").SelectMany(Catalogue.Get<SceneObject[]>));

    private static IEnumerable<LocalizedText> LabelsIn(SceneObject parent) =>
        parent.Components.OfType<LocalizedText>().Concat(parent.Children.SelectMany(LabelsIn));

    // The testers' tools stay in English.
    private static string CodeOfTestersTools() => string.Concat(
        from folder in Directory.GetDirectories(Path.Combine(RepositoryFolder, "game"), "debugging", SearchOption.AllDirectories)
        from path in Directory.GetFiles(folder, "*.cs", SearchOption.AllDirectories)
        select File.ReadAllText(path));
}
