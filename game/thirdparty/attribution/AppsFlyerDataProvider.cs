/*
 * Offers named values for attribution events, read from the player, the account, the purchases or
 * the game event at hand. The table of getters is built once, on first use, but each getter reads
 * its source when it is called, so the values stay current. Those taken from an event need the
 * Context that AppsFlyerController.Init sets.
 */
using Vestrel.Folivar.InApp;
using Vestrel.ZOLT;

namespace Vestrel.Folivar.OutsideServices;

public interface IAppsFlyerContext
{
    /// <summary>The game event that is being handled.</summary>
    EventData? EventData { get; }
}

/// <summary>The values that an attribution event may name in its requirements, its name and its parameters.</summary>
public sealed class AppsFlyerDataProvider(
    ProfilesDataAccessor profilesDataAccessor,
    PlayerStateAccessor playerStateAccessor,
    ZoltUserAccessor zoltUserAccessor,
    PurchaseStateAccessor purchaseStateAccessor) : VyrnBehaviour, IDataProvider
{
    private Dictionary<string, ValueGetter>? _getters;

    public IAppsFlyerContext? Context { get; set; }

    /// <summary>
    /// Null unless the event has a Product property that holds a PurchasedProduct; the order,
    /// currency and amount values are then null too.
    /// </summary>
    private Services.StoreListing? Listing => (OfEvent("Product") as PurchasedProduct)?.Listing;

    private string? CountryCode => zoltUserAccessor.ZoltUser?.CountryCode;

    public IReadOnlyDictionary<string, ValueGetter> GetValueGetters() => _getters ??= new()
    {
        ["conversationsRead"] = _ => playerStateAccessor.PlayerState.TotalEpisodesReadCount,
        ["newLevel"] = _ => OfEvent("NewLevel") is int level ? level : Value.Null,
        ["countryCode"] = _ => Text(CountryCode),
        ["productId"] = _ => Text(Listing?.ProductId),
        ["orderId"] = _ => Text(Listing is null ? null : OfEvent("TransactionId")),
        ["currencyCode"] = _ => Text(Listing?.IsoCurrencyCode),
        ["netAmount"] = _ => Text(Listing is { } listing ? listing.LocalPrice * TaxFactor(listing.IsoCurrencyCode) : null),
        ["grossAmount"] = _ => Text(Listing?.LocalPrice),
        ["purchasesCount"] = _ => purchaseStateAccessor.PurchaseState.PurchasesTotal,
    };

    /// <summary>
    /// Null stays a null value and does not become empty text. The invariant culture writes
    /// decimals with a point.
    /// </summary>
    private static Value Text(object? value) => value is null ? Value.Null : Convert.ToString(value, CultureInfo.InvariantCulture);

    /// <summary>
    /// InAppParameters must be present, or this throws. A price of 9.99 with a factor of 0.8 gives
    /// a net amount of 7.992.
    /// </summary>
    private decimal TaxFactor(string currencyCode) =>
        (decimal)profilesDataAccessor.ParametersContainer.GetParameters<InAppParameters>()!.GetTaxFactor(currencyCode, CountryCode);

    /// <summary>
    /// Properties are found by name at run time, so renaming NewLevel, Product or TransactionId on
    /// an event still compiles, but the value turns null.
    /// </summary>
    private object? OfEvent(string property) =>
        Context?.EventData is { } handled ? TypePropertyInfoCache.GetPropertyInfo(handled.GetType(), property)?.GetValue(handled) : null;
}
