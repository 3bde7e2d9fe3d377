using Vestrel.Folivar.InApp;
using Vestrel.Services;

namespace Vestrel.Folivar.Offers;

/// <summary>An offer's popup. It closes when the offer ends, and when any purchase does.</summary>
public abstract class BaseOfferPopupView(IStore store, SceneObject loadingIndicator) : StoreMenuView(store, loadingIndicator)
{
    /// <summary>The popup has left its layer, in whatever way.</summary>
    public event Action? Finished;

    protected Offer Offer { get; private set; } = null!;

    public virtual void Init(Offer offer)
    {
        Offer = offer;
        Subscribe<PurchaseCompleted>(OnPurchaseCompleted);
        Subscribe<OfferEndedEvent>(OnOfferEnded);
        SetAppearanceWhenStoreIsReady();
    }

    /// <summary>Closes without a question: there is nothing left to lose.</summary>
    public virtual void Dismiss() => Exit();

    public override void Finish()
    {
        base.Finish();
        Finished?.Invoke();
        Finished = null;
    }

    protected virtual void OnBought()
    {
    }

    protected void BuyFirstPackage() =>
        CallEvent(new PurchaseInitiatedEvent(this, Offer.Packages[0].ProfileId, AnalyticsConstants.PendingPurchasePlacement.OfferPopup));

    private void OnPurchaseCompleted(PurchaseCompleted purchase)
    {
        if (Offer.IsPaidForBy(purchase))
        {
            OnBought();
        }

        Exit();
    }

    private void OnOfferEnded(OfferEndedEvent ended)
    {
        if (ended.OfferId == Offer.Id && State is ViewState.Opening or ViewState.Open)
        {
            Dismiss();
        }
    }
}
