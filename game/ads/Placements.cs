/*
 * Names the places that ads are requested from, as constants shared by those who ask and those who
 * answer.
 */
namespace Vestrel.Folivar.Ads;

public static class RewardedVideoPlacements
{
    public const string DailyGems = "DailyGems";
    public const string KeysCooldown = "KeysCooldown";
    public const string RewardMultiplier = "RewardMultiplier";
}

public static class InterstitialPlacements
{
    public const string StartEpisode = "StartEpisode";
}
