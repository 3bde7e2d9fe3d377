/*
 * Fills one offer's banner in the shop and routes its button. Init stores the ids of the offer and
 * the package, passes the rest to the pieces for rewards, tag, discount and timer, then picks a
 * click handler that reads those ids later. Init therefore has to run before a click can mean
 * anything.
 */
using Vestrel.Folivar.InApp;
using Vestrel.Services;

namespace Vestrel.Folivar.Offers;

/// <summary>An offer in a banner. A seasonal one has several packages, so its button leads to its popup.</summary>
public sealed class OfferCellView(
    IStore store,
    OfferPopupOpener popupOpener,
    OfferRewards rewards,
    OfferDiscount discount,
    OfferTag tag,
    OfferTimer timer,
    PlateButton buyButton,
    LocalizedImage offerImage,
    AddressedImage cellBackground) : VyrnBehaviour
{
    private const string SeasonalPackageIconAddress = "iap_offer_[suffix]";

    private static readonly Color DisabledButtonColor = new(0.9f, 0.9f, 0.9f, 0.65f);

    private int _offerId;
    private int _packageId;

    public void Init(Offer offer, OfferPackageProfile package)
    {
        var (look, isSeasonal) = (offer.Look, offer.Profile.OfferType == OfferType.Seasonal);
        (_offerId, _packageId) = (offer.Id, package.ProfileId);

        rewards.Holder.SetActive(!isSeasonal);
        rewards.Show(package, look.RewardAmountFontColor);
        tag.Show(look);
        discount.Show(package, look.DiscountFontColor);
        timer.ShowInShop(offer);
        offerImage.SetSprite(isSeasonal ? look.Themed(SeasonalPackageIconAddress) : package.IconName);
        cellBackground.SetSpriteIfAddressValid(look.IAPCellBackground);

        // Init can run again on the same cell. Without the clearing, a second run would leave two
        // handlers, and one tap would raise two purchase events.
        buyButton.Clicked.Clear();
        buyButton.Clicked.Add(isSeasonal ? ShowOfferClicked : BuyButtonClicked);
        buyButton.Look = isSeasonal ? ButtonLook.Primary : ButtonLook.Premium;
        // The label gets a price only where the button buys; on a seasonal offer it just opens the
        // popup.
        if (!isSeasonal)
        {
            store.ShowPrice(package, buyButton.Label);
        }
    }

    public void BuyButtonClicked() =>
        EventQueue.CallEvent(new PurchaseInitiatedEvent(this, _packageId, AnalyticsConstants.PendingPurchasePlacement.Shop));

    public void ShowOfferClicked() => popupOpener.Open(_offerId);

    public void DisableTimer() => timer.Hide();

    public void SetBuyButtonDisableUI()
    {
        buyButton.Interactable = false;
        buyButton.Face.Tint = DisabledButtonColor;
    }
}
