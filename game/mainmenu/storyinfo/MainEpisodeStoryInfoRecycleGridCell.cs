/*
 * Fills the row that offers the story's next step: start, resume, restart, or ask to be told of a
 * new episode. Show reads the next conversation and the completion flag from Reading, sets the
 * price and the button's visibility, then lets the progress state choose the texts and the
 * button's action. Describe writes title and description first and DescribeFinish may overwrite
 * them, so their order matters. Offer ties label and click together, while AskToRestart puts a
 * question before the replay that came with the row's data.
 */
using Vestrel.Folivar.Notifications;

namespace Vestrel.Folivar.MainMenu;

/// <summary>The row at which the player stands in a story.</summary>
public sealed class MainEpisodeStoryInfoRecycleGridCell(
    VyrnBehaviourContainer gameSystems, VyrnBehaviourContainer storyContainer, VyrnBehaviourContainer uiContainer, EpisodeCellParts parts)
    : EpisodeCell<MainStoryInfoRecycleGridCellData>(storyContainer, parts)
{
    private const string AnalyticsPlacement = "StoryView";
    private const string ButtonLabelStartConversation = "Start";
    private const string ButtonLabelResumeConversation = "Resume";
    private const string ButtonLabelReplayStory = "Restart";
    private const string ButtonLabelComingSoon = "Notify me";
    private const string BonusSceneCompleteTitle = "Bonus Scene Complete";

    private const string ComingSoonDescription =
        "A new episode is on its way! Enable the notifications and be the first to know when it’s out!";

    private const string ReplayStoryDescription =
        "Congratulations, you’ve completed the story! To explore different outcomes, "
        + "you can replay from the beginning or jump into any episode from the episode list.";

    private const string BonusSceneCompleteDescription =
        "Congratulations on finishing this exclusive bonus scene, a special reward unlocked through your journey! "
        + "Moments like these offer a deeper look beyond the main story. Keep completing card sets to unlock even more special memories!";

    protected override bool HidesMarkWhenExpanded => true;

    public override void OnInteractionUpdated(bool isInteractable, bool isTempInteractable, float animationDuration = 0)
    {
        // Stops a fade still running on the arrow, so that it cannot go on changing the alpha
        // against the new one.
        Tweens.Kill(Parts.Arrow);
        Parts.Arrow.TweenAlpha(isInteractable ? 1 : 0, animationDuration);
    }

    protected override void Show(MainStoryInfoRecycleGridCellData data)
    {
        var (story, episode) = (data.StoryProfile, data.ConversationProfile);
        var (next, isCompleted) = (Reading.GetNextConversationData(story.ProfileId), Reading.IsStoryCompleted(story.ProfileId));
        Parts.Price.SetPrice(next.ReadingPrice);
        // A completed story hides the button unless the next episode is still to come, when Notify
        // me needs it. In the ReplayStory state Restart therefore shows only while
        // IsStoryCompleted is false.
        Parts.ReadButton.SceneObject.SetActive(!isCompleted || next.StoryProgressState == StoryProgressState.ComingSoon);
        switch (next.StoryProgressState)
        {
            case StoryProgressState.ComingSoon:
                Describe(data, ComingSoonDescription);
                var notifier = gameSystems.Require<OutsideServices.ThirdPartyController>().EpisodeNotifier;
                // A story with nothing out yet awaits its first episode, as its First Look asks for, not the one after it.
                var awaited = story.AvailableConversationsCount == 0 ? story.GetConversationId(0) : next.NextConversationId;
                Offer(ButtonLabelComingSoon, () => notifier.NotifyMe(story.ProfileId, awaited, AnalyticsPlacement, story.IsComingSoon));
                break;
            case StoryProgressState.ReplayStory:
                Describe(data, ReplayStoryDescription);
                Offer(ButtonLabelReplayStory, () => AskToRestart(data));
                // Without an episode the flag passed is false, so the title stays as Describe
                // cleared it. A bonus scene gets its own description either way.
                DescribeFinish(story, isCompleted && episode is not null);
                break;
            default:
                Describe(data, withoutEpisode: "");
                // States not named above land here too: StartConversation reads Start, and the
                // rest read Resume.
                var isNew = next.StoryProgressState == StoryProgressState.StartConversation;
                Offer(
                    isNew ? ButtonLabelStartConversation : ButtonLabelResumeConversation,
                    () => Reading.ReadStory(story.ProfileId, data.Shelf, Parts.ReadButton));
                break;
        }
    }

    /// <summary>
    /// The row's own episode wins over the text for the state: withoutEpisode is used only when the
    /// profile is null, and it is looked up in the UI table, not in the Conversation table.
    /// </summary>
    private void Describe(StoryInfoRecycleGridData data, string withoutEpisode)
    {
        if (data.ConversationProfile is { } episode)
        {
            Parts.Episode.SetEpisodeTitle(data.CellIndex, episode);
            Parts.Description.SetText(episode.Description, LocalizationTables.Conversation);
        }
        else
        {
            Parts.Episode.ClearText();
            Parts.Description.SetText(withoutEpisode, LocalizationTables.UI);
        }
    }

    private void DescribeFinish(StoryProfile story, bool isCompleted)
    {
        if (isCompleted)
        {
            Parts.Episode.SetText(story.IsBonusScene ? BonusSceneCompleteTitle : "Finished Story", LocalizationTables.UI);
        }

        if (story.IsBonusScene)
        {
            Parts.Description.SetText(BonusSceneCompleteDescription, LocalizationTables.UI);
        }
    }

    /// <summary>
    /// The label also sets the button's Decides flag, so a new label whose action merely opens a
    /// question must join the pattern below.
    /// </summary>
    private void Offer(string label, Action action)
    {
        // Notify me and Restart only ask, and the answer decides.
        Parts.ReadButton.Decides = label is not (ButtonLabelComingSoon or ButtonLabelReplayStory);
        Parts.ReadButton.Label.SetText(label);
        Parts.ReadButton.Clicked.Add(action);
    }

    private void AskToRestart(MainStoryInfoRecycleGridCellData data) =>
        uiContainer.Require<UIController>().AskToRestartEpisode(async question =>
        {
            // The question stays open until the replay has finished, since Exit comes after the
            // await.
            await data.ReplayStoryAction();
            question.Exit();
        });
}
