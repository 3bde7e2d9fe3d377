namespace Vestrel.Folivar.MainMenu;

/// <summary>A story's title, its genres and its credits.</summary>
public sealed class StoryInfoHeaderView(
    StoryVisualsSettings storyVisualsSettings,
    LocalizedText title,
    SceneObject infoButton,
    TextTooltip creatorsTooltip,
    SceneObject genreTagsHolder,
    Template<MainStoryInfoCellGenreTag> genreTagTemplate) : VyrnBehaviour
{
    private StoryProfile? _storyProfile;

    public int MaxGenreTags { get; init; } = 3;

    public void Init(StoryProfile story)
    {
        if (_storyProfile is not null)
        {
            return;
        }

        _storyProfile = story;
        title.SetText(story.Title);
        foreach (var genre in story.Genres.Take(MaxGenreTags))
        {
            genreTagTemplate.Instantiate(genreTagsHolder).Init(storyVisualsSettings.GetStoryGenreSetting(genre));
        }
    }

    public void InfoButtonClicked()
    {
        if (!TryHideTooltip())
        {
            var aboveButton = (infoButton.WorldBounds.Center + new Vector2(0, infoButton.Height / 2)).WithZ();
            var withinMargins = new Rect(Metrics.Gap, 0, Screen.Width - 2 * Metrics.Gap, Screen.Height);
            var creators = new LocalizedValue(LocalizationTables.Characters, _storyProfile?.Creators ?? "");
            creatorsTooltip.ShowTooltip("Created by\n{0}", aboveButton, withinMargins, [creators]);
        }
    }

    public bool TryHideTooltip()
    {
        var wasShown = creatorsTooltip.IsShown;
        if (wasShown)
        {
            creatorsTooltip.HideTooltip();
        }

        return wasShown;
    }
}
