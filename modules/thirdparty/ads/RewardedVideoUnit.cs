/*
 * Runs the rewarded video unit on top of AdUnit and announces its progress as events. Overridden
 * callbacks let the base class act first, and the event follows. A reward takes a detour:
 * OnRewarded queues its placement, and SetPaused hands queued placements out, in order of arrival,
 * once the unit is not paused.
 */
using Vestrel.Ads;
using Vestrel.Services;

namespace Vestrel.ThirdParty;

internal sealed class RewardedVideoUnit(IAdNetwork network, ApplovinMaxAdConfig config, GameLogger logger)
    : AdUnit(network, config.VideoAdUnitId, config.VideoLoadInitialRetryDelaySeconds, config.VideoLoadRetryAttempts, logger),
        IRewardedAdListener
{
    private const string RevenueCurrency = "USD";

    private readonly Queue<string> _heldRewards = [];
    private bool _isPaused;
    private double _shownAt;

    protected override (string Inside, string Leading) Kind => ("rewarded video ad", "Rewarded video ad");

    public void Show(string placement)
    {
        if (CanShow)
        {
            // Written only for a showing that goes ahead, so a refused call leaves the start time
            // of the last one intact.
            _shownAt = GameTime.Current;
            Logger.LogVerboseInfo($"Showing rewarded video ad for placement: {placement}");
            BeginShowing(placement);
        }
    }

    /// <summary>A reward that comes during a pause is held back, so that the player sees it arrive.</summary>
    public void SetPaused(bool paused)
    {
        _isPaused = paused;
        // The flag is checked again before each reward, because a listener may pause the unit in
        // the middle. Rewards for "shop" and then "bonus" held during a pause come out in that
        // same order on resume.
        while (!_isPaused && _heldRewards.TryDequeue(out var placement))
        {
            EventQueue.CallEvent(new AdRewardedVideoRewardReceived(this, placement));
        }
    }

    public override void OnLoadFailed(string failedUnitId, AdError error)
    {
        base.OnLoadFailed(failedUnitId, error);
        EventQueue.CallEvent(new AdRewardedVideoFailed(this, error.Code, placement: null));
    }

    public override void OnDisplayed(AdInfo ad)
    {
        base.OnDisplayed(ad);
        EventQueue.CallEvent(new AdRewardedVideoOpened(this));
    }

    public override void OnDisplayFailed(AdInfo ad, AdError error)
    {
        base.OnDisplayFailed(ad, error);
        EventQueue.CallEvent(new AdRewardedVideoFailed(this, error.Code, ad.Placement));
    }

    public override void OnHidden(AdInfo ad)
    {
        base.OnHidden(ad);
        EventQueue.CallEvent(new AdRewardedVideoClosed(this));
    }

    public void OnRewarded(AdInfo ad)
    {
        Logger.LogVerboseInfo($"Rewarded video ad received reward: {ad.UnitId}");
        EventQueue.CallEvent(new AdRewardedVideoFinishedWatching(this, ad.Placement));
        _heldRewards.Enqueue(ad.Placement);
        // Passing the current flag back changes no state: unpaused, it delivers the reward at
        // once; paused, the reward stays queued.
        SetPaused(_isPaused);
    }

    public void OnRevenuePaid(AdInfo ad)
    {
        Logger.LogInfo("Rewarded video ad revenue paid: {0}", ad);
        // The time reported runs from Show to this callback: shown at 100 and paid at 130 gives
        // 30.
        EventQueue.CallEvent(new AdRewardedVideoRevenuePaid(
            this, ad.UnitId, ad.Placement, ad.Network, ad.DemandSource, ad.Format,
            GameTime.Current - _shownAt, ad.Revenue, RevenueCurrency));
    }

    protected override void SetAvailable(bool available)
    {
        base.SetAvailable(available);
        EventQueue.CallEvent(new AdRewardedVideoAvailabilityChanged(this, available));
    }
}
