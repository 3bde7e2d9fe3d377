using Vestrel.Folivar.InApp;
using Vestrel.Services;

namespace Vestrel.Folivar.Offers;

/// <summary>The picture, discount and price of one package among an offer's several.</summary>
public sealed class QuickPurchaseOfferCell(IStore store, OfferDiscount discount, LocalizedText priceText, AddressedImage offerIcon)
    : VyrnBehaviour
{
    private int _packageId;
    private string _placement = "";

    public void Init(OfferPackageProfile packageProfile, string placement, string icon, Color? discountColor = null)
    {
        (_packageId, _placement) = (packageProfile.ProfileId, placement);
        offerIcon.SetSpriteByAddress(icon);
        discount.Show(packageProfile, discountColor);
        priceText.SetTextValue(store.GetPriceTextOrDollars(packageProfile));
    }

    public void BuyButtonClicked() => EventQueue.CallEvent(new PurchaseInitiatedEvent(this, _packageId, _placement));
}
