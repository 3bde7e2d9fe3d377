/*
 * Turns rewarded video and interstitial events into one kind of analytics event, told apart by
 * status and type. Videos bring their own placement and amount. Interstitials are tied together by
 * a field: the start stores the placement, and the failure or close reports it and clears it.
 */
using Vestrel.Ads;

namespace Vestrel.Folivar.Ads;

internal sealed class AdAnalyticsReporter(VyrnBehaviourContainer gameSystems, AdStateAccessor adStateAccessor)
    : AnalyticsReporter(gameSystems)
{
    /// <summary>
    /// Set from an interstitial's start until its end, and null otherwise. The end handlers take
    /// the placement from here, not from their event.
    /// </summary>
    private string? _interstitialPlacement;

    /// <summary>
    /// The member names are sent as they are, through ToString, so renaming one changes the
    /// reported data.
    /// </summary>
    private enum AdStatus
    {
        AdStarted,
        AdFailed,
        AdFinished,
    }

    protected override void SubscribeToAnalyticsEvents()
    {
        Subscribe<GameAdRewardedVideoStarted>(video => ReportVideo(AdStatus.AdStarted, video));
        Subscribe<GameAdRewardedVideoFailed>(video => ReportVideo(AdStatus.AdFailed, video));
        Subscribe<GameAdRewardedVideoFinishedWatching>(video => ReportVideo(AdStatus.AdFinished, video));
        // The assignment inside the argument both stores the placement and passes it on.
        Subscribe<AdInterstitialStarted>(
            ad => Report(AdStatus.AdStarted, AnalyticsKeys.Interstitial, _interstitialPlacement = ad.Placement));
        Subscribe<AdInterstitialFailed>(_ => ReportInterstitialEnd(AdStatus.AdFailed, "failed"));
        Subscribe<AdInterstitialClosed>(_ => ReportInterstitialEnd(AdStatus.AdFinished, "closed"));
    }

    private void ReportVideo(AdStatus status, GameAdRewardedVideoEvent video) =>
        Report(status, AnalyticsKeys.RewardedVideo, video.Placement, video.Amount);

    private void ReportInterstitialEnd(AdStatus status, string how)
    {
        // An end without a recorded start is logged but still reported, with a null placement.
        if (_interstitialPlacement is null)
        {
            Log.Warning($"AdAnalyticsReporter: Interstitial placement is null on ad {how} event.");
        }

        Report(status, AnalyticsKeys.Interstitial, _interstitialPlacement);
        // Cleared after the report, so a later end can't borrow this ad's placement.
        _interstitialPlacement = null;
    }

    private void Report(AdStatus status, string type, string? placement, int? amount = null)
    {
        var data = new MessagePackAllowedTypeDictionary();
        data.Add(AnalyticsKeys.Name, status.ToString());
        data.Add(AnalyticsKeys.Type, type);
        data.Add(AnalyticsKeys.Number, adStateAccessor.State.GetTotalAdsWatched());
        data.Add(AnalyticsKeys.Placement, placement);
        // Only videos pass an amount. For interstitials the key is left out, while a video's
        // amount of 0 is still sent.
        if (amount is { } sent)
        {
            data.Add(AnalyticsKeys.Amount, sent);
        }

        AnalyticsController.ReportEvent(AnalyticsKeys.AdWatching, data);
    }
}
