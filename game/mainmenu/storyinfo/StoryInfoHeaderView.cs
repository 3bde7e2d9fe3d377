/*
 * Fills the header of a story's page once and toggles the tooltip with its creators. Init stores
 * the story, which InfoButtonClicked later reads for the names, and adds as many genre badges as
 * GenreTagsThatFit allows.
 */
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

    public void Init(StoryProfile story)
    {
        // A repeated Init does nothing, as it would otherwise add the genre badges a second time.
        if (_storyProfile is not null)
        {
            return;
        }

        _storyProfile = story;
        title.SetText(story.Title);
        foreach (var genre in story.Genres.Take(GenreTagsThatFit()))
        {
            genreTagTemplate.Instantiate(genreTagsHolder).Init(storyVisualsSettings.GetStoryGenreSetting(genre));
        }
    }

    public void InfoButtonClicked()
    {
        // A tap on an open tooltip only hides it; TryHideTooltip returns false when there was none
        // to hide, and then it is shown.
        if (!TryHideTooltip())
        {
            var aboveButton = (infoButton.WorldBounds.Center + new Vector2(0, infoButton.Height / 2)).WithZ();
            var withinMargins = new Rect(Metrics.Gap, 0, Screen.Width - 2 * Metrics.Gap, Screen.Height);
            var creators = new LocalizedValue(LocalizationTables.Characters, _storyProfile?.Creators ?? "");
            creatorsTooltip.ShowTooltip("Created by\n{0}", aboveButton, withinMargins, [creators]);
        }
    }

    /// <summary>As many badges of the template's width as the row holds, with its padding and the gaps between them.</summary>
    public int GenreTagsThatFit()
    {
        var row = genreTagsHolder.Get<RowLayout>();
        var (padding, gap) = (row?.Padding ?? default, row?.Gap ?? 0);
        // One gap is added because the last badge needs none after it. With a width of 300,
        // padding of 10 on both sides, a gap of 10 and badges of 90, room is 290 and each badge
        // takes 100, so 2 fit.
        var room = genreTagsHolder.Width - padding.Left - padding.Right + gap;
        var width = genreTagTemplate.Build().SceneObject.Width + gap;
        // A badge width of zero or less gives 0 instead of a division, and a row narrower than its
        // padding gives 0 instead of a negative count.
        return width > 0 ? Math.Max(0, (int)(room / width)) : 0;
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
