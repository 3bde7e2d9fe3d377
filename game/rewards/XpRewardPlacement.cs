/*
 * Names the placements that key the point table in XpRewardsParameters and maps each to its
 * analytics string. A new member needs an entry in that table, or its decoding reports failure.
 */
namespace Vestrel.Folivar.Rewards;

/// <summary>The moments that give experience points without a reward list of their own.</summary>
public enum XpRewardPlacement
{
    AchievementCollection,
    RelationshipGain,
    PersonalityGain,
    PremiumChoice,
    ReadingStatsIncrease,
    PremiumItemBought,
    EpisodeRead,
}

public static class XpRewardPlacementExtensions
{
    /// <summary>
    /// The strings are separate from the member names: PremiumItemBought gives "PremiumOutfits". A
    /// member without an arm here throws.
    /// </summary>
    public static string ToAnalyticsType(this XpRewardPlacement placement) => placement switch
    {
        XpRewardPlacement.AchievementCollection => "Achievements",
        XpRewardPlacement.RelationshipGain => "RelationshipPoints",
        XpRewardPlacement.PersonalityGain => "PersonalityPoints",
        XpRewardPlacement.PremiumChoice => "PremiumChoice",
        XpRewardPlacement.ReadingStatsIncrease => "ReadingStatsPoints",
        XpRewardPlacement.PremiumItemBought => "PremiumOutfits",
        XpRewardPlacement.EpisodeRead => "EpisodeRead",
        _ => throw new ArgumentException($"Unknown XpRewardPlacement: {placement}"),
    };
}
