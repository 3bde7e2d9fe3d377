/*
 * Fills the popup of an offer that sells a single package. The base class decides when
 * SetAppearance runs and when the popup closes. Both the display and the purchase use the first
 * package, so the offer must have at least one.
 */
using Vestrel.Folivar.InApp;
using Vestrel.Services;

namespace Vestrel.Folivar.Offers;

/// <summary>The popup of an offer of one package.</summary>
public sealed class OfferPopupView(
    IStore store,
    SceneObject loadingIndicator,
    LocalizedImage offerImage,
    OfferTitle title,
    OfferTag tag,
    OfferDiscount discount,
    OfferTimer timer,
    OfferRewards rewards,
    LocalizedText priceText) : BaseOfferPopupView(store, loadingIndicator)
{
    public void OnButtonClicked() => BuyFirstPackage();

    protected override void SetAppearance()
    {
        var (look, package) = (Offer.Look, Offer.Packages[0]);
        title.Show(Offer);
        tag.Show(look);
        discount.Show(package, look.DiscountFontColor);
        // The picture comes from the package, while colours and the rewards' background come from
        // the offer's look.
        offerImage.SetSprite(package.IconName);
        timer.ShowInPopup(Offer);
        rewards.Show(package, look.RewardAmountFontColor, background: look.RewardCellBackground);
        Store.ShowPrice(package, priceText);
    }
}
