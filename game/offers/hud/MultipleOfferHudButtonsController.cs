/*
 * Gives each active offer its own button, in the handler's order at first and then as offers
 * start, so that adding or removing one leaves the others alone.
 */
namespace Vestrel.Folivar.Offers;

/// <summary>A button for every offer.</summary>
public sealed class MultipleOfferHudButtonsController : BaseOfferHudButtonsController
{
    protected override void InitializeOfferButtons()
    {
        foreach (var offer in ActiveOffers)
        {
            AddButton(offer.Id);
        }
    }

    protected override void HandleOfferStartedForPlacement(int offerId) => AddButton(offerId);

    protected override void HandleDisplayedOfferEnded(OfferHudButton offerHudButton) => RemoveButton(offerHudButton);
}
