/*
 * Shows at most one button, for the first of the active offers, and replaces it when a new offer
 * takes first place or the displayed one ends.
 */
namespace Vestrel.Folivar.Offers;

/// <summary>A button for the most important offer only.</summary>
public sealed class SingleOfferHudButtonController : BaseOfferHudButtonsController
{
    protected override void InitializeOfferButtons()
    {
        // The count matters after a fade-out: another offer may have started and got its button
        // meanwhile, and a second must not join it.
        if (DisplayedButtons.Count == 0 && ActiveOffers is [var first, ..])
        {
            AddButton(first.Id);
        }
    }

    protected override void HandleOfferStartedForPlacement(int offerId)
    {
        if (DisplayedButtons.FirstOrDefault() is not { } displayed)
        {
            InitializeOfferButtons();
        }
        else if (ActiveOffers[0].Id == offerId)
        {
            // The next button is made only once the old one has faded, so the two never overlap.
            RemoveButton(displayed, InitializeOfferButtons);
        }
    }

    protected override void HandleDisplayedOfferEnded(OfferHudButton offerHudButton) =>
        RemoveButton(offerHudButton, InitializeOfferButtons);
}
