/*
 * Raises the episode-end item's amount once the video's reward is granted, then announces the
 * change and reports the gain as received currency.
 */
using Vestrel.Ads;

namespace Vestrel.Folivar.Ads;

/// <summary>Multiplies the reward at an episode's end, in place, by the reward data.</summary>
public sealed class AdRewardMultiplierHandler(
    AdController adController,
    IEventScheduler eventScheduler,
    string placement,
    Value rewardData,
    MutableResourceItem? item,
    StoryEndingType? ending) : AdRewardHandler(adController, eventScheduler, placement, rewardData)
{
    protected override void HandleRewardFromAd(AdRewardGranted grant)
    {
        // Without an item or a multiplier nothing changes, and neither event is sent.
        if (item is null || grant.RewardData is not { } multiplier)
        {
            return;
        }

        // The fraction is cut off: 15 times 1.5 is 22.5 and becomes 22.
        item.SetAmount((int)(multiplier.FloatValue * item.Amount));
        EventScheduler.CallEvent(new AdRewardMultiplierAppliedEvent(this));
        // Reports just the extra amount, not the new total.
        ReportCurrencyReceived(new ResourceItem(item, GetAnalyticsRewardAmount()));
    }

    protected override string GetAnalyticsPlacement() => ending switch
    {
        StoryEndingType.Real => "IncreaseEndStoryReward",
        StoryEndingType.Checkpoint or StoryEndingType.DecisionPoint => "IncreaseEarlyEndingReward",
        _ => "IncreaseEndEpisodeReward",
    };

    /// <summary>
    /// Works from OriginalAmount, because Amount has already been multiplied when the gain is
    /// reported. For 15 and 1.5 this is 22 - 15 = 7.
    /// </summary>
    protected override int GetAnalyticsRewardAmount() =>
        item is null ? 0 : (int)(item.OriginalAmount * RewardData.FloatValue) - item.OriginalAmount;
}
