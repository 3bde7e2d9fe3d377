/*
 * Checks the shipped content through the started game's profiles and the content catalogue, and
 * reads the files themselves where the loaded data would hide a loss. Most checks are queries that
 * yield one sentence per fault; they run only when AssertNone joins them, so a failure lists the
 * faults together rather than stopping at the first. FailuresOf supplies the checks that build
 * what the catalogue holds, and AddressesIn those that search game data. The constructor of
 * GameTest has already launched the game, so Shared is filled before a test starts.
 */
using System.Text.RegularExpressions;
using Vestrel.Folivar.Core;
using Vestrel.Folivar.Questionnaire;
using Vestrel.Folivar.Story;

namespace Vestrel.Folivar.Tests;

/// <summary>
/// The game drops bad data without a word, so these look at everything that it ships. They find categories, sections, templates and
/// scenes by themselves: a new feature is covered as soon as it is registered.
/// </summary>
public sealed class ContentTests : GameTest
{
    private const string Everything = "init";

    /// <summary>
    /// Only the end of a key counts, in whatever case: "coverImage" and "backgroundAddress" match,
    /// "imageId" does not.
    /// </summary>
    private static readonly Regex KeyOfAnAddress = new("(image|icon|iconName|sprite|cover|address)$", RegexOptions.IgnoreCase);
    /// <summary>
    /// The whole literal must be a name in lower case that ends in a letter or digit. So
    /// "icon_logo" is taken, while a beginning such as "icon_", to which code adds the rest, is
    /// passed over.
    /// </summary>
    private static readonly Regex IconInCode = new("\"((?:icon|glyph)_[a-z0-9_]*[a-z0-9])\"");

    private static string GameDataFolder => Path.Combine(Catalogue.AssetsFolder, "Resources", "Profiles");

    [Fact]
    public void No_record_of_game_data_is_dropped()
    {
        // The records written in the file are counted without the game's loader, as the loaded
        // list alone cannot show what it left out. A category without a file is skipped.
        var dropped =
            from category in ProfilesMetadataCache.ProfileTypes.Values
            let path = Path.Combine(GameDataFolder, category.Key + ".json")
            where File.Exists(path)
            let written = JsonNode.Parse(File.ReadAllText(path)).Count
            let loaded = Shared.Profiles.ProfilesContainer.GetAllProfiles<Profile>(category.ProfileType).Count
            where loaded != written
            select $"{category.Key}.json: only {loaded} of {written} records can be read";

        AssertNone(dropped);
    }

    [Fact]
    public void Every_section_of_the_parameters_is_there_and_whole() => AssertNone(
        from section in Shared.Profiles.ParametersContainer.Parameters
        where section.Value is null
        select $"parameters.json: \"{ParametersLoader.GeyKeyName(section.Key)}\" is missing or lacks a required key");

    [Fact]
    public void Every_address_in_game_data_and_every_icon_in_code_is_provided()
    {
        var inData =
            from path in Directory.GetFiles(GameDataFolder, "*.json")
            from address in AddressesIn(JsonNode.Parse(File.ReadAllText(path)), key: "")
            select (path, address);
        // This reads source text, so a new literal is checked even if no test runs the code that
        // uses it.
        var inCode =
            from path in Directory.GetFiles(Path.Combine(RepositoryFolder, "game"), "*.cs", SearchOption.AllDirectories)
            from match in IconInCode.Matches(File.ReadAllText(path))
            select (path, address: match.Groups[1].Value);

        // Path and address are compared as a pair: an address named twice in one file is reported
        // once, but one named in two files is reported for both.
        AssertNone(
            from named in inData.Concat(inCode).Distinct()
            where !Catalogue.Has<object>(named.address)
            select $"{Path.GetFileName(named.path)}: nothing provides \"{named.address}\"");
    }

    /// <summary>
    /// Each package is filed under two keys, its id and its product id, and a key with more than
    /// one package is a fault. Two packages of different classes that share the id 5 give "the id 5
    /// is given to" and both class names.
    /// </summary>
    [Fact]
    public void A_purchase_names_one_package_of_all_categories() => AssertNone(
        from package in Shared.Profiles.ProfilesContainer.GetAllProfilesIncludingDerived<InApp.InAppPackageProfile>()
        from key in new[] { $"the id {package.ProfileId}", $"the product id \"{package.PackageId}\"" }
        group package by key into named
        where named.Count() > 1
        select $"{named.Key} is given to {string.Join(", ", named.Select(package => package.GetType().Name))}");

    [Fact]
    public void Every_template_and_scene_can_be_built() => AssertNone(FailuresOf<SceneObject>().Concat(FailuresOf<SceneObject[]>()));

    [Fact]
    public void Every_picture_document_and_sound_bank_can_be_read()
    {
        var documents =
            from path in Directory.GetFiles(Catalogue.AssetsFolder, "*.json", SearchOption.AllDirectories)
            let error = Record.Exception(() => JsonNode.Parse(File.ReadAllText(path)))
            where error is not null
            select $"{path}: {error.Message}";
        var banks =
            from bank in Catalogue.Addresses<string>("SoundBanks/")
            where !Mixer.Main.LoadBank(bank)
            select $"the sound bank {bank} does not load";

        // FailuresOf lists its addresses at the call, so a catalogue without textures fails here
        // before a document or sound bank is read.
        AssertNone(documents.Concat(banks).Concat(FailuresOf<Texture>()));
    }

