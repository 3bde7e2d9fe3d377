namespace Vestrel.Folivar.Offers;

public sealed class SeasonalOfferQpView(
    AddressedImage backgroundImage,
    Template<SeasonalOfferQpCellView> cellTemplate,
    SceneObject cellsHolder,
    OfferTimer timer,
    LocalizedText titleText,
    LocalizedText bonusText,
    Label headerText,
    AddressedImage offerIcon) : BaseOfferQpView
{
    protected override void SetAppearance(Offer offer)
    {
        var look = offer.Look;
        foreach (var (index, package) in offer.Packages.Index())
        {
            cellTemplate.Instantiate(cellsHolder).Init(package, look, index);
        }

        timer.ShowInPopup(offer);
        titleText.Show(offer.Profile.Title, look.PopupTitleFontColor);
        bonusText.Show(look.BonusText, look.BonusTextFontColor);
        headerText.Color = look.QpHeaderTextColor;
        backgroundImage.SetSpriteIfAddressValid(look.Themed("so_quick_panel_[suffix]"));
        offerIcon.SetSpriteIfAddressValid(look.Themed("so_icon_[suffix]"));
    }
}
