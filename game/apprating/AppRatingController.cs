/*
 * Shows a rating popup at the end of an episode once the number of episodes read reaches a
 * configured threshold. OnStart queues the thresholds still ahead and subscribes only while
 * something is left to show; OnEpisodeEnded marks the popup as due and shows it unless the ending
 * is early. The mark lives in the player state, while the queue is rebuilt at each start. Opening
 * the popup also requests the review flow, whose result the yes button awaits.
 */
using Vestrel.Folivar.Support;
using Vestrel.Services;

namespace Vestrel.Folivar.AppRating;

/// <summary>After enough episodes, asks whether the player enjoys the game: a yes leads to the store's review, a no to support.</summary>
public sealed class AppRatingController(
    PlayerStateAccessor playerStateAccessor,
    ProfilesDataAccessor profilesDataAccessor,
    VyrnBehaviourContainer uiContainer,
    IReviewPrompt reviewPrompt) : EventScheduler
{
    private static readonly GameLogger Logger = GameLogger.CreateLogger<AppRatingController>(ColorPalette.YellowGreen);

    private Queue<int> _thresholds = [];
    private IEventSubscription? _episodeEnds;
    private Task<ReviewRequest>? _pendingRequest;

    private AppRatingState State => playerStateAccessor.PlayerState.AppRatingState;

    private int EpisodesRead => playerStateAccessor.PlayerState.TotalEpisodesReadCount;

    private bool HasMoreToShow => _thresholds.Count > 0 || State.ShouldShowPopupOnNextConversationEnd;

    protected override void OnStart()
    {
        var thresholds = profilesDataAccessor.ParametersContainer.GetParameters<AppRatingParameters>()?.PopupEpisodeThresholds ?? [];
        // A threshold equal to the count has been reached already: with 10 episodes read, 5, 10
        // and 20 leave just 20. Only the front of the queue is compared later, so the configured
        // thresholds have to ascend.
        _thresholds = new Queue<int>(thresholds.Where(threshold => threshold > EpisodesRead));
        if (!State.HasUserRatedApp && HasMoreToShow)
        {
            _episodeEnds = Subscribe<NextEpisodeCheckCompleted>(OnEpisodeEnded);
        }
    }

    private void OnEpisodeEnded(NextEpisodeCheckCompleted ended)
    {
        // The threshold is only peeked at here; an early ending leaves it queued and the mark set,
        // so the popup comes at the next ending that isn't early.
        if (_thresholds.TryPeek(out var threshold) && EpisodesRead >= threshold)
        {
            State.ShouldShowPopupOnNextConversationEnd = true;
        }

        if (State.ShouldShowPopupOnNextConversationEnd && !ended.IsEarlyEnding)
        {
            ShowRatingPopup();
        }
    }

    private void ShowRatingPopup()
    {
        uiContainer.Require<UIController>().ShowTwoButtonGenericPopup(
            "Enjoying Tessavel?", "Let us know what you think, your opinion is important to us!",
            "Yes", () => ShowReviewPrompt().Forget(), "No", ShowSupportPopup,
            GenericPopupExitAction.Cancel, exitOnTap: false, secondButtonAddress: "btn_red").WithDecides(confirm: true, cancel: true);

        // The queue may be empty here, when the saved mark alone called for the popup.
        _thresholds.TryDequeue(out _);
        State.ShouldShowPopupOnNextConversationEnd = false;
        // HasMoreToShow reads both the queue and the mark, so both are updated first; otherwise
        // the subscription would outlast the final popup.
        if (!HasMoreToShow)
        {
            Unsubscribe(_episodeEnds);
        }

        // Started as the popup opens, so ShowReviewPrompt awaits a request already under way.
        _pendingRequest = reviewPrompt.RequestReviewFlow();
    }

    private void ShowSupportPopup() => uiContainer.Get<UIController>()?.ShowOneButtonGenericPopup(
        "Thank you!", "If there is something we can do to improve our game, please let us know by contacting support.",
        "Support", () => CallEvent(new ShowHelpshiftFAQs(this)), GenericPopupExitAction.Cancel, exitOnTap: true);

    private async Task ShowReviewPrompt()
    {
        if (_pendingRequest is null)
        {
            return;
        }

        var request = await _pendingRequest;
        _pendingRequest = null;
        var error = request is { Error: ReviewError.NoError, ReviewInfo: { } info } ? await reviewPrompt.LaunchReviewFlow(info) : request.Error;
        if (error != ReviewError.NoError)
        {
            Logger.LogWarning("Android system rating prompt could not be shown: " + error);
            return;
        }

        // Records that the flow ended without an error, not that a review was written; later
        // starts then no longer subscribe.
        State.HasUserRatedApp = true;
        Unsubscribe(_episodeEnds);
    }
}
