using Vestrel.Folivar.InApp;

namespace Vestrel.Folivar.Offers;

/// <summary>An offer in the shop's carousel.</summary>
public sealed class OfferBannerView(OfferCellView cell, OfferTitle title) : VyrnBehaviour
{
    // Not a scheduler's, which would rest while the carousel shows another banner and miss the offer's end.
    private readonly List<IEventSubscription> _subscriptions = [];

    public void Init(Offer offer, OfferPackageProfile package, Action onInit, Action onBought)
    {
        cell.Init(offer, package);
        title.Show(offer);
        _subscriptions.AddRange(
            EventQueue.Subscribe<PurchaseCompleted>(OnPurchaseCompleted), EventQueue.Subscribe<OfferEndedEvent>(OnOfferEnded));

        // Shown now: an offer without a start of its own starts its time here, and the cell has already been built without it.
        onInit();

        void OnPurchaseCompleted(PurchaseCompleted purchase)
        {
            if (!purchase.PaidFor(package.ProfileId))
            {
                return;
            }

            if (offer.Profile.OfferData.OneTimePurchase)
            {
                cell.DisableTimer();
            }

            onBought();
        }

        void OnOfferEnded(OfferEndedEvent ended)
        {
            if (ended.OfferId == offer.Id)
            {
                cell.SetBuyButtonDisableUI();
            }
        }
    }

    protected override void OnDestroy() => _subscriptions.ForEach(EventQueue.Unsubscribe);
}
