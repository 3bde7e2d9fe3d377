using Vestrel.Folivar.InApp;

namespace Vestrel.Folivar.CardCollection;

/// <summary>
/// Grants the card that an offer was selling once it is paid for, and forgets it if it is not. The card is recorded with the paid order,
/// so that a copy of the game that replaces this one without the order is given the same card.
/// </summary>
public sealed class CardCollectionPurchaseHandler(
    CardCollectionState cardCollectionState,
    PurchaseState purchaseState,
    VyrnBehaviourContainer resourcesContainer,
    IEventScheduler eventScheduler)
{
    public void Init()
    {
        eventScheduler.Subscribe(
            new EventSubscription<PurchaseAppliedEvent>(Grant, (int)PurchaseEventHandlingPriority.AfterPurchaseStateUpdate));
        eventScheduler.Subscribe<PurchaseFailedEvent>(failed => TakeCardOnSale(failed.Product.Package));
    }

    private void Grant(PurchaseAppliedEvent purchase)
    {
        if (TakeCardOnSale(purchase.Product.Package) is { } card)
        {
            purchaseState.AddToPaidOrder(purchase.TransactionId, card);
            resourcesContainer.Require<ResourceController>().ResourceTransactionHandler.ConsumeItem(card);
        }
    }

    private ResourceItem? TakeCardOnSale(InAppPackageProfile package)
    {
        if (!package.Payout.Any(item => item.Type == ResourceTypes.Card))
        {
            return null;
        }

        var isSeasonal = package.Payout.Any(item => item.Value == CardPackResourceItemExtensions.Seasonal);
        var group = cardCollectionState.Group(isSeasonal);
        var card = group.PendingPurchasedCard;
        group.PendingPurchasedCard = null;
        return card;
    }
}