    /// <summary>
    /// Accessors are recognised by the end of the declared type's name, so a new one must keep that
    /// ending to be covered. A property that holds null is passed over.
    /// </summary>
    [Fact]
    public void Every_saved_state_is_in_the_save_document() => AssertNone(
        from property in typeof(SharedAssets).GetProperties()
        where property.PropertyType.Name.EndsWith("StateAccessor", StringComparison.Ordinal)
        where property.GetValue(Shared) is ScriptableMultiSerializableAccessor holder && !Shared.SavedStates.States.Contains(holder)
        select $"{property.Name} is not listed in {nameof(SharedAssets.SavedStates)}");

    [Fact]
    public void A_questionnaire_answer_shows_a_story_that_it_leads_to_and_leads_only_to_stories_that_can_be_read()
    {
        var questions = OpeningQuestions.Data;
        // NextId is a story when the answer starts one, and otherwise the next question, whose
        // answers are followed in turn. Questions must not lead back to themselves, or this would
        // not end.
        IEnumerable<int> StoriesAhead(IntroAnswer answer) => answer.Type == AnswerType.StartStory
            ? [answer.NextId]
            : questions.GetQuestion(answer.NextId).Answers.SelectMany(StoriesAhead);

        var answers = questions.Questions.SelectMany(question => question.Answers).ToList();
        // Both pictures must come from the same story. An answer that leads to stories 3 and 5 may
        // show back and front of 3, or back and front of 5, but not one of each.
        var showingAnother =
            from answer in answers
            let ahead = StoriesAhead(answer).ToList()
            where !ahead.Any(story => answer.BackgroundAddress == CoverImageNameFormatter.GetFullScreenCoverBackAddress(story)
                && answer.ForegroundAddress == CoverImageNameFormatter.GetFullScreenCoverFrontAddress(story))
            select $"\"{answer.Answer}\" shows {answer.BackgroundAddress}, but leads to the stories {string.Join(", ", ahead)}";
        // The pattern also matches null, so a story without a profile is reported along with one
        // that has no conversation available.
        var unreadable =
            from story in answers.Where(answer => answer.Type == AnswerType.StartStory).Select(answer => answer.NextId).Distinct()
            let profile = Shared.Profiles.ProfilesContainer.GetProfile<StoryProfile>(story)
            where profile is not { AvailableConversationsCount: > 0 }
            select $"an answer starts the story {story}, which has no episode to read";

        AssertNone(showingAnother.Concat(unreadable));
    }

    [Fact]
    public void Every_card_set_gives_a_bonus_scene_that_has_its_cover_and_can_be_read_in_every_language()
    {
        var languages = Directory.GetDirectories(Path.Combine(Catalogue.AssetsFolder, "Episodes"));
        var sets = Shared.Profiles.ProfilesContainer.GetAllProfiles<CardCollection.CardSetProfile>();
        Assert.NotEmpty(sets);

        // The arms are tried in order and the first fault stands for the set. The two null arms
        // must stay first, because the later ones read the scene. The last arm gives the first
        // language folder that lacks the opening episode's file, or null when none does, and null
        // means no fault.
        AssertNone(
            from set in sets
            let scene = set.BonusSceneId is { } id ? Shared.Profiles.ProfilesContainer.GetProfile<StoryProfile>(id) : null
            let cover = Shared.BonusSceneCovers.GetBonusSceneCover(set.BonusSceneId)
            let fault = scene switch
            {
                null when set.BonusSceneId is null => "gives no bonus scene",
                null => $"gives the bonus scene {set.BonusSceneId}, which is not a story",
                { IsBonusScene: false } => $"gives the story {scene.ProfileId}, which is not a bonus scene",
                { PublishedConversationsCount: < 1 } => $"gives the bonus scene {scene.ProfileId}, which has no episode out",
                _ when cover is null || !Catalogue.Has<object>(cover) => $"gives the bonus scene {scene.ProfileId}, which has no cover",
                _ when Shared.BonusSceneCovers.GetStoryIdForBonusScene(scene.ProfileId) is null =>
                    $"gives the bonus scene {scene.ProfileId}, which belongs to no story",
                _ => languages.Select(language => Path.Combine(language, $"instructions{scene.GetConversationId(0)}.json"))
                    .Where(path => !File.Exists(path))
                    .Select(path => $"gives the bonus scene {scene.ProfileId}, which lacks {Path.GetRelativePath(Catalogue.AssetsFolder, path)}")
                    .FirstOrDefault(),
            }
            where fault is not null
            select $"the card set {set.ProfileId} ({set.Name}) {fault}");
    }

    /// <summary>
    /// Not an iterator itself: the list and its check run at the call, and only the building waits
    /// until the result is read.
    /// </summary>
    private static IEnumerable<string> FailuresOf<T>()
    {
        var addresses = Catalogue.Addresses<T>(Everything).ToList();
        // Without this, a catalogue that lists nothing would pass as one without failures.
        Assert.NotEmpty(addresses);
        // A fault in disposing counts as well as one in building. The whole exception is kept, as
        // its stack shows which part could not be built.
        return
            from address in addresses
            let error = Record.Exception(() => (Catalogue.Get<T>(address) as IDisposable)?.Dispose())
            where error is not null
            select $"{address}: {error}";
    }

    /// <summary>
    /// A text has no key of its own within an array, so elements take the array's key less its
    /// final "s": {"icons": ["icon_a"]} is judged by "icon" and yields "icon_a". Empty texts and
    /// those with "://" are not looked up in the catalogue.
    /// </summary>
    private static IEnumerable<string> AddressesIn(JsonNode node, string key) => node switch
    {
        JsonObject members => members.SelectMany(member => AddressesIn(member.Value, member.Key)),
        JsonArray elements => elements.SelectMany(element => AddressesIn(element, key.TrimEnd('s'))),
        JsonString { AsText: { Length: > 0 } text } when KeyOfAnAddress.IsMatch(key) && !text.Contains("://") => [text],
        _ => [],
    };
}
