namespace Vestrel.Folivar.UIComponents;

/// <summary>A dark pill with a currency's icon and an amount.</summary>
public sealed class PriceTag(AddressedImage icon, LocalizedText amount) : Component
{
    public AddressedImage Icon { get; } = icon;

    public LocalizedText Amount { get; } = amount;
}
