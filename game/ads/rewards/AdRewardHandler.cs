/*
 * Ties one ad placement to one reward. The constructor subscribes to the ad events on the given
 * scheduler, and events for other placements are dropped. A grant goes to the subclass's
 * HandleRewardFromAd, while start, failure and finish are raised again as game events carrying the
 * subclass's analytics placement and amount. Callers use the public members to show the ad and to
 * read its availability and counts.
 */
using Vestrel.Ads;

namespace Vestrel.Folivar.Ads;

/// <summary>Offers the video of one placement and applies its reward, for as long as the screen that made it is there.</summary>
public abstract class AdRewardHandler
{
    private readonly AdController _adController;
    private readonly string _placement;

    /// <summary>
    /// Nothing here unsubscribes, so the subscriptions belong to the scheduler. Two handlers for
    /// one placement on the same scheduler would both apply the grant.
    /// </summary>
    protected AdRewardHandler(AdController adController, IEventScheduler eventScheduler, string placement, Value rewardData)
    {
        (_adController, EventScheduler, _placement, RewardData) = (adController, eventScheduler, placement, rewardData);
        Follow<AdRewardGranted>(grant => grant.Placement, HandleRewardFromAd);
        Relay<AdRewardedVideoStarted>(video => video.Placement, (name, amount) => new GameAdRewardedVideoStarted(this, name, amount));
        Relay<AdRewardedVideoFailed>(video => video.Placement, (name, amount) => new GameAdRewardedVideoFailed(this, name, amount));
        Relay<AdRewardedVideoFinishedWatching>(
            video => video.Placement, (name, amount) => new GameAdRewardedVideoFinishedWatching(this, name, amount));
    }

    public bool IsAdAvailable => _adController.IsRewardedVideoAvailable(_placement);

    protected IEventScheduler EventScheduler { get; }

    protected Value RewardData { get; }

    public int GetAdsWatchedCount() => _adController.AdState.GetRewardedVideosWatched(_placement);

    /// <summary>
    /// Reads 0 while there is no segmentation handler, which DailyGemsAdController takes as no
    /// offer.
    /// </summary>
    public int GetAdCap() => _adController.SegmentationHandler?.GetTotalRewardedVideoCount(_placement) ?? 0;

    /// <summary>
    /// Sends the reward data along with the request. Subclasses apply the reward only when
    /// AdRewardGranted arrives, not when this returns.
    /// </summary>
    public void ShowAd() => _adController.ShowRewardedVideo(_placement, RewardData);

    protected abstract void HandleRewardFromAd(AdRewardGranted grant);

    protected abstract string GetAnalyticsPlacement();

    protected abstract int GetAnalyticsRewardAmount();

    /// <summary>
    /// For subclasses to call once a currency reward has been applied. It adds the analytics
    /// placement, and sends nothing when CurrencyReceivedEvent.For yields null.
    /// </summary>
    protected void ReportCurrencyReceived(ResourceItem item)
    {
        var data = new MessagePackAllowedTypeDictionary();
        data.Add(AnalyticsKeys.Placement, GetAnalyticsPlacement());
        if (CurrencyReceivedEvent.For(this, item, AnalyticsKeys.RewardedVideo, data) is { } received)
        {
            EventScheduler.CallEvent(received);
        }
    }

    /// <summary>
    /// The placement and amount are asked for when the ad event arrives, not at subscription, when
    /// the subclass's constructor hasn't finished.
    /// </summary>
    private void Relay<T>(Func<T, string?> placementOf, Func<string, int, EventData> report) where T : class =>
        Follow(placementOf, _ => EventScheduler.CallEvent(report(GetAnalyticsPlacement(), GetAnalyticsRewardAmount())));

    /// <summary>
    /// The selector is needed because the ad events are handled here as plain classes, with no
    /// common type to read the placement from.
    /// </summary>
    private void Follow<T>(Func<T, string?> placementOf, Action<T> handle) where T : class =>
        EventScheduler.Subscribe<T>(adEvent =>
        {
            if (placementOf(adEvent) == _placement)
            {
                handle(adEvent);
            }
        });
}
