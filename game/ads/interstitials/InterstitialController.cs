/*
 * Decides for each request whether an interstitial is shown, and sees that the requester's
 * callback runs. OnRequest either calls it at once or keeps it until the ad closes or fails, when
 * Complete runs it.
 */
using Vestrel.Ads;

namespace Vestrel.Folivar.Ads;

/// <summary>Answers requests for interstitials. Each day's first episode is spared.</summary>
public sealed class InterstitialController(
    VyrnBehaviourContainer container,
    AdController adController,
    IEventScheduler eventScheduler,
    InterstitialStateAccessor stateAccessor) : RegistrableVyrnBehaviour(container)
{
    /// <summary>
    /// Waits here only while an interstitial that was requested with a callback is on.
    /// </summary>
    private Action? _onComplete;

    public bool IsInterstitialAvailable(string placement) =>
        DebugSettings.AreInterstitialsEnabled() && adController.IsInterstitialAvailable(placement);

    protected override void OnStart()
    {
        eventScheduler.Subscribe<RequestInterstitialEvent>(OnRequest);
        eventScheduler.Subscribe<AdInterstitialClosed>(_ => Complete());
        eventScheduler.Subscribe<AdInterstitialFailed>(_ => Complete());
    }

    private void OnRequest(RequestInterstitialEvent request)
    {
        var state = stateAccessor.State;
        // The day's first episode start only sets the flag, without asking whether an ad is ready.
        // The second one that day reaches the check below.
        if (request.Placement == InterstitialPlacements.StartEpisode && !state.FirstEpisodeOfTheDayStarted)
        {
            state.FirstEpisodeOfTheDayStarted = true;
        }
        else if (IsInterstitialAvailable(request.Placement) && adController.TryShowInterstitial(request.Placement))
        {
            _onComplete = request.OnComplete;
            return;
        }

        request.OnComplete?.Invoke();
    }

    private void Complete()
    {
        // Emptied before the call, so a callback that requests another interstitial doesn't have
        // its new entry wiped, and a repeated ending runs nothing.
        var onComplete = _onComplete;
        _onComplete = null;
        onComplete?.Invoke();
    }
}
