/*
 * Shows one offer's picture and countdown on the HUD and opens its popup on a click. Init must
 * come first, because it sets the id and the address that the later calls use. The controller then
 * hides the button, loads the picture and fades it in.
 */
namespace Vestrel.Folivar.Offers;

/// <summary>An offer's emblem over its countdown. It opens the offer's popup.</summary>
public sealed class OfferHudButton(OfferPopupOpener popupOpener, Timer timer, AddressedImage buttonImage, GraphicGroup canvasGroup)
    : VyrnBehaviour
{
    private string _imageAddress = "";

    public int OfferProfileId { get; private set; }

    public void Init(Offer offer)
    {
        (OfferProfileId, _imageAddress) = (offer.Id, offer.Look.HudButtonImage);
        timer.TimerText?.Color = offer.Look.HudButtonFontColor;
        timer.StartCountdownUntil(offer.State.ExpirationTimestamp ?? 0);
    }

    public void SetPivot(Vector2 pivot) => SceneObject.Pivot = pivot;

    public void SetOpacity(float alpha) => canvasGroup.Alpha = alpha;

    public void LoadHudButtonImage(Action<bool> onDone) => buttonImage.SetSpriteIfAddressValid(_imageAddress, onDone);

    public void FadeIn(float duration)
    {
        canvasGroup.KillTweens();
        // A button that is fully visible starts again from 0, while one caught halfway, say at
        // 0.4, goes on from there.
        if (canvasGroup.Alpha >= 1)
        {
            SetOpacity(0);
        }

        canvasGroup.TweenAlpha(1, duration);
    }

    public void FadeOut(float duration, Action onComplete)
    {
        canvasGroup.KillTweens();
        // Clicks are refused from the start of the fade, as the button is destroyed at its end.
        canvasGroup.Interactable = false;
        canvasGroup.TweenAlpha(0, duration).OnComplete(onComplete);
    }

    public void OnButtonClicked() => popupOpener.Open(OfferProfileId);
}
