/*
 * Holds the shop's game data: sections by currency, their order, package ids, exchange rates and
 * tax factors. Decode fills it, and ShopParameters hands it out. GetTaxFactor goes from the most
 * exact factor to the broadest: the country's, the currency's mean, any country's with that
 * currency, then the default.
 */
namespace Vestrel.Folivar.InApp;

public sealed class InAppParameters : Parameters
{
    public const string TaxFactorsKey = "inAppTaxFactors_Android";
    /// <summary>
    /// Stands in the place of a country code among a currency's factors, so the mean is looked up
    /// like a country.
    /// </summary>
    public const string MeanCountryCode = "MEAN";

    private const int DefaultExchangeRate = 100;

    // By ISO currency code, then by country code.
    private Dictionary<string, Dictionary<string, List<double>>> _taxFactors = [];

    public Dictionary<CurrencyType, InAppSectionParameters> InAppSectionsData { get; private set; } = [];

    public List<InAppSections> SectionOrder { get; private set; } = [];

    public int QPGemsPackageId { get; private set; }

    public int QPKeysPackageId { get; private set; }

    public int HighlightedGemsPackageId { get; private set; }

    public int HighlightedKeysPackageId { get; private set; }

    /// <summary>Coins for one gem.</summary>
    public int CoinsToGemsExchangeRate { get; private set; } = DefaultExchangeRate;

    /// <summary>Stars for one gem.</summary>
    public int StarsToGemsExchangeRate { get; private set; } = DefaultExchangeRate;

    public double DefaultTaxFactor { get; private set; }

    /// <summary>The share of a store price that analytics count as revenue.</summary>
    public double GetTaxFactor(string currencyCode, string? countryCode) =>
        GetCountryTaxFactor(currencyCode, countryCode)
        ?? GetCurrencyMeanTaxFactor(currencyCode)
        ?? GetAnyCountryTaxFactor(currencyCode)
        ?? DefaultTaxFactor;

    /// <summary>
    /// Takes the first number of the list; a missing code or an empty list gives null, which sends
    /// GetTaxFactor on. With EUR holding DE [0.8] and MEAN [0.75], DE gets 0.8 here, while FR gets
    /// null and ends with the mean, 0.75.
    /// </summary>
    public double? GetCountryTaxFactor(string currencyCode, string? countryCode) =>
        !string.IsNullOrEmpty(countryCode)
        && _taxFactors.GetValueOrDefault(currencyCode)?.GetValueOrDefault(countryCode) is [var factor, ..]
            ? factor
            : null;

    public double? GetCurrencyMeanTaxFactor(string currencyCode) => GetCountryTaxFactor(currencyCode, MeanCountryCode);

    /// <summary>
    /// Which country comes first is up to the dictionary, so no particular one may be relied on. An
    /// unknown currency gives null.
    /// </summary>
    public double? GetAnyCountryTaxFactor(string currencyCode) =>
        _taxFactors.GetValueOrDefault(currencyCode)?.Values.FirstOrDefault()?.FirstOrDefault();

    public override bool Decode(IDecoder coder)
    {
        // Passed by reference through the reads below, so that one result covers them together.
        var complete = true;
        InAppSectionsData = coder.Read("inAppSectionsData", InAppSectionsData, ref complete);
        SectionOrder = coder.Read("sectionOrder", SectionOrder, ref complete);
        QPGemsPackageId = coder.Read("QPGemsPackageId", 0, ref complete);
        QPKeysPackageId = coder.Read("QPKeysPackageId", 0, ref complete);
        HighlightedGemsPackageId = coder.Read("highlightedGemsPackageId", 0, ref complete);
        HighlightedKeysPackageId = coder.Read("highlightedKeysPackageId", 0, ref complete);
        CoinsToGemsExchangeRate = coder.Read("coinsToGemsExchangeRate", DefaultExchangeRate, ref complete);
        StarsToGemsExchangeRate = coder.Read("starsToGemsExchangeRate", DefaultExchangeRate, ref complete);
        DefaultTaxFactor = coder.Read("defaultTaxFactor", 0d, ref complete);
        // The factors are read without touching complete, so their absence does not change what
        // Decode returns.
        coder.Get(TaxFactorsKey, ref _taxFactors, []);
        return complete;
    }
}

/// <summary>
/// Without game data each call makes a new object: no sections, both exchange rates 100 and a
/// default tax factor of 0.
/// </summary>
public static class InAppParametersExtensions
{
    /// <summary>An empty shop when game data has none.</summary>
    public static InAppParameters ShopParameters(this ProfilesDataAccessor data) =>
        data.ParametersContainer.GetParameters<InAppParameters>() ?? new();
}
