/*
 * Carries a purchase from the player's choice to the statistics. A PurchaseInitiatedEvent leads to
 * a store order, and a later PurchaseAppliedEvent updates the counters. PurchaseState holds the
 * placement in between, and nothing is handled until Init has subscribed.
 */
using Vestrel.Services;

namespace Vestrel.Folivar.InApp;

/// <summary>Starts purchases, and keeps their statistics.</summary>
public sealed class PurchaseHandler(IStore store, PurchaseState purchaseState, IEventScheduler eventScheduler)
{
    public void Init()
    {
        eventScheduler.Subscribe(
            new EventSubscription<PurchaseAppliedEvent>(Count, (int)PurchaseEventHandlingPriority.PurchaseStateUpdate));
        eventScheduler.Subscribe<PurchaseInitiatedEvent>(StartPurchase);
        eventScheduler.Subscribe<PreregistrationRewardReceivedEvent>(_ => purchaseState.OfferPreregistrationReward());
    }

    private void StartPurchase(PurchaseInitiatedEvent purchase)
    {
        // Kept before the order is placed, so the placement is already in the state if the store
        // answers during the call.
        purchaseState.PendingPurchasePlacement = purchase.Placement;
        store.Buy(StoreExtensions.StoreIdOf(purchase.PackageProfileId));
    }

    private void Count(PurchaseAppliedEvent purchase)
    {
        purchaseState.IncreasePurchasesTotal();
        purchaseState.AddGrossMoneySpent(purchase.Product.Package.PackagePriceInUsd);
        purchaseState.PendingPurchasePlacement = "";
        purchaseState.ResetPurchaseActiveDaysPassed();
    }
}
