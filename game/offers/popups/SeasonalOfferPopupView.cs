/*
 * Builds a themed popup with one cell for each package, in the order of the offer's list. Each
 * cell handles its own purchase, and the base class closes the popup.
 */
using Vestrel.Services;

namespace Vestrel.Folivar.Offers;

/// <summary>The popup of a themed offer, with a cell for each package.</summary>
public sealed class SeasonalOfferPopupView(
    IStore store,
    SceneObject loadingIndicator,
    Template<SeasonalOfferCellView> cellTemplate,
    SceneObject cellsHolder,
    OfferTimer timer,
    LocalizedText titleText,
    AddressedImage glowImage,
    IReadOnlyList<AddressedImage> lineImages) : BaseOfferPopupView(store, loadingIndicator)
{
    protected override void SetAppearance()
    {
        foreach (var (index, package) in Offer.Packages.Index())
        {
            // The index starts at 0 but picture numbers start at 1, so the first package gets
            // order 1.
            cellTemplate.Instantiate(cellsHolder).Init(Offer.Look, package, order: index + 1);
        }

        timer.ShowInPopup(Offer);
        foreach (var line in lineImages)
        {
            // These patterns have no "[index]", so all the lines share one picture.
            line.SetSpriteIfAddressValid(Offer.Look.Themed("so_offer_line_[suffix]"));
        }

        glowImage.SetSpriteIfAddressValid(Offer.Look.Themed("so_top_panel_glow_[suffix]"));
        titleText.Show(Offer.Profile.Title, Offer.Look.PopupTitleFontColor);
    }
}
