/*
 * Fills an ordinary episode row and runs the restart of an episode already read. Show draws title,
 * description, price and marks from the row's data, and ties the button to a question. Agreeing to
 * it leads to Restart, which checks the funds, restarts the episode through Reading and then opens
 * the story.
 */
namespace Vestrel.Folivar.MainMenu;

/// <summary>
/// Any other row of the episode list. An episode that has been read can be restarted from it; one that is not out yet says so in its
/// heading, folded or not.
/// </summary>
public sealed class RegularEpisodeStoryInfoRecycleGridCell(
    VyrnBehaviourContainer storyContainer,
    VyrnBehaviourContainer uiContainer,
    VyrnBehaviourContainer resourcesContainer,
    NarrativeStateAccessor narrativeStateAccessor,
    EpisodeCellParts parts,
    SceneObject comingSoon) : EpisodeCell<RegularStoryInfoRecycleGridCellData>(storyContainer, parts)
{
    public const float DescriptionPositionOffsetIfButtonNotVisible = -100;
    public const float DescriptionPositionOffsetIfButtonIsVisible = -200;

    public override void OnInteractionUpdated(bool isInteractable, bool isTempInteractable, float animationDuration = 0)
    {
    }

    protected override void Show(RegularStoryInfoRecycleGridCellData data)
    {
        var episode = data.ConversationProfile;
        var state = narrativeStateAccessor.NarrativeState.GetStoryState(data.StoryProfile.ProfileId);
        // Priced as a conversation not yet started, since a restart begins the episode anew. A row
        // without an episode has a null price, which also skips the funds check in Restart.
        var price = episode is null
            ? null
            : Reading.GetReadingPrice(episode.ProfileId, isConversationStarted: false, isBonusScene: false, state);
        Parts.Episode.SetEpisodeTitle(data.CellIndex, episode);
        Parts.Description.SetText(
            episode?.Description ?? "Coming Soon", episode is null ? LocalizationTables.UI : LocalizationTables.Conversation);
        Parts.Price.SetPrice(price);
        Parts.Mark.SceneObject.SetActive(data.IsChapterFinished);
        comingSoon.SetActive(data.IsToCome);
        Parts.ReadButton.SceneObject.SetActive(data.IsChapterFinished);

        // An episode that has been read shows its restart button above the description.
        var description = Parts.Description.SceneObject;
        // Only Y changes: -200 leaves room for the button of a finished episode, and -100 is used
        // when the button is hidden.
        description.AnchoredPosition = description.AnchoredPosition with
        {
            Y = data.IsChapterFinished ? DescriptionPositionOffsetIfButtonIsVisible : DescriptionPositionOffsetIfButtonNotVisible,
        };
        // Restart only asks: the question's Yes decides.
        Parts.ReadButton.Decides = false;
        Parts.ReadButton.Clicked.Add(
            () => uiContainer.Require<UIController>().AskToRestartEpisode(question => Restart(data, price, question)));
    }

    private async Task Restart(StoryInfoRecycleGridData data, ResourceItem? price, GenericPopupView question)
    {
        var storyId = data.StoryProfile.ProfileId;
        // Too little currency only queues an analytics event. The return comes before the handlers
        // of Yes are cleared and without Exit, so the question can still be answered.
        if (price is not null && !resourcesContainer.Require<ResourceController>().ResourceTransactionHandler.CanSpendItem(price))
        {
            AnalyticsEventQueueHelper.QueueNotEnoughCurrencyEvent(
                NotEnoughCurrencyEventType.All, this, price.GetCurrency(), price.Amount, AnalyticsKeys.EpisodeRestart,
                AnalyticsAdditionalDataProvider.EpisodeCurrencyEventData(storyId, data.CellIndex));
            return;
        }

        var yes = question.GetConfirmButton().Button;
        // Cleared before the await, so that further taps on Yes while the restart runs do not
        // start a second one.
        yes.Clicked.Clear();
        // ReadStory is tried only if the restart succeeded. The question is closed here when
        // either step fails; when both succeed it is left open, with its Yes button handed to
        // ReadStory.
        if (!await Reading.RestartEpisode(storyId, data.CellIndex - 1, StoryInfoView.ReplayPlacement)
            || !Reading.ReadStory(storyId, data.Shelf, yes))
        {
            question.Exit();
        }
    }
}
