using Vestrel.Services;

namespace Vestrel.Folivar.InApp;

/// <summary>A package, and the store's listing of it.</summary>
public sealed record PurchasedProduct(InAppPackageProfile Package, StoreListing Listing);

/// <summary>Where a subscriber of <see cref="PurchaseAppliedEvent"/> stands in relation to the update of the purchase state.</summary>
public enum PurchaseEventHandlingPriority
{
    BeforeAllStatesUpdate = -1,
    BeforePurchaseStateUpdate = 0,
    PurchaseStateUpdate = 1,
    AfterPurchaseStateUpdate = 2,
}

/// <summary>The player has chosen to buy a package.</summary>
public sealed class PurchaseInitiatedEvent(object? sender, int packageProfileId, string placement) : EventData(sender)
{
    public int PackageProfileId { get; } = packageProfileId;

    public string Placement { get; } = placement;
}

/// <summary>The store's report of a purchase that has ended, whether paid for, cancelled or declined.</summary>
public sealed class PurchaseCompleted(
    object? sender, PurchasedProduct product, string transactionId, string orderId, StoreFailure? failure = null) : EventData(sender)
{
    public PurchasedProduct Product { get; } = product;

    public InAppPackageProfile Package => Product.Package;

    public string TransactionId { get; } = transactionId;

    public string OrderId { get; } = orderId;

    public StoreFailure? Failure { get; } = failure;

    public bool Succeeded => Failure is null;

    public bool PaidFor(int packageProfileId) => Succeeded && Package.ProfileId == packageProfileId;
}

/// <summary>A paid purchase is about to be granted. Synchronous.</summary>
public sealed class PurchaseAppliedEvent(object? sender, PurchasedProduct product, string transactionId, string orderId) : EventData(sender)
{
    public PurchasedProduct Product { get; } = product;

    public string TransactionId { get; } = transactionId;

    public string OrderId { get; } = orderId;
}

/// <summary>All of a purchase has been granted. Synchronous.</summary>
public sealed class PurchaseRewardsClaimed(object? sender, PurchasedProduct product) : EventData(sender)
{
    public PurchasedProduct Product { get; } = product;
}

public sealed class PurchaseFailedEvent(object? sender, PurchasedProduct product, StoreFailure failedOrder, string transactionId)
    : EventData(sender)
{
    public PurchasedProduct Product { get; } = product;

    public StoreFailure FailedOrder { get; } = failedOrder;

    public string TransactionId { get; } = transactionId;
}

/// <summary>The store has delivered the welcome gift. Synchronous.</summary>
public sealed class PreregistrationRewardReceivedEvent(object? sender) : EventData(sender);
