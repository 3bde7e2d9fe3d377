/*
 * Moves the start of a running refill into the past when the video's reward is granted, so the
 * refill comes due sooner.
 */
using Vestrel.Ads;

namespace Vestrel.Folivar.Ads;

/// <summary>Shortens the wait for a currency's next refill by the reward data, in seconds.</summary>
public sealed class AdRewardCurrencyCooldownHandler(
    AdController adController,
    IEventScheduler eventScheduler,
    string placement,
    Value rewardData,
    SingleCurrencyState currencyState,
    CurrencyType currencyType) : AdRewardHandler(adController, eventScheduler, placement, rewardData)
{
    protected override void HandleRewardFromAd(AdRewardGranted grant)
    {
        // A start of 1000 with 600 seconds granted becomes 400. Without a running refill nothing
        // moves, but the event below is raised all the same.
        if (currencyState.ReplenishStartTimestamp is { } start && grant.RewardData is { } seconds)
        {
            currencyState.ReplenishStartTimestamp = start - seconds.FloatValue;
        }

        EventScheduler.CallEvent(new AdRewardCooldownAppliedEvent(this, currencyType));
    }

    protected override string GetAnalyticsPlacement() => currencyType == CurrencyType.Keys ? "KeyCooldownSpeedUp" : "";

    /// <summary>
    /// Seconds become whole minutes by integer division, so 90 is reported as 1.
    /// </summary>
    protected override int GetAnalyticsRewardAmount() => RewardData.IntValue / 60;
}
