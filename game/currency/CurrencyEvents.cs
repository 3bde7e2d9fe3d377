namespace Vestrel.Folivar.Currency;

public sealed class CurrencyUpdatedEvent(object? sender, int currentAmount, CurrencyType type) : EventData(sender)
{
    public int CurrentAmount { get; } = currentAmount;

    public CurrencyType CurrencyType { get; } = type;
}

/// <summary>Raised by whoever granted the currency.</summary>
public sealed class CurrencyReceivedEvent(
    object? sender,
    int amount,
    CurrencyType currency,
    string type,
    MessagePackAllowedTypeDictionary? additionalEventData = null) : EventData(sender)
{
    public int Amount { get; } = amount;

    public CurrencyType Currency { get; } = currency;

    /// <summary>Where the currency came from.</summary>
    public string Type { get; } = type;

    public MessagePackAllowedTypeDictionary AdditionalEventData { get; } = additionalEventData ?? new();

    /// <summary>The event for a granted item; nothing, with an error logged, when the item is no currency.</summary>
    public static CurrencyReceivedEvent? For(
        object? sender, ResourceItem item, string type, MessagePackAllowedTypeDictionary? additionalEventData = null) =>
        CurrencyReports.Accepts(item, "receipt", out var currency)
            ? new CurrencyReceivedEvent(sender, item.Amount, currency, type, additionalEventData)
            : null;
}

/// <summary>Raised by whoever took the currency.</summary>
public sealed class CurrencySpentEvent(
    object? sender,
    int amount,
    CurrencyType currency,
    string type,
    MessagePackAllowedTypeDictionary? additionalEventData = null) : EventData(sender)
{
    public int Amount { get; } = amount;

    public CurrencyType Currency { get; } = currency;

    /// <summary>What the currency went on.</summary>
    public string Type { get; } = type;

    public MessagePackAllowedTypeDictionary AdditionalEventData { get; } = additionalEventData ?? new();

    /// <summary>The event for a spent item; nothing, with an error logged, when the item is no currency.</summary>
    public static CurrencySpentEvent? For(
        object? sender, ResourceItem item, string type, MessagePackAllowedTypeDictionary? additionalEventData = null) =>
        CurrencyReports.Accepts(item, "spending", out var currency)
            ? new CurrencySpentEvent(sender, item.Amount, currency, type, additionalEventData)
            : null;
}

/// <summary>
/// Refuses to report an item that is no currency. Thrown inside a handler, the error would keep the event that it handles from the
/// handlers after it.
/// </summary>
internal static class CurrencyReports
{
    private static readonly GameLogger Logger = GameLogger.CreateLogger(nameof(CurrencyReports), ColorPalette.Gold);

    public static bool Accepts(ResourceItem item, string report, out CurrencyType currency)
    {
        if (item.TryGetCurrency(out currency))
        {
            return true;
        }

        Logger.LogError("\"{0}\" of the type \"{1}\" is not a currency; its {2} is not reported", item.Value, item.Type, report);
        return false;
    }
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
