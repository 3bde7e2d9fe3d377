using Vestrel.Folivar.InApp;

namespace Vestrel.Folivar.Offers;

public sealed class SeasonalOfferQpCellView(QuickPurchaseOfferCell cell, Graphic bannerImage, OfferRewards rewards) : VyrnBehaviour
{
    /// <param name="index">The cell's position, from 0.</param>
    public void Init(OfferPackageProfile packageProfile, OfferUIProfile offerUIProfile, int index)
    {
        var icon = offerUIProfile.Themed(SeasonalOfferCellView.IconAddress, index + 1);
        cell.Init(packageProfile, AnalyticsConstants.PendingPurchasePlacement.QuickPurchase, icon);
        bannerImage.Color = offerUIProfile.QpBannerColor;
        rewards.Show(packageProfile, offerUIProfile.QpIconColor, ResourceAssetType.QuickPurchaseOffer, tint: offerUIProfile.QpIconColor);
    }
}
