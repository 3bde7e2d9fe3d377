/*
 * Pairs each dot's condition with the events after which it may have changed. IncentivesView
 * evaluates the condition once on waking and again only on those events, so a condition that gains
 * a new input needs that input's event listed too, or the dot goes stale.
 */
using Vestrel.Folivar.Achievements;
using Vestrel.Folivar.LoginRewards;
using Vestrel.Folivar.MainMenu;
using Vestrel.Folivar.Quests;

namespace Vestrel.Folivar.Gifts;

/// <summary>What puts a dot on the Gifts tab, and on the tab inside it.</summary>
internal static class GiftsAttention
{
    /// <summary>
    /// Achievements are asked only when the quests want nothing.
    /// </summary>
    public static TabAttention QuestsAndAchievements(VyrnBehaviourContainer gameSystems) => new(
        () => gameSystems.Require<QuestController>().WantsAttention
            || !gameSystems.Require<AchievementController>().AchievementHandler.AreAllAvailableRewardsCollected(),
        typeof(AchievementTierCompletedEvent),
        typeof(AchievementTierCollectedEvent),
        typeof(QuestsRefreshedEvent),
        typeof(QuestCompletedEvent),
        typeof(QuestCollectedEvent));

    public static TabAttention LoginReward(VyrnBehaviourContainer gameSystems) => new(
        () => gameSystems.Require<LoginRewardsController>().IsLoginRewardAvailable(),
        typeof(LoginRewardsRefreshed),
        typeof(LoginRewardsCollected));
}
