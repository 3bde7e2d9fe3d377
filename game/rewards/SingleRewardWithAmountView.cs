using Vestrel.Folivar.Animations;

namespace Vestrel.Folivar.Rewards;

/// <summary>A resource view whose picture can fly to the HUD.</summary>
public sealed class SingleRewardWithAmountView(AddressedImage image, Label? amountText) : SingleResourceWithAmountView(image, amountText)
{
    /// <summary>Ends when the copy of the picture has landed; at once for a view that shows nothing.</summary>
    public Task AnimateCollect(
        UISceneObjectsAnimator animator,
        float duration,
        Action? onComplete = null,
        bool hideOriginal = false,
        bool destroyAfterAnimation = true,
        SceneObject? target = null,
        ObjectAnimationScaleType scaleType = ObjectAnimationScaleType.ScaleToTarget,
        bool fadeOut = false)
    {
        var landed = new TaskCompletionSource();
        if (ResourceItem is null)
        {
            Land();
            return landed.Task;
        }

        var flight = new ResourceItemCollectAnimation(Image, ResourceItem, duration, destroyAfterAnimation, target, scaleType, fadeOut);
        animator.AnimationManager.StartAnimation(flight, Land);
        Image.SceneObject.SetActive(!hideOriginal);
        return landed.Task;

        void Land()
        {
            Log.Guard(onComplete);
            landed.SetResult();
        }
    }
}
