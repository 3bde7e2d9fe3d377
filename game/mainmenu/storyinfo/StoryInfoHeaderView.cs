namespace Vestrel.Folivar.MainMenu;

/// <summary>A story's title, its genres and its credits.</summary>
public sealed class StoryInfoHeaderView(
    StoryVisualsSettings storyVisualsSettings,
    LocalizedText title,
    SceneObject infoButton,
    TextTooltip creatorsTooltip,
    SceneObject genreTagsHolder,
    Template<StoryBadge> genreTagTemplate) : VyrnBehaviour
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

    public void InfoButtonClicked() => _ = creatorsTooltip.IsShown
        ? creatorsTooltip.HideTooltip()
        : creatorsTooltip.ShowTooltip(
            "Created by {0}",
            new Vector3(infoButton.WorldBounds.Center + new Vector2(0, infoButton.Height / 2), 0),
            Screen.Bounds,
            [new LocalizedValue(LocalizationTables.Characters, _storyProfile?.Creators ?? "")]);
}
