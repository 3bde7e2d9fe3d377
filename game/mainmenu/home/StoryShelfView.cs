/*
 * Builds a shelf's row of cells from a template; Init must run before UpdateStories, which hands
 * each cell the stored title as its shelf name.
 */
namespace Vestrel.Folivar.MainMenu;

/// <summary>A title over a row of books.</summary>
public sealed class StoryShelfView(
    LocalizedText genreText, Graphic genreBackground, SceneObject contentObject, Template<StoryCell> storyCellTemplate) : VyrnBehaviour
{
    private string _genre = "";

    public void Init(string title, Color titleColor)
    {
        _genre = title;
        genreText.SetText(title);
        genreBackground.Color = titleColor;
    }

    public void UpdateStories(IEnumerable<StoryProfile> stories, bool showGenres)
    {
        // Old cells go first, inactive ones too, so a repeated call replaces the row instead of
        // adding to it.
        contentObject.GetAllInChildren<StoryCell>(includeInactive: true).ForEach(cell => cell.SceneObject.DestroyNow());
        foreach (var story in stories)
        {
            storyCellTemplate.Instantiate(contentObject).Init(story, _genre, showGenres);
        }
    }
}
