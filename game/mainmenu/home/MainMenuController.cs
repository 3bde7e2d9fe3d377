/*
 * Stacks a view for each of the catalogue's shelves below the carousel and sizes the content to
 * hold them. Refresh destroys the views and builds them all anew, at the start and whenever story
 * profiles are updated. A ShelfStoriesUpdated event refills one shelf in place, or falls back to
 * Refresh when that shelf has no view or no profile.
 */
namespace Vestrel.Folivar.MainMenu;

/// <summary>Lays Home's shelves out under the carousel, and again when the stories or the player's books change.</summary>
public sealed class MainMenuController(
    StoryCatalogue catalogue, SceneObject storyCarousel, Template<StoryShelfView> shelfTemplate, SceneObject content) : EventScheduler
{
    private readonly List<(ShelfType Type, StoryShelfView View)> _shelves = [];

    public float BottomPadding { get; init; }

    public void Refresh()
    {
        _shelves.ForEach(shelf => shelf.View.SceneObject.DestroyNow());
        _shelves.Clear();
        // Running offset from the top: with a carousel of 900 and shelves of 400, the views go to
        // -900, -1300 and so on.
        var height = storyCarousel.Height;
        foreach (var profile in catalogue.Shelves)
        {
            var view = shelfTemplate.Instantiate(content);
            view.SceneObject.AnchoredPosition = new Vector2(0, -height);
            view.Init(profile.Title, profile.TitleBackgroundColor);
            FillShelfWithStories(view, profile);
            _shelves.Add((profile.ShelfType, view));
            height += view.SceneObject.Height;
        }

        content.SizeDelta = content.SizeDelta with { Y = height + BottomPadding };
    }

    protected override void OnStart()
    {
        Subscribe<StoryProfilesUpdatedEvent>(_ => Refresh());
        Subscribe<ShelfStoriesUpdated>(UpdateShelfStories);
        Refresh();
    }

    private void FillShelfWithStories(StoryShelfView view, ShelfProfile shelf) =>
        view.UpdateStories(catalogue.StoriesOn(shelf), showGenres: shelf.ShelfType != ShelfType.GenreShelf);

    private void UpdateShelfStories(ShelfStoriesUpdated updated)
    {
        // Without a match, Find returns a default tuple whose View is null, so the pattern fails
        // and Refresh runs.
        if (_shelves.Find(shelf => shelf.Type == updated.ShelfType).View is { } view
            && catalogue.Shelves.FirstOrDefault(shelf => shelf.ShelfType == updated.ShelfType) is { } profile)
        {
            FillShelfWithStories(view, profile);
        }
        else
        {
            Refresh();
        }
    }
}
