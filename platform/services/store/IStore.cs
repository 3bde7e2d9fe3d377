namespace Vestrel.Services;

/// <summary>Something that the game wants to sell.</summary>
/// <param name="Id">The game's own name for it.</param>
/// <param name="ProductId">The store's name for it.</param>
public sealed record StoreProduct(string Id, string ProductId, string Title, decimal PriceInUsd);

/// <summary>A product as the store sells it to this player.</summary>
public sealed record StoreListing(string ProductId, decimal LocalPrice, string IsoCurrencyCode, string LocalizedPriceText);

public sealed record StoreFailure(string Reason, string Details);

/// <summary>How a purchase has ended. Without a failure it is paid for.</summary>
public sealed record StoreOrder(string Id, StoreListing Listing, string TransactionId, string OrderId, StoreFailure? Failure = null);

/// <summary>Sells for real money. A paid order is delivered again at every start until the game has answered it.</summary>
public interface IStore
{
    event Action? ReadinessChanged;

    event Action<StoreOrder>? OrderCompleted;

    bool IsReady { get; }

    /// <param name="giftProductId">What a player gets, once, for having signed up before the release.</param>
    void Connect(IReadOnlyList<StoreProduct> products, string? giftProductId);

    StoreListing? GetListing(string id);

    void Buy(string id);

    /// <summary>The order's contents have been granted.</summary>
    /// <returns>True once the store has recorded the order as finished, and will not deliver it again.</returns>
    bool Finish(string transactionId);

    /// <summary>The order held nothing that could be granted.</summary>
    void ReportNoReward(string transactionId);
}
