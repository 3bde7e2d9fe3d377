/*
 * Fills a book's cell from a story profile and opens the story's info view on a click. Init must
 * come first, since the click and the progress update both read the profile that it stores. After
 * that only the bar follows the player's state: it is recomputed on StoryResetEvent, while the
 * title, cover and badges stay as Init set them.
 */
namespace Vestrel.Folivar.MainMenu;

/// <summary>A book on a shelf, with a bar of how far it has been read.</summary>
public sealed class StoryCell(
    VyrnBehaviourContainer uiContainer,
    StoryVisualsSettings storyVisualsSettings,
    NarrativeStateAccessor narrativeStateAccessor,
    ProfilesDataAccessor profilesDataAccessor,
    MainStoryInfoCellGenreTag tagBadge,
    MainStoryInfoCellGenreTag genreBadge,
    AddressedImage storyCover,
    LocalizedText storyTitle,
    Bar progressBar) : EventScheduler
{
    private StoryProfile _storyProfile = null!;
    private string _currentShelf = "";

    public void Init(StoryProfile storyProfile, string shelf, bool shouldShowGenre)
    {
        (_storyProfile, _currentShelf) = (storyProfile, shelf);
        SceneObject.Name = $"StoryCell{storyProfile.ProfileId}";
        tagBadge.SceneObject.SetActive(storyVisualsSettings.ShouldShowTagUI(storyProfile.Tag));
        tagBadge.Init(Palette.Coral, storyVisualsSettings.GetStoryTagText(storyProfile.Tag));
        genreBadge.SceneObject.SetActive(shouldShowGenre);
        genreBadge.Init(storyVisualsSettings.GetStoryGenreSetting(storyProfile.MainGenre));
        storyCover.SetSpriteByAddress(CoverImageNameFormatter.GetBookCoverAddress(storyProfile.ProfileId), throwOnError: false);
        storyTitle.SetText(storyProfile.Title);
        SetStoryProgress();
    }

    public void StoryCellClicked() => StoryInfoView.Show(uiContainer, _storyProfile.ProfileId, _currentShelf, _currentShelf);

    /// <summary>
    /// The event is not checked for its story, as recomputing an unaffected cell gives the same
    /// bar.
    /// </summary>
    protected override void OnStart() => Subscribe<StoryResetEvent>(_ => SetStoryProgress());

    private void SetStoryProgress()
    {
        var read = narrativeStateAccessor.NarrativeState.GetStoryState(_storyProfile.ProfileId)?.ConversationIndex ?? 0;
        var planned = _storyProfile.PlannedNumberOfEpisodes;
        progressBar.SceneObject.SetActive(!_storyProfile.IsComingSoon);
        // An index of 3 with 12 episodes planned fills a quarter; without the cast, integer
        // division would make that 0. A plan of zero leaves the bar empty, and an index beyond the
        // plan stops at full.
        progressBar.Value = planned > 0 ? Maths.Clamp01((float)read / planned) : 0;
        if (profilesDataAccessor.ParametersContainer.GetParameters<UIParameters>() is { } colors)
        {
            progressBar.Fill.Color = progressBar.Value >= 1 ? colors.StoryMeterCompletedColor : colors.StoryMeterInProgressColor;
        }
    }
}
