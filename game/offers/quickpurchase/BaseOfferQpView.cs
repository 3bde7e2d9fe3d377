using Vestrel.Folivar.InApp;

namespace Vestrel.Folivar.Offers;

/// <summary>An offer in place of the quick purchase. It closes when the offer ends, and when any purchase does.</summary>
public abstract class BaseOfferQpView : MenuView
{
    public void Init(Offer offer, Action onInit, Action onBought)
    {
        SetAppearance(offer);
        Subscribe<PurchaseCompleted>(OnPurchaseCompleted);
        Subscribe<OfferEndedEvent>(OnOfferEnded);
        onInit();

        void OnPurchaseCompleted(PurchaseCompleted purchase)
        {
            if (offer.IsPaidForBy(purchase))
            {
                onBought();
            }

            Exit();
        }

        void OnOfferEnded(OfferEndedEvent ended)
        {
            if (ended.OfferId == offer.Id && State is ViewState.Opening or ViewState.Open)
            {
                Exit();
            }
        }
    }

    protected abstract void SetAppearance(Offer offer);
}
