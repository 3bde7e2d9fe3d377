using Vestrel.Services;

namespace Vestrel.Folivar.InApp;

public static class StoreExtensions
{
    /// <summary>What the game calls a package when it talks to the store.</summary>
    public static string StoreIdOf(int packageProfileId) => packageProfileId.ToString(CultureInfo.InvariantCulture);

    /// <summary>Nothing for a package that the store does not list.</summary>
    public static string? GetPriceText(this IStore store, InAppPackageProfile package) =>
        store.GetListing(StoreIdOf(package.ProfileId))?.LocalizedPriceText;

    public static string GetPriceTextOrDollars(this IStore store, InAppPackageProfile package) =>
        store.GetPriceText(package) ?? package.PackagePriceInUsd.ToString(CultureInfo.InvariantCulture);

    /// <summary>Leaves the label as it is for a package that the store does not list.</summary>
    public static void ShowPrice(this IStore store, InAppPackageProfile package, LocalizedText label)
    {
        if (store.GetPriceText(package) is { } price)
        {
            label.SetTextValue(price);
        }
    }
}
