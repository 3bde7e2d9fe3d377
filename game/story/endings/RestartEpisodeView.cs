namespace Vestrel.Folivar.Story;

/// <summary>Follows an early ending: back to where it branched off, or a look at the endings found so far.</summary>
public sealed class RestartEpisodeView(
    ProfilesDataAccessor profilesDataAccessor,
    NarrativeStateAccessor narrativeStateAccessor,
    VyrnBehaviourContainer uiContainer,
    LocalizedText storyTitle,
    VyrnButton replayButton,
    LocalizedText episodeTitle) : MenuView
{
    private const string AnalyticsPlacement = "EarlyEndingScreen";

    private StoryReadingController _storyReadingController = null!;
    private StoryState _storyState = null!;

    public void Init(int storyId, StoryReadingController storyReadingController)
    {
        CallEventSync(new RestartEpisodeShown(this));
        _storyReadingController = storyReadingController;
        _storyState = narrativeStateAccessor.NarrativeState.GetStoryState(storyId)!;

        var profiles = profilesDataAccessor.ProfilesContainer;
        var story = profiles.GetProfile<StoryProfile>(storyId)!;
        var episode = profiles.GetProfile<ConversationProfile>(story.GetConversationId(_storyState.ConversationIndex - 1));
        storyTitle.SetText(story.Title);
        episodeTitle.SetText(
            "Episode {0}: {1}", [_storyState.ConversationIndex, new LocalizedValue(LocalizationTables.Conversation, episode?.Title ?? "")]);
    }

    public void EndingsButtonClicked() =>
        EndingsView.Show(uiContainer, _storyState.CollectedEndings, _storyState.StoryId, _storyState.LatestCollectedEndingId);

    public async Task ReplayStoryClicked()
    {
        replayButton.Clicked.Clear();
        if (!await _storyReadingController.ReplayStory(_storyState.StoryId, AnalyticsPlacement))
        {
            CallEvent(new ShowToastEvent(this, "This part of the story could not be restored"));
        }
        else if (!IsGone)
        {
            Read();
        }
    }

    // The story has been taken back by now: a player who is short of keys only needs another try at opening it.
    private void Read()
    {
        replayButton.Clicked.Clear();
        if (!_storyReadingController.ReadStory(_storyState.StoryId, placement: "", replayButton))
        {
            replayButton.Clicked.Add(Read);
        }
    }
}
