/*
 * Holds what is known of a package sold for real money: its store id, texts, price, visibility,
 * product type and contents. Decode passes one completeness flag through its reads and joins it
 * with the outcome of parsing the product type. Other code reads Payout, which a subclass may
 * narrow, while FullPayout keeps all that was decoded.
 */
namespace Vestrel.Folivar.InApp;

public enum ProductType
{
    /// <summary>
    /// Has to stay the zero value, because an absent or unknown type name falls back to the enum's
    /// default.
    /// </summary>
    Consumable,
    NonConsumable,
    Subscription,
}

/// <summary>Something sold for real money. A purchase names it by its id, so ids are unique across all kinds of package.</summary>
[Profile]
public class InAppPackageProfile : Profile
{
    public const string PackageIdKey = "packageId_Android";

    /// <summary>The store's product id.</summary>
    public string PackageId { get; private set; } = "";

    public string PackageName { get; private set; } = "";

    public string PackageDescription { get; private set; } = "";

    public decimal PackagePriceInUsd { get; private set; }

    public bool IsVisible { get; private set; }

    public ProductType ProductType { get; private set; }

    public virtual IReadOnlyList<ResourceItem> Payout => FullPayout;

    protected List<ResourceItem> FullPayout { get; private set; } = [];

    /// <summary>
    /// Names only the first item of the payout; an empty payout gives an empty text.
    /// </summary>
    public string GetPayoutDescription() => Payout is [var first, ..] ? $"{first.Type} {first.Amount}" : "";

    public override bool Decode(IDecoder coder)
    {
        var complete = base.Decode(coder);
        PackageId = coder.Read(PackageIdKey, "", ref complete);
        PackageName = coder.Read("packageName", "", ref complete);
        PackageDescription = coder.Read("packageDescription", "", ref complete);
        PackagePriceInUsd = coder.Read("packagePriceInUsd", 0m, ref complete);
        IsVisible = coder.Read("isVisible", false, ref complete);
        FullPayout = coder.Read("payout", FullPayout, ref complete);
        // The type is parsed before the flag is looked at, so ProductType is set for an incomplete
        // package too.
        return TrySetProductType(coder.Read("productType", "")) && complete;
    }

    /// <summary>
    /// Ignores case: "subscription" sets Subscription and succeeds. An empty name succeeds as
    /// Consumable, while an unknown one such as "rental" also sets Consumable but returns false,
    /// which makes Decode return false.
    /// </summary>
    private bool TrySetProductType(string name)
    {
        ProductType = Enum.GetValues<ProductType>().FirstOrDefault(IsNamed);
        return name.Length == 0 || IsNamed(ProductType);

        bool IsNamed(ProductType type) => name.Equals(type.ToString(), StringComparison.OrdinalIgnoreCase);
    }
}

/// <summary>The welcome gift.</summary>
[Profile]
public sealed class PreregistrationPackageProfile : InAppPackageProfile;
