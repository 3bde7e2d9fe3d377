/*
 * Turns a granted video into a pending reward of a fixed amount of currency. It only adds the
 * reward and announces it; claiming is left to whoever receives the event, as
 * DailyGemsAdController does.
 */
using Vestrel.Ads;

namespace Vestrel.Folivar.Ads;

public sealed class AdRewardDailyCurrencyHandler(
    AdController adController,
    IEventScheduler eventScheduler,
    string placement,
    Value rewardData,
    IPendingRewardHandler pendingRewardHandler,
    CurrencyType currencyType) : AdRewardHandler(adController, eventScheduler, placement, rewardData)
{
    /// <summary>
    /// Built on first use and then kept, so the display, the pending reward and the analytics
    /// amount draw on the same item.
    /// </summary>
    public ResourceItem ResourceItem => field ??= currencyType.ToItem(RewardData.IntValue);

    protected override void HandleRewardFromAd(AdRewardGranted grant)
    {
        var reward = pendingRewardHandler.AddPendingReward(ResourceItem);
        EventScheduler.CallEvent(new AdRewardDailyGemsAppliedEvent(this, reward));
        // Reports the item held by the pending reward, as returned by the handler.
        ReportCurrencyReceived(reward.ResourceItem);
    }

    protected override string GetAnalyticsPlacement() => currencyType == CurrencyType.Gems ? "RewardsTab" : "";

    protected override int GetAnalyticsRewardAmount() => ResourceItem.Amount;
}
