namespace Vestrel.Folivar.LoginRewards;

/// <summary>One day of the login rewards: collected, ready to collect, or still to come.</summary>
public sealed class DailyRewardCell(DailyRewardCell.Parts parts) : VyrnBehaviour
{
    private const float InactiveCellAlpha = 0.5f;
    private const float GlowAnimationScale = 1.05f;
    private const float GlowAnimationDuration = 1;
    private const float CircleFadeOutDuration = 0.2f;
    private const float CheckmarkScaleUpDuration = 0.3f;
    private const float RewardCollectDuration = 0.5f;

    private MultipleRewardsWithAmountView? _rewards;

    /// <param name="isActive">The day is today or an earlier one.</param>
    public Task Init(IReadOnlyList<ResourceItem> rewards, Action? onClick, int day, bool isActive, bool isReadyToCollect)
    {
        parts.DayText.SetText("Day {0}", [day]);
        parts.DayText.Alpha = parts.RewardsGroup.Alpha = isActive ? 1 : InactiveCellAlpha;
        parts.ActiveBackground.SetActive(isActive);
        parts.InactiveBackground.SetActive(!isActive);
        parts.Checkmark.SetActive(isActive && !isReadyToCollect);
        parts.Glow.SceneObject.SetActive(isReadyToCollect);
        parts.Circle.SceneObject.SetActive(isReadyToCollect);
        if (isReadyToCollect)
        {
            parts.Glow.SceneObject.TweenScale(GlowAnimationScale, GlowAnimationDuration).Eased(Ease.InOutSine).Looping(kind: LoopKind.Yoyo);
        }

        // Only today's gift, while it waits, is collected by a press; any other day shows a tip or nothing.
        parts.Button.Decides = isReadyToCollect;
        parts.Button.Clicked.Clear();
        if (onClick is not null)
        {
            parts.Button.Clicked.Add(onClick);
        }

        _rewards = parts.RewardLayouts.FirstOrDefault(layout => layout.SingleRewardViews.Count == rewards.Count);
        foreach (var layout in parts.RewardLayouts)
        {
            layout.SceneObject.SetActive(layout == _rewards);
        }

        return _rewards?.Init(rewards) ?? Task.CompletedTask;
    }

    /// <summary>Where keys begin among the popup's controls.</summary>
    public FirstFocus FirstFocus
    {
        set => parts.Button.FirstFocus = value;
    }

    public IEnumerator AnimateCollect(UISceneObjectsAnimator animator, Action onComplete)
    {
        parts.Circle.TweenAlpha(0, CircleFadeOutDuration).Eased(Ease.InOutSine).OnComplete(() => parts.Circle.SceneObject.SetActive(false));
        parts.Glow.SceneObject.KillTweens();
        parts.Glow.TweenAlpha(0, GlowAnimationDuration).OnComplete(() => parts.Glow.SceneObject.SetActive(false));
        parts.Checkmark.SetActive(true);
        yield return TweenAnimationsCreator.ShowWithScaleUp(parts.Checkmark, CheckmarkScaleUpDuration);

        if (_rewards is null)
        {
            onComplete();
            yield break;
        }

        _rewards.AnimateCollectAll(animator, RewardCollectDuration, onComplete);
        yield return Wait.Seconds(RewardCollectDuration);
    }

    /// <param name="RewardLayouts">One for each number of rewards that a day may have.</param>
    /// <param name="Circle">The rays that turn behind today's rewards.</param>
    public sealed record Parts(
        Button Button,
        LocalizedText DayText,
        SceneObject ActiveBackground,
        SceneObject InactiveBackground,
        GraphicGroup RewardsGroup,
        IReadOnlyList<MultipleRewardsWithAmountView> RewardLayouts,
        SceneObject Checkmark,
        Graphic Glow,
        GraphicGroup Circle);
}
