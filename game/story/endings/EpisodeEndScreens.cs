/*
 * Chooses the screens that follow an episode. Show gathers the facts in an Outcome and saves the
 * reward as owed. With a reward it opens the gift view, which runs CheckForNextEpisodeScreen as
 * its collect action; without one it runs that check directly. The check opens the view for the
 * next episode, the restart or the end of the story, or else loads the main menu.
 */
using Vestrel.Folivar.MainMenu;
using Vestrel.Folivar.SceneLoading;
using Vestrel.Folivar.Sound;

namespace Vestrel.Folivar.Story;

/// <summary>What follows an episode: its gift, if it earned one, and then the way on.</summary>
public sealed class EpisodeEndScreens(
    VyrnBehaviourContainer gameSystemContainer,
    VyrnBehaviourContainer resourcesContainer,
    VyrnBehaviourContainer storyContainer,
    UIController uiController)
{
    private const string StoryEndInfoView = "StoryEndInfoView";
    private const string StoryEndPlacement = "StoryEnd";
    private const string EndTrack = "endEpisode";
    private const string GiftSound = "rewardBox";

    private static readonly MenuDisplayOptions Overlay = MenuDisplayOptions.CreateOverlay(allowDuplicates: true);

    /// <summary>
    /// Looked up on each use, so the controller need not exist yet when this object is made.
    /// </summary>
    private StoryReadingController Reading => storyContainer.Require<StoryReadingController>();

    public void Show(int storyId, MutableResourceItem? reward, StoryEndingType? ending)
    {
        // A null ending is not early.
        var isEarlyEnding = ending is StoryEndingType.Checkpoint or StoryEndingType.DecisionPoint;
        // Gathered before the gift opens and kept, so that the choice of afterCollecting and the
        // later check rest on the same answers.
        var outcome = new Outcome(storyId, Reading.GetNextConversationData(storyId), isEarlyEnding, Reading.IsStoryCompleted(storyId));
        var sounds = SoundPlayerCache.GetMainSoundPlayer();
        sounds?.SetState(SoundConstants.Track, EndTrack);
        // The reward is saved as owed before its view is opened, so it is not lost if the game
        // ends while the gift is on screen. A null reward or an amount of 0 skips the gift.
        if (Promise(reward) is not { } pendingReward)
        {
            CheckForNextEpisodeScreen(outcome);
            return;
        }

        sounds?.TriggerEvent(GiftSound);
        // These conditions match the branches of CheckForNextEpisodeScreen that open a view. A
        // branch added there needs its condition here too, or the gift view would stay open along
        // with the new one. When none holds, only the main menu is left, and the gift view may
        // stay until the scene changes.
        var afterCollecting = outcome.OffersNextEpisode || outcome.IsEarlyEnding || outcome.IsStoryCompleted
            ? EpisodeEndView.CollectActionType.ExitThenExecuteAction
            : EpisodeEndView.CollectActionType.SkipExitExecuteImmediately;
        uiController.ShowMenu<EpisodeEndView>(nameof(EpisodeEndView), Overlay).OnCreated +=
            view => view.Init(storyId, outcome.IsStoryCompleted, pendingReward, () => CheckForNextEpisodeScreen(outcome), afterCollecting);
    }

    /// <summary>Saves a reward as owed, so that the next start pays it if nobody collects it. Null when there is nothing to give.</summary>
    public IPendingReward? Promise(ResourceItem? reward) =>
        reward is { Amount: > 0 } ? resourcesContainer.Require<ResourceController>().PendingRewardHandler.AddPendingReward(reward) : null;

    // Home only goes back, and changes nothing.
    public void ShowUnreadableEpisode() => uiController.ShowOneButtonGenericPopup(
        "Episode unavailable",
        "This episode could not be opened. Your progress is safe, so please try again later.",
        "Home",
        OpenMainMenu,
        GenericPopupExitAction.Confirm,
        exitOnTap: false).WithDecides(confirm: false);

    /// <summary>
    /// The order sets the priority. After an early ending with a next episode on offer, the player
    /// gets the next episode and not the restart view.
    /// </summary>
    private void CheckForNextEpisodeScreen(Outcome outcome)
    {
        if (outcome.OffersNextEpisode)
        {
            uiController.ShowMenu<NextEpisodeView>(nameof(NextEpisodeView), Overlay).OnCreated +=
                view => view.Init(outcome.StoryId, outcome.Next, Reading);
        }
        else if (outcome.IsEarlyEnding)
        {
            uiController.ShowMenu<RestartEpisodeView>(nameof(RestartEpisodeView), Overlay).OnCreated +=
                view => view.Init(outcome.StoryId, Reading);
        }
        else if (outcome.IsStoryCompleted)
        {
            uiController.ShowMenu<StoryInfoView>(StoryEndInfoView, Overlay).OnCreated +=
                view => view.Init(outcome.StoryId, StoryEndPlacement, shelf: "");
        }
        else
        {
            OpenMainMenu();
        }

        // Sent on every branch, the main menu included. The view has been asked for by then, but
        // its Init may still be waiting for OnCreated.
        EventQueue.CallEvent(new NextEpisodeCheckCompleted(this, outcome.IsEarlyEnding));
    }

    private void OpenMainMenu() => gameSystemContainer.Require<SceneLoader>().OpenMainMenuScene(TransitionAnimation.FadeInFadeOut);

    private sealed record Outcome(int StoryId, NextConversationData Next, bool IsEarlyEnding, bool IsStoryCompleted)
    {
        /// <summary>
        /// An episode that is still to come counts as an offer too, so NextEpisodeView opens for it
        /// instead of the main menu.
        /// </summary>
        public bool OffersNextEpisode => Next.StoryProgressState is StoryProgressState.StartConversation or StoryProgressState.ComingSoon;
    }
}
