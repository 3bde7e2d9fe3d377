namespace Vestrel.Folivar.LoginRewards;

/// <summary>A gift box on the milestone bar. The cell spans the days that lead up to it, with the box at its right end.</summary>
public sealed class MilestoneRewardCell(
    SingleRewardWithAmountView rewardView,
    Label dayCountText,
    SceneObject positionIndicator,
    SingleResourceTooltip tooltip,
    UIAnimator boxAnimator,
    Clip openBoxClip) : VyrnBehaviour
{
    private const float RewardCollectDuration = 0.5f;

    /// <param name="isActive">The milestone's day is today or an earlier one.</param>
    public Task Init(MilestoneReward milestoneReward, int daysSincePreviousReward, bool isActive, bool isReadyToCollect)
    {
        dayCountText.Text = $"{milestoneReward.Day}";
        SceneObject.Flexible(daysSincePreviousReward);
        positionIndicator.SetActive(!isActive);
        rewardView.SceneObject.SetActive(isReadyToCollect);
        if (isActive && !isReadyToCollect)
        {
            boxAnimator.SkipToAnimationEnd(openBoxClip);
        }

        return Task.WhenAll(tooltip.Init(milestoneReward.Reward), rewardView.Init(milestoneReward.Reward, onlyImage: true));
    }

    public void ShowTooltipOnClick() => _ = tooltip.IsShown ? tooltip.HideTooltip() : tooltip.ShowTooltip();

    public IEnumerator AnimateCollect(UISceneObjectsAnimator animator, Action onComplete)
    {
        boxAnimator.PlayAnimation(openBoxClip, () =>
        {
            rewardView.AnimateCollect(animator, RewardCollectDuration, onComplete).Forget();
            rewardView.SceneObject.SetActive(false);
        });
        yield return Wait.Seconds(openBoxClip.Length + RewardCollectDuration);
    }
}
