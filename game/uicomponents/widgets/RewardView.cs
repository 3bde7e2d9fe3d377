/*
 * Fills a label, an icon and an optional cell background from one resource item.
 */
namespace Vestrel.Folivar.UIComponents;

/// <summary>A reward's picture and its amount.</summary>
public sealed class RewardView(Label amountText, AddressedImage icon, AddressedImage? cellBackground = null) : VyrnBehaviour
{
    /// <summary>Where the reward's flight starts.</summary>
    public SceneObject IconRect => icon.SceneObject;

    public void SetAppearance(
        ResourceItem resourceItem,
        Color rewardAmountFontColor,
        ResourceAssetType assetType = ResourceAssetType.Generic,
        string? cellBackgroundAddress = null)
    {
        // The invariant culture keeps the text the same everywhere: 1500 gives "+1500".
        amountText.Text = "+" + resourceItem.Amount.ToString(CultureInfo.InvariantCulture);
        amountText.Color = rewardAmountFontColor;
        icon.SetSpriteByAddress(ResourcesAssetFactory.GetItemImageAddress(resourceItem, assetType));
        // The address may be null, hence the call that checks it; without a background, nothing is
        // set.
        cellBackground?.SetSpriteIfAddressValid(cellBackgroundAddress);
    }

    public void SetIconColor(Color color) => icon.Color = color;
}
