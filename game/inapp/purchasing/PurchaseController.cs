using Vestrel.Folivar.CardCollection;
using Vestrel.Services;

namespace Vestrel.Folivar.InApp;

public sealed class PurchaseController(
    IStore store, PurchaseStateAccessor purchaseStateAccessor, CardCollectionStateAccessor cardCollectionStateAccessor) : EventScheduler
{
    protected override void OnWake()
    {
        base.OnWake();
        new CardCollectionPurchaseHandler(cardCollectionStateAccessor.CardCollectionState, this).Init();
        new PurchaseHandler(store, purchaseStateAccessor.PurchaseState, this).Init();
    }
}
