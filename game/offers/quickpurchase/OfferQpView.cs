namespace Vestrel.Folivar.Offers;

public sealed class OfferQpView(OfferCellView cell, LocalizedText titleText) : BaseOfferQpView
{
    protected override void SetAppearance(Offer offer)
    {
        cell.Init(offer, offer.Packages[0]);
        titleText.SetText(offer.Profile.Title);
    }
}
