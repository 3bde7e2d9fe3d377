/*
 * Fades a meter in, moves its bar to a new total, then fades it out and destroys it. Show has to
 * come first: it keeps the story, kind and id by which CalculateProgress finds the maximum, and
 * sets the bar to the points already stored. AnimateProgressAndHideAfter then chains the bar's
 * movement, a pause and the fade. A meter that is only given Show stays visible.
 */
namespace Vestrel.Folivar.Story;

/// <summary>A meter's name and bar, with a portrait where it is about a character.</summary>
public sealed class StoryMeter(
    VyrnBehaviourContainer storyContainer,
    VyrnBehaviourContainer uiContainer,
    LocalizedText name,
    InterpolatingSizeProgress interpolatingProgress,
    Image? avatarImage,
    SceneObject xpRewardOrigin,
    GraphicGroup canvasGroup) : VyrnBehaviour
{
    private const float ShowAnimationDuration = 0.2f;
    private const float HideAnimationDuration = 0.2f;
    private const float DelayBeforeHideAfterProgress = 2;

    private StoryState? _storyState;
    private MeterType _meterType;
    private int _meterId;
    private Sprite? _avatarImageSprite;

    private IStoryStatsHandler Stats => storyContainer.Require<StoryStatsController>();

    /// <summary>Ends when the meter, with its portrait, has begun to appear.</summary>
    public async Task Show(StoryState storyState, MeterType meterType, int meterId, IStoryMeterDataProvider meterDataProvider, bool animate)
    {
        (_storyState, _meterType, _meterId) = (storyState, meterType, meterId);
        // Set before the wait for the portrait, so the later animation starts from the stored
        // points; a meter without points counts as 0.
        interpolatingProgress.SetProgress(CalculateProgress(Stats.GetPointsForStory(storyState, meterType, meterId) ?? 0));
        name.SetText(meterDataProvider.GetName(meterId));
        if (meterDataProvider.ShouldShowAvatar())
        {
            _avatarImageSprite = await meterDataProvider.GetAvatar(meterId);
        }

        // The meter may be destroyed while its portrait loads. OnDestroy has then run with no
        // sprite to dispose of, so the late one is released here.
        if (IsGone)
        {
            DisposeAvatar();
            return;
        }

        avatarImage?.Sprite = _avatarImageSprite;
        if (animate)
        {
            _ = canvasGroup.TweenAlpha(1, ShowAnimationDuration);
        }
        else
        {
            canvasGroup.Alpha = 1;
        }
    }

    /// <param name="totalPoints">What the meter holds after the change. A choice stores its points only later.</param>
    public void AnimateProgressAndHideAfter(int totalPoints, float delay, IPendingReward? pendingReward, string? analyticsPlacement)
    {
        uiContainer.Require<UndisplayedRewardsCollector>()
            .AnimateCollectNonDisplayedReward(pendingReward, xpRewardOrigin, analyticsPlacement: analyticsPlacement);
        interpolatingProgress.SetProgress(CalculateProgress(totalPoints), animate: true, () => AnimateHide(DelayBeforeHideAfterProgress), delay);
    }

    /// <summary>
    /// A missing or zero maximum gives an empty bar instead of a division by zero. With a maximum
    /// of 120, 30 points give 0.25, 150 are held at 1 and negative points at 0.
    /// </summary>
    public float CalculateProgress(int points) =>
        Stats.GetMaxPointsForStory(_storyState, _meterType, _meterId) is > 0 and var maximum ? Maths.Clamp01((float)points / maximum) : 0;

    protected override void OnWake() => canvasGroup.Alpha = 0;

    protected override void OnDestroy() => DisposeAvatar();

    /// <summary>
    /// Destroying the object ends in OnDestroy, which releases the portrait's texture.
    /// </summary>
    private void AnimateHide(float delay) => canvasGroup.TweenAlpha(0, HideAnimationDuration).After(delay).OnComplete(SceneObject.Destroy);

    private void DisposeAvatar() => _avatarImageSprite?.Texture.Dispose();
}
