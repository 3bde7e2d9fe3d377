/*
 * Holds the configured reward sizes for videos, filled by Decode from named keys.
 */
namespace Vestrel.Folivar.Ads;

/// <summary>What one rewarded video is worth at each placement.</summary>
public sealed class AdsParameters : Parameters
{
    public int RewardedAdGemsAmount { get; private set; }

    /// <summary>
    /// In minutes, whereas AdRewardCurrencyCooldownHandler takes its reward data in seconds.
    /// </summary>
    public int RewardedAdKeysCooldownAmountInMinutes { get; private set; }

    public float RewardedAdEndEpisodeMultiplier { get; private set; }

    public override bool Decode(IDecoder coder)
    {
        // One flag goes by reference through the three reads, so the result covers them together
        // and a problem with one key doesn't keep the others from being read.
        var complete = true;
        RewardedAdGemsAmount = coder.Read("rewardedAdGemsAmount", 0, ref complete);
        RewardedAdKeysCooldownAmountInMinutes = coder.Read("rewardedAdKeysCooldownAmountInMinutes", 0, ref complete);
        RewardedAdEndEpisodeMultiplier = coder.Read("rewardedAdEndEpisodeMultiplier", 0f, ref complete);
        return complete;
    }
}
