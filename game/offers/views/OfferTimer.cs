/*
 * Shows the time left of an offer on a plate; shop and popup share one path and differ only in the
 * colours they take from the look.
 */
namespace Vestrel.Folivar.Offers;

/// <summary>An offer's countdown on its plate. It is hidden for a run that has no end.</summary>
public sealed class OfferTimer(Label text, AddressedImage background, AddressedImage icon) : Timer(text)
{
    public void ShowInPopup(Offer offer) => Show(offer, offer.Look.PopupTimerFontColor, offer.Look.PopupTimerBackgroundColor);

    public void ShowInShop(Offer offer) => Show(offer, offer.Look.IAPTimerFontColor, offer.Look.IAPTimerBackgroundColor);

    public void Hide()
    {
        StopCountdown();
        SceneObject.SetActive(false);
    }

    private void Show(Offer offer, Color fontColor, Color backgroundColor)
    {
        // With no expiration timestamp there is nothing to count to, so a countdown that may still
        // run from an earlier offer is stopped and the plate hidden.
        if (offer.State.ExpirationTimestamp is not { } end)
        {
            Hide();
            return;
        }

        (TimerText!.Color, background.Color) = (fontColor, backgroundColor);
        background.SetSpriteIfAddressValid(offer.Look.TimerBackground);
        icon.SetSpriteIfAddressValid(offer.Look.TimerIcon);
        StartCountdownUntil(end);
    }
}
