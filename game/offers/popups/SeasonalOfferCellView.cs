/*
 * Shows one package of a themed offer, passing the purchase itself to the shared quick purchase
 * cell.
 */
using Vestrel.Folivar.InApp;

namespace Vestrel.Folivar.Offers;

public sealed class SeasonalOfferCellView(QuickPurchaseOfferCell cell, OfferRewards rewards, AddressedImage backgroundImage) : VyrnBehaviour
{
    public const string IconAddress = "so_offer_icon_[index]_[suffix]";

    /// <param name="order">The cell's number, from 1.</param>
    public void Init(OfferUIProfile offerUIProfile, OfferPackageProfile packageProfile, int order)
    {
        var placement = AnalyticsConstants.PendingPurchasePlacement.OfferPopup;
        rewards.Show(packageProfile, offerUIProfile.RewardAmountFontColor);
        // The panel and the icon are numbered by the cell's place: order 2 with the suffix
        // "winter" gives "so_panel_2_winter", so a picture is needed for each place.
        backgroundImage.SetSpriteIfAddressValid(offerUIProfile.Themed("so_panel_[index]_[suffix]", order));
        cell.Init(packageProfile, placement, offerUIProfile.Themed(IconAddress, order), offerUIProfile.DiscountFontColor);
    }

    public void OnButtonClicked() => cell.BuyButtonClicked();
}
