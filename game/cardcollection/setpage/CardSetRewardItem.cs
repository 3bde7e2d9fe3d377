/*
 * Fades one pooled reward slot of CardSetHeader in and out. Show and Hide may follow each other in
 * mid-fade, so each first stops the tween of the other.
 */
namespace Vestrel.Folivar.CardCollection;

/// <summary>One of a set's rewards. It fades in once its picture has come.</summary>
public sealed class CardSetRewardItem(AddressedImage image, Label amountText, GraphicGroup canvasGroup) : VyrnBehaviour
{
    private const float FadeDuration = 0.2f;

    public SceneObject RewardHolder => image;

    public void Show(ResourceItem reward)
    {
        SceneObject.SetActive(true);
        amountText.Text = $"x{reward.Amount}";
        // A fade-out left running would end by switching this item off again.
        Tweens.Kill(canvasGroup);
        (canvasGroup.Alpha, canvasGroup.Interactable) = (0, false);
        image.SetSpriteIfAddressValid(
            ResourcesAssetFactory.GetItemImageAddress(reward),
            _ => canvasGroup.TweenAlpha(1, FadeDuration).OnComplete(() => canvasGroup.Interactable = true));
    }

    public void Hide()
    {
        Tweens.Kill(canvasGroup);
        // Switched off only after the fade, or it would vanish at once.
        canvasGroup.TweenAlpha(0, FadeDuration).OnComplete(() =>
        {
            canvasGroup.Interactable = false;
            SceneObject.SetActive(false);
        });
    }
}
