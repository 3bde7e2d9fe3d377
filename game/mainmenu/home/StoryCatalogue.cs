/*
 * Works out the shelves and the carousel from game data and the player's narrative state, and
 * stores no results, so a new call sees the current state. Shelves filters through
 * ShouldShowShelf, which asks StoriesOn whether certain shelves have anything to offer. Both give
 * lazy sequences that repeat their work, including the warnings for unknown ids, at each
 * enumeration, whereas CarouselStories returns a finished list.
 */
namespace Vestrel.Folivar.MainMenu;

/// <summary>Decides what Home shows: the shelves and their order, the stories on each, and the stories of the carousel.</summary>
public sealed class StoryCatalogue(ProfilesDataAccessor gameData, NarrativeStateAccessor narrativeStateAccessor)
{
    private const int MaxStoriesToShow = 3;

    private static readonly GameLogger Logger = GameLogger.CreateLogger<StoryCatalogue>(ColorPalette.Teal);

    /// <summary>Coming-soon shelves first, then the genre that the player started with, then the rest as game data lists them.</summary>
    public IEnumerable<ShelfProfile> Shelves => AllShelves.Where(ShouldShowShelf)
        .OrderByDescending(shelf => shelf.ShelfType == ShelfType.ComingSoonShelf)
        .ThenByDescending(shelf => shelf.ShelfType == ShelfType.GenreShelf && shelf.Title == Narrative.StartingStoryGenre?.ToString());

    private NarrativeState Narrative => narrativeStateAccessor.NarrativeState;

    private List<ShelfProfile> AllShelves => gameData.ProfilesContainer.GetAllProfiles<ShelfProfile>();

    private IEnumerable<StoryProfile> ShownStories =>
        gameData.ProfilesContainer.GetAllProfiles<StoryProfile>()
            .Where(story => StoriesConstants.CheckShowingDevelopmentStory(story.ProfileId));

    /// <summary>
    /// A shelf type without a case here gets no stories, and ShouldShowShelf then hides the shelf.
    /// </summary>
    public IEnumerable<StoryProfile> StoriesOn(ShelfProfile shelf) => shelf.ShelfType switch
    {
        ShelfType.MyBooks => Known(Narrative.ReadingOrder, shelf),
        ShelfType.GenreShelf => Known(shelf.StoryIds, shelf).Where(story => story.AvailableConversationsCount > 0),
        ShelfType.CustomShelf => Known(shelf.StoryIds, shelf),
        ShelfType.ComingSoonShelf => ShownStories.Where(story => story.IsComingSoon),
        ShelfType.FullyReleasedShelf => ShownStories.Where(story => story.IsFullyReleased),
        _ => [],
    };

    /// <summary>What the player is reading; failing that what is new to them, then a finished story, then the default one.</summary>
    public List<int> CarouselStories(Func<int, NextConversationData> nextOf)
    {
        var myBooks = Narrative.ReadingOrder.Where(Exists).ToList();
        var defaultStory = gameData.ParametersContainer.GetParameters<StoryParameters>()?.DefaultCarouselStoryId ?? 0;
        // The sources stand in order of preference and are not mixed: the first that yields a
        // story wins. With books 4 and 7 both at ReplayStory, neither ended early, and story 9 on
        // a shelf without a state, the result is [9], not [9, 4]. A replay that ended early still
        // counts as being read.
        IEnumerable<int>[] sources =
        [
            myBooks.Where(id => nextOf(id).StoryProgressState != StoryProgressState.ReplayStory
                || Narrative.GetStoryState(id) is { HasEndedEarly: true }),
            AllShelves.SelectMany(shelf => shelf.StoryIds).Distinct().Where(id => Exists(id) && Narrative.GetStoryState(id) is null),
            myBooks.Take(1),
            Exists(defaultStory) ? [defaultStory] : [],
        ];
        // The sources are lazy, so nextOf runs only until three books pass or the books run out.
        return sources.Select(source => source.Take(MaxStoriesToShow).ToList()).FirstOrDefault(chosen => chosen.Count > 0) ?? [];
    }

    /// <summary>
    /// Genre and custom shelves stay even when empty; the others need at least one story.
    /// </summary>
    private bool ShouldShowShelf(ShelfProfile shelf) =>
        shelf.ShelfType is ShelfType.GenreShelf or ShelfType.CustomShelf || StoriesOn(shelf).Any();

    private StoryProfile? Find(int storyId) => gameData.ProfilesContainer.GetProfile<StoryProfile>(storyId);

    private bool Exists(int storyId) => Find(storyId) is not null;

    private IEnumerable<StoryProfile> Known(IEnumerable<int> storyIds, ShelfProfile shelf)
    {
        foreach (var id in storyIds)
        {
            if (Find(id) is { } story)
            {
                yield return story;
            }
            else
            {
                Logger.LogWarning($"Story {id} is left off the shelf \"{shelf.Title}\": game data does not list it.");
            }
        }
    }
}
