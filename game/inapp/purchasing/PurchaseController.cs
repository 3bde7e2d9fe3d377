/*
 * Creates and initialises the card and the general purchase handlers on waking; both get the same
 * purchase state object, read at that moment, and this scheduler, so the states must be available
 * by then.
 */
using Vestrel.Folivar.CardCollection;
using Vestrel.Services;

namespace Vestrel.Folivar.InApp;

public sealed class PurchaseController(
    IStore store,
    VyrnBehaviourContainer resourcesContainer,
    PurchaseStateAccessor purchaseStateAccessor,
    CardCollectionStateAccessor cardCollectionStateAccessor) : EventScheduler
{
    protected override void OnWake()
    {
        base.OnWake();
        new CardCollectionPurchaseHandler(
            cardCollectionStateAccessor.CardCollectionState, purchaseStateAccessor.PurchaseState, resourcesContainer, this).Init();
        new PurchaseHandler(store, purchaseStateAccessor.PurchaseState, this).Init();
    }
}
