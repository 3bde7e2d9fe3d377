namespace Vestrel.Folivar.Currency;

public sealed class CurrencyUpdatedEvent(object? sender, int currentAmount, CurrencyType type) : EventData(sender)
{
    public int CurrentAmount { get; } = currentAmount;

    public CurrencyType CurrencyType { get; } = type;
}

/// <summary>Raised by whoever granted the currency. The item must be a currency.</summary>
public sealed class CurrencyReceivedEvent(
    object? sender,
    ResourceItem item,
    string type,
    MessagePackAllowedTypeDictionary? additionalEventData = null) : EventData(sender)
{
    public int Amount { get; } = item.Amount;

    public CurrencyType Currency { get; } = item.GetCurrency();

    /// <summary>Where the currency came from.</summary>
    public string Type { get; } = type;

    public MessagePackAllowedTypeDictionary AdditionalEventData { get; } = additionalEventData ?? new();
}

/// <summary>Raised by whoever took the currency.</summary>
public sealed class CurrencySpentEvent(
    object? sender,
    int amount,
    CurrencyType currency,
    string type,
    MessagePackAllowedTypeDictionary? additionalEventData = null) : EventData(sender)
{
    public CurrencySpentEvent(object? sender, ResourceItem item, string type, MessagePackAllowedTypeDictionary? additionalEventData = null)
        : this(sender, item.Amount, item.GetCurrency(), type, additionalEventData)
    {
    }

    public int Amount { get; } = amount;

    public CurrencyType Currency { get; } = currency;

    /// <summary>What the currency went on.</summary>
    public string Type { get; } = type;

    public MessagePackAllowedTypeDictionary AdditionalEventData { get; } = additionalEventData ?? new();
}

/// <summary>The player wanted something that they cannot afford.</summary>
public sealed class NotEnoughCurrencyEvent(
    object? sender,
    CurrencyType currencyType,
    int totalAmount,
    string type,
    MessagePackAllowedTypeDictionary? additionalEventData = null) : EventData(sender)
{
    public CurrencyType CurrencyType { get; } = currencyType;

    public int TotalAmount { get; } = totalAmount;

    public string Type { get; set; } = type;

    public MessagePackAllowedTypeDictionary AdditionalEventData { get; } = additionalEventData ?? new();
}

/// <summary>Asks the shop to offer the currency for a price that the player cannot pay.</summary>
public sealed class RequestQuickPurchaseViewEvent(object? sender, CurrencyType currencyType, int totalAmount) : EventData(sender)
{
    public CurrencyType CurrencyType { get; } = currencyType;

    public int TotalAmount { get; } = totalAmount;
}

public sealed class CoinsExchangedEvent(object? sender, int coinsExchanged, int gemsReceived) : EventData(sender)
{
    public int CoinsExchanged { get; } = coinsExchanged;

    public int GemsReceived { get; } = gemsReceived;
}

/// <summary>Stops the refills for a pause, or catches up on them after one.</summary>
public sealed class RefreshReplenishingCurrencyEvent(object? sender, bool isPaused) : EventData(sender)
{
    public bool IsPaused { get; } = isPaused;
}
