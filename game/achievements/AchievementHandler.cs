/*
 * Moves each achievement through two marks, the highest tier completed and the highest tier
 * collected. Activation events raise the first mark when requirements are met, and
 * EnqueueTierReward raises the second. Both are written to the state before the matching event is
 * raised, so listeners read the new value. Rewards wait in a queue from EnqueueTierReward until
 * CollectTierRewards claims them.
 */
namespace Vestrel.Folivar.Achievements;

/// <summary>Completes tiers when the events that an achievement names find their requirements met, and collects them one by one.</summary>
public sealed class AchievementHandler(
    IReadOnlyDictionary<int, AchievementProfile> achievements,
    IEventScheduler eventScheduler,
    IDataProvider dataProvider,
    AchievementState state,
    IPendingRewardHandler pendingRewardHandler)
{
    /// <summary>
    /// One below the first tier, so that adding 1 gives tier 0 and comparisons need no special case
    /// for an achievement without progress.
    /// </summary>
    private const int NoTier = -1;

    private readonly Queue<IPendingReward> _pendingRewards = [];

    public IEnumerable<AchievementProfile> Achievements => achievements.Values;

    /// <summary>
    /// Call it once, since each call adds another set of subscriptions. Achievements whose last
    /// tier is completed are left out, and an activator whose name matches no event type is skipped
    /// silently.
    /// </summary>
    public void SubscribeToAchievementActivators()
    {
        foreach (var achievement in Achievements.Where(achievement => !IsFullyCompleted(achievement)))
        {
            foreach (var activator in achievement.ActivationEvents)
            {
                if (EventDataTypeCache.EventDataTypes.FirstOrDefault(type => type.Name == activator.Name) is { } eventType)
                {
                    eventScheduler.Subscribe(new EventSubscription(eventType, raised => Activate(achievement, raised)));
                }
            }
        }
    }

    /// <summary>
    /// With nothing completed the state gives null, and comparing null with a number is false, so
    /// the answer is false even for an achievement without tiers.
    /// </summary>
    public bool IsFullyCompleted(AchievementProfile profile) =>
        state.GetCompletedAchievementTier(profile.ProfileId) >= profile.Tiers.Count - 1;

    /// <summary>Also true when the game data has since dropped tiers, so that there is never a next tier that does not exist.</summary>
    public bool IsAchievementFullyCollected(AchievementProfile profile) => CollectedTier(profile) >= profile.Tiers.Count - 1;

    /// <summary>
    /// With tier 2 completed and tier 1 collected a reward is still waiting, so the answer is
    /// false; once tier 2 is collected too, it no longer holds the answer back.
    /// </summary>
    public bool AreAllAvailableRewardsCollected() =>
        Achievements.All(profile => IsAchievementFullyCollected(profile) || CollectedTier(profile) >= CompletedTier(profile));

    public bool AreTierRequirementsMet(AchievementTier tier) =>
        tier.Requirement is null || RequirementChecker.AreRequirementsMet([tier.Requirement], dataProvider);

    /// <summary>
    /// A tier without a requirement, or one whose value is not an integer, counts as 0.
    /// </summary>
    public int GetCurrentProgressAmountForTier(AchievementTier tier) =>
        tier.Requirement is not null && RequirementChecker.GetRequirementValue(tier.Requirement, dataProvider) is { IsInt: true } value
            ? value.IntValue
            : 0;

    /// <summary>Only for an achievement that is not fully collected.</summary>
    public AchievementCollectionData GetAchievementCollectionData(AchievementProfile profile)
    {
        // With tier 0 collected and tier 2 completed the index is 1, and that tier counts as
        // completed. For a fully collected achievement the index would lie past the end of the
        // tiers.
        var index = CollectedTier(profile) + 1;
        return new AchievementCollectionData(profile, profile.Tiers[index], index, CompletedTier(profile) >= index);
    }

    /// <summary>The reward is pending until <see cref="CollectTierRewards"/>. True when this was the last tier.</summary>
    public bool EnqueueTierReward(AchievementProfile profile, int collectedTierIndex, ResourceItem reward)
    {
        // The collected tier is stored now and not at the claim, and the check for the last tier
        // below relies on it. The caller must pass the next tier in order, because nothing here
        // compares it with the stored one.
        _pendingRewards.Enqueue(pendingRewardHandler.AddPendingReward(reward));
        state.SetCollectedAchievementTierReward(profile.ProfileId, collectedTierIndex);
        eventScheduler.CallEvent(new AchievementTierCollectedEvent(this, profile, collectedTierIndex));
        if (!IsAchievementFullyCollected(profile))
        {
            return false;
        }

        eventScheduler.CallEvent(new AchievementFullyCollectedEvent(this, profile));
        return true;
    }

    public void CollectTierRewards()
    {
        // Each reward leaves the queue before it is claimed, so a second call does not claim it
        // again.
        while (_pendingRewards.TryDequeue(out var reward))
        {
            reward.ClaimReward();
        }
    }

    private int CompletedTier(AchievementProfile profile) => state.GetCompletedAchievementTier(profile.ProfileId) ?? NoTier;

    private int CollectedTier(AchievementProfile profile) => state.GetCollectedAchievementTierReward(profile.ProfileId) ?? NoTier;

    // A later tier that is met carries the earlier ones with it.
    private void Activate(AchievementProfile profile, EventData raised)
    {
        // Checked again for each event, because the subscription stays in place after the last
        // tier is completed.
        if (IsFullyCompleted(profile) || !profile.ActivationEvents.IsActivatedBy(raised))
        {
            return;
        }

        // Runs from the top down and stops at the first tier that is met. With four tiers and tier
        // 0 completed, it tries 3, then 2; if 2 is met it is stored and raised once, and tier 1 is
        // never tested.
        for (var tier = profile.Tiers.Count - 1; tier > CompletedTier(profile); tier--)
        {
            if (AreTierRequirementsMet(profile.Tiers[tier]))
            {
                state.SetCompletedAchievementTier(profile.ProfileId, tier);
                eventScheduler.CallEvent(new AchievementTierCompletedEvent(this, profile, tier));
                return;
            }
        }
    }
}
