namespace Vestrel.Folivar.Rewards;

public static class RewardFlights
{
    public const float Duration = 0.5f;

    /// <summary>
    /// Flies each reward from its view, the views being those of the displayable rewards in order, and claims it where it lands.
    /// A reward without a view starts from <paramref name="origin"/>.
    /// </summary>
    public static void FlyAndClaim(
        this UISceneObjectsAnimator animator,
        IEnumerable<IPendingReward> rewards,
        IEnumerable<SingleResourceWithAmountView> views,
        SceneObject origin,
        Action<IPendingReward> onClaimed,
        Action? onAllClaimed = null,
        SceneObject? challengePointsTarget = null)
    {
        var pictures = new Queue<SceneObject>(views.Select(view => view.Image.SceneObject));
        AnimationGroup.Run([.. rewards], Fly, sequentially: false, onAllClaimed);

        void Fly(IPendingReward reward, Action onLanded)
        {
            var start = reward.ResourceItem.IsDisplayableResource() && pictures.TryDequeue(out var picture) ? picture : origin;
            var flight = new ResourceItemCollectAnimation(start, reward.ResourceItem, Duration, Target: challengePointsTarget);
            animator.AnimationManager.StartAnimation(flight, () =>
            {
                reward.ClaimReward();
                onClaimed(reward);
                onLanded();
            });
        }
    }
}
