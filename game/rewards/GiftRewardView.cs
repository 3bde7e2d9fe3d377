using Vestrel.Folivar.Animations;

namespace Vestrel.Folivar.Rewards;

/// <summary>The gift at the end of an episode: it slides in, opens, gives its reward away and leaves.</summary>
public sealed class GiftRewardView(
    VyrnBehaviourContainer uiContainer,
    Label rewardText,
    AddressedImage rewardImage,
    SceneObject rewardContainer,
    UIAnimator uiAnimator) : VyrnBehaviour
{
    public const float GiftOpenCloseDuration = 0.5f;
    public const float GiftOpenDelay = 0.4f;

    private const float FlightDuration = 0.5f;

    private SceneObject _viewHolder = null!;

    public Clip? OpenGiftAnimation { get; init; }

    public Clip? CloseGiftAnimation { get; init; }

    private Vector2 HolderSize => new(_viewHolder.Width, _viewHolder.Height);

    /// <param name="viewHolder">The gift slides in from below this rectangle.</param>
    public void Init(ResourceItem reward, SceneObject viewHolder)
    {
        _viewHolder = viewHolder;
        rewardText.Text = $"+ {reward.Amount}";
        rewardImage.SetSpriteByAddress(ResourcesAssetFactory.GetItemImageAddress(reward));
    }

    public void OpenGift()
    {
        rewardContainer.Scaled(0);
        TweenAnimationsCreator.AnimateAppearFromDirection(
            SceneObject, HolderSize, GiftOpenCloseDuration, MoveFromSideDirection.Bottom, ease: Ease.OutBack);
        Tweens.Delay(GiftOpenDelay, () => uiAnimator.PlayAnimation(OpenGiftAnimation)).For(this);
    }

    public void StartCollectAnimation(ResourceItem reward, Action? onRewardCollect, Action? onGiftClosed)
    {
        var flight = new ResourceItemCollectAnimation(
            rewardImage, reward, FlightDuration, true, null, ObjectAnimationScaleType.ScaleToTarget, false);

        uiContainer.Require<UISceneObjectsAnimator>().AnimationManager.StartAnimation(flight, () =>
        {
            onRewardCollect?.Invoke();
            CloseGift(onGiftClosed);
        });

        // A copy flies: the reward has left the box, which is empty from now on and never takes it back.
        rewardContainer.Scaled(0);
    }

    private void CloseGift(Action? onComplete) => uiAnimator.PlayAnimation(CloseGiftAnimation, () =>
        TweenAnimationsCreator
            .AnimateDisappearInDirection(SceneObject, HolderSize, GiftOpenCloseDuration, MoveFromSideDirection.Bottom, ease: Ease.InOutSine)
            .OnComplete(onComplete));
}
