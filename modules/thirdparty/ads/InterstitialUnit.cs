/*
 * Runs the interstitial ad unit on top of AdUnit. Show begins a showing only while CanShow holds,
 * and the overridden callbacks go to the base class first and are then announced through
 * EventQueue.
 */
using Vestrel.Ads;
using Vestrel.Services;

namespace Vestrel.ThirdParty;

internal sealed class InterstitialUnit(IAdNetwork network, ApplovinMaxAdConfig config, GameLogger logger)
    : AdUnit(
        network, config.InterstitialUnitId, config.InterstitialLoadInitialRetryDelaySeconds, config.InterstitialLoadRetryAttempts, logger)
{
    protected override (string Inside, string Leading) Kind => ("interstitial", "Interstitial");

    public void Show(string placement)
    {
        if (CanShow)
        {
            Logger.LogVerboseInfo($"Showing interstitial: {placement}");
            // The placement reaches only the log line; the showing itself begins without one.
            BeginShowing(placement: null);
        }
    }

    public override void OnLoaded(AdInfo ad)
    {
        // The base goes first, so that its own handling is done before listeners react.
        base.OnLoaded(ad);
        EventQueue.CallEvent(new AdInterstitialReady(this));
    }

    public override void OnDisplayed(AdInfo ad)
    {
        base.OnDisplayed(ad);
        EventQueue.CallEvent(new AdInterstitialOpened(this));
    }

    public override void OnDisplayFailed(AdInfo ad, AdError error)
    {
        base.OnDisplayFailed(ad, error);
        EventQueue.CallEvent(new AdInterstitialFailed(this, error.Code));
    }

    public override void OnHidden(AdInfo ad)
    {
        base.OnHidden(ad);
        EventQueue.CallEvent(new AdInterstitialClosed(this));
    }
}
