namespace Vestrel.Folivar.Currency;

/// <summary>The names are what items, saves, game data and the server call the currencies.</summary>
public enum CurrencyType
{
    Gems,
    Keys,
    Coins,
}

public static class CurrencyTypeExtensions
{
    public static ResourceItem ToItem(this CurrencyType currency, int amount) => new(ResourceTypes.Currency, currency.ToString(), amount);

    /// <summary>False for an item of another type, and for a name that is no currency's.</summary>
    public static bool TryGetCurrency(this ResourceItem item, out CurrencyType currency) =>
        TryParse(item.Value, out currency) && item.Type == ResourceTypes.Currency;

    /// <exception cref="ArgumentException">The item is not a currency.</exception>
    public static CurrencyType GetCurrency(this ResourceItem item) =>
        item.TryGetCurrency(out var currency)
            ? currency
            : throw new ArgumentException($"\"{item.Value}\" of the type \"{item.Type}\" is not a currency.", nameof(item));

    /// <summary>Takes exact names only, where the runtime's parser would take numbers too.</summary>
    internal static bool TryParse(string name, out CurrencyType currency) =>
        Enum.TryParse(name, out currency) && Enum.GetName(currency) == name;
}
