/*
 * Checks the shipped stories as one body: which genre leads the shelves, whether the scripts use
 * each style the game offers, and whether a new player's purse fits the prices. The tests share
 * the list of published episode ids; two of them read the English script of each and query its
 * instructions, including spawned ones. The balances come from the wallet of the freshly started
 * game, so they stand for what a new player owns.
 */
using Vestrel.Folivar.Animations;
using Vestrel.Folivar.Character;
using Vestrel.Folivar.Core;
using Vestrel.Folivar.Currency;
using Vestrel.Folivar.Resources;
using Vestrel.Folivar.Story;

namespace Vestrel.Folivar.Tests;

/// <summary>The published stories taken together: what a reader meets in them, and what they cost.</summary>
public sealed class CatalogueTests : GameTest
{
    private ProfilesContainer Profiles => Shared.Profiles.ProfilesContainer;

    /// <summary>
    /// Takes the leading published ids of each story that is no bonus scene: with five ids and a
    /// published count of two, only the first two count. Unpublished episodes therefore neither
    /// satisfy the style test nor add to the costs.
    /// </summary>
    private List<int> EpisodeIds =>
    [
        .. Profiles.GetAllProfiles<StoryProfile>().Where(story => !story.IsBonusScene)
            .SelectMany(story => story.ConversationIds.Take(story.PublishedConversationsCount)),
    ];

    [Fact]
    public void The_genre_of_the_story_that_a_player_starts_with_leads_the_shelves()
    {
        // One library serves the whole loop, so its shelves have to follow a genre that is set
        // after it was built.
        var library = new MainMenu.StoryCatalogue(Shared.Profiles, Shared.Narrative);
        foreach (var story in Profiles.GetAllProfiles<StoryProfile>().Where(story => story is { IsBonusScene: false, IsComingSoon: false }))
        {
            Shared.Narrative.NarrativeState.StartingStoryGenre = story.MainGenre;
            Assert.Equal($"{story.MainGenre}", library.Shelves.First(shelf => shelf.ShelfType != ShelfType.ComingSoonShelf).Title);
        }
    }

    [Fact]
    public void Ordinary_reading_meets_every_style_call_transition_and_skeleton()
    {
        var entries = Instructions();
        // Speakers without a look record give null and are dropped by OfType, so they count for no
        // skeleton.
        var skeletons = Values("dialogue_line", "character").Select(Profiles.GetProfile<NpcLookProfile>).OfType<NpcLookProfile>()
            .Select(record => (int)record.Look.Skeleton);

        AssertNone(
        [
            .. Unused<SpeechBubbleStyle>(Values("dialogue_line", "style")),
            .. Unused<NarrationBubbleStyle>(Values("narration", "style")),
            .. Unused<HintStyle>(Values("show_hint_bubble", "style")),
            .. Unused<PhoneCallType>(Values("start_phone", "callType")),
            .. Unused<TransitionAnimation>(Values("scene", "overlay", (int)TransitionAnimation.FadeInFadeOut)
                .Concat(Values("show_overlay", "overlayType"))),
            .. Unused<SkeletonType>(skeletons),
        ]);

        // An absent key still counts as a use of its default: 0 for most, but FadeInFadeOut for a
        // scene that names no overlay.
        IEnumerable<int> Values(string type, string key, int whenMissing = 0) =>
            entries.Where(entry => entry["type"].AsText == type).Select(entry => entry.HasKey(key) ? entry[key].AsInt : whenMissing);
    }

    [Fact]
    public void A_new_player_starts_with_keys_for_every_episode_and_gems_for_most_extras_but_not_all()
    {
        var episodes = EpisodeIds.Select(id => Profiles.GetProfile<ConversationProfile>(id)!).ToList();
        var parameters = Shared.Profiles.ParametersContainer.GetParameters<StoryParameters>()!;
        // An episode without a price of its own costs the default. The lower bound of 1 in the
        // check below keeps an empty catalogue from passing.
        var keysNeeded = episodes.Sum(episode => episode.FirstReadingPrice ?? StoryParameters.DefaultFirstReadingPrice);
        // Adds up the options of all choices, though a reader takes one per choice. Free premium
        // options are skipped, and an option whose category is not found adds 0.
        var extras = Instructions().SelectMany(entry => EpisodeScript.Elements(entry["options"]))
            .Where(option => !option["freePremium"].AsBool)
            .Sum(option => parameters.GetChoiceCostCategory(option["costCategory"].AsText)?.Amount ?? 0);

        // Refills and rewards are left out: a quick reader must not have to wait for them.
        Assert.InRange(keysNeeded, 1, Balance(CurrencyType.Keys));
        // With extras of 101 gems, a purse of 50 to 100 passes: at least half, rounded down, but
        // never the full sum.
        Assert.InRange(Balance(CurrencyType.Gems), extras / 2, extras - 1);
    }

    /// <summary>
    /// Unboxing an int as T works only for enums that are stored as int; another underlying type
    /// would throw here.
    /// </summary>
    private static IEnumerable<string> Unused<T>(IEnumerable<int> used) where T : struct, Enum =>
        Enum.GetValues<T>().Except(used.Select(value => (T)(object)value)).Select(value => $"no episode uses {typeof(T).Name}.{value}");

    private List<JsonNode> Instructions() =>
    [
        .. EpisodeIds.Select(id => Path.Combine(Catalogue.AssetsFolder, "Episodes", "en", $"instructions{id}.json"))
            .SelectMany(path => new EpisodeScript(File.ReadAllText(path)).Instructions),
    ];

    private int Balance(CurrencyType currency) =>
        Shared.Resources.Require<ResourceController>().ResourceTransactionHandler.GetAmountForItem(currency.ToItem(1));
}
