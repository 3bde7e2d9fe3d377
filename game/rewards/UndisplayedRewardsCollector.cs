/*
 * Turns a placement into experience points in two steps that the caller joins. GetPendingXpReward
 * looks up the reward in the game parameters and registers it as pending;
 * AnimateCollectNonDisplayedReward takes the handle it returned, flies an icon from a given scene
 * object and claims the reward on landing. The handle is the only link between the two, since no
 * reward is stored here.
 */
using Vestrel.Folivar.Animations;
using Vestrel.Folivar.UserProgressLevels;

namespace Vestrel.Folivar.Rewards;

/// <summary>Grants the experience points of moments that have no reward list: pending first, claimed when their flight ends.</summary>
public sealed class UndisplayedRewardsCollector(
    VyrnBehaviourContainer uiContainer,
    VyrnBehaviourContainer resourcesControllerContainer,
    ProfilesDataAccessor profilesDataAccessor) : RegistrableVyrnBehaviour(uiContainer)
{
    private const float FlightDuration = 0.5f;

    /// <summary>Null while the player cannot gain experience.</summary>
    public IPendingReward? GetPendingXpReward(XpRewardPlacement placement, int multiplier = 1)
    {
        var resources = resourcesControllerContainer.Require<ResourceController>();
        var reward = profilesDataAccessor.ParametersContainer.GetParameters<XpRewardsParameters>()
            ?.GetRewardForPlacement(placement, multiplier);
        // The unlock check comes before AddPendingReward, so a locked resource leaves no pending
        // entry behind.
        return reward is not null && resources.ResourceTransactionHandler.IsResourceUnlocked(reward)
            ? resources.PendingRewardHandler.AddPendingReward(reward)
            : null;
    }

    public void AnimateCollectNonDisplayedReward(
        IPendingReward? pendingReward,
        SceneObject parentForIcon,
        Action? onComplete = null,
        bool claimRewardAfterAnimation = true,
        string? analyticsPlacement = null)
    {
        // The null that GetPendingXpReward may return can be passed straight in: nothing flies,
        // but onComplete still runs, so a waiting caller goes on.
        if (pendingReward is null)
        {
            onComplete?.Invoke();
            return;
        }

        var flight = new ResourceItemCollectAnimation(
            parentForIcon, pendingReward.ResourceItem, FlightDuration, true, null, ObjectAnimationScaleType.ScaleToTarget, false);

        Container!.Require<UISceneObjectsAnimator>().AnimationManager.StartAnimation(flight, () =>
        {
            // When this is false the reward is still pending after the flight, and claiming it is
            // left to the caller.
            if (claimRewardAfterAnimation)
            {
                Claim(pendingReward, analyticsPlacement);
            }

            onComplete?.Invoke();
        });
    }

    private void Claim(IPendingReward reward, string? analyticsPlacement)
    {
        reward.ClaimReward();
        if (analyticsPlacement is not null && reward.ResourceItem.Type == ResourceTypes.ExperiencePoints)
        {
            EventQueue.CallEvent(new ExperienceReceivedEvent(this, reward.ResourceItem.Amount, analyticsPlacement));
        }
    }
}
