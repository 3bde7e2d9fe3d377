/*
 * Shows whether one milestone has been reached. Initialize and a new challenge set the state at
 * once through SetCompleted. A milestone reached while the page is open arrives as a request
 * instead, and AnimateCollect lets the rewards fly, claims them and brings in the tick.
 */
namespace Vestrel.Folivar.Quests;

/// <summary>A marker on the challenge's bar: its rewards until the bar has passed it, then a tick.</summary>
public sealed class MilestoneView(
    VyrnBehaviourContainer uiContainer,
    SceneObject checkmarkContainer,
    RewardStrip rewardsContainer,
    Label thresholdText) : EventScheduler
{
    private const float ScaleDuration = 0.5f;

    private ChallengeMilestone? _milestone;
    private Action<SceneObject>? _onShowTooltip;
    private bool _isCompleted;

    public void Initialize(
        IReadOnlyList<ResourceItem> rewards, ChallengeMilestone milestone, int currentChallengePoints, Action<SceneObject> onShowTooltip)
    {
        (_milestone, _onShowTooltip) = (milestone, onShowTooltip);
        thresholdText.Text = $"{milestone.PointThreshold}";
        rewardsContainer.Show(rewards);
        // Reaching the threshold exactly counts, as it does where the milestones are paid.
        SetCompleted(currentChallengePoints >= milestone.PointThreshold);
    }

    public void OnClick()
    {
        if (!_isCompleted)
        {
            _onShowTooltip?.Invoke(SceneObject);
        }
    }

    protected override void OnWake()
    {
        base.OnWake();
        Subscribe<ChallengeRefreshedEvent>(_ => SetCompleted(false));
        Subscribe<RequestChallengeMilestoneAnimationEvent>(OnMilestoneReached);
    }

    private void SetCompleted(bool isCompleted)
    {
        _isCompleted = isCompleted;
        // A collection still being animated must stop first, or it would bring in its tick after
        // the state was set anew. The scale is restored because that animation may have left the
        // strip shrunk.
        StopAllRoutines();
        Tweens.Kill(rewardsContainer.SceneObject);
        rewardsContainer.SceneObject.LocalScale = Vector2.One;
        checkmarkContainer.SetActive(isCompleted);
        rewardsContainer.SceneObject.SetActive(!isCompleted);
    }

    private void OnMilestoneReached(RequestChallengeMilestoneAnimationEvent request)
    {
        // The request goes to all markers, and the one with the same milestone object takes it.
        if (request.Milestone == _milestone)
        {
            // Set before the animation, so a tap during the flight no longer opens the tooltip.
            _isCompleted = true;
            StartRoutine(AnimateCollect(request));
        }
    }

    private IEnumerator AnimateCollect(RequestChallengeMilestoneAnimationEvent request)
    {
        uiContainer.Require<UISceneObjectsAnimator>()
            .FlyAndClaim(request.Rewards, rewardsContainer.ShownViews, rewardsContainer, request.RewardCollected);
        // The strip stays in place while the rewards fly, and gives way to the tick afterwards.
        yield return Wait.Seconds(RewardFlights.Duration);

        // The tick comes in while the rewards are still shrinking away.
        TweenAnimationsCreator.HideWithScaleDown(rewardsContainer.SceneObject, ScaleDuration);
        yield return null;
        rewardsContainer.SceneObject.SetActive(false);
        checkmarkContainer.SetActive(true);
        TweenAnimationsCreator.ShowWithScaleUp(checkmarkContainer, ScaleDuration);
    }
}
