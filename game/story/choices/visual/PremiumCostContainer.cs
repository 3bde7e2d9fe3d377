/*
 * Init sets up the whole price badge from a cost category and the player's earlier pick, and a
 * null category hides it. It sets the icon, text and position in both directions.
 */
namespace Vestrel.Folivar.Story;

/// <summary>The price on a card: a currency's icon after an amount, or "Free" for what was paid for before.</summary>
public sealed class PremiumCostContainer(LocalizedText currencyAmountText, AddressedImage currencyImage) : VyrnBehaviour
{
    private const float PricePositionPayX = -28;
    private const float PricePositionFreeX = 0;

    public void Init(CostCategory? costCategory, bool wasPreviouslyChosen)
    {
        SceneObject.SetActive(costCategory is not null);
        if (costCategory is null)
        {
            return;
        }

        currencyImage.SceneObject.SetActive(!wasPreviouslyChosen);
        if (wasPreviouslyChosen)
        {
            currencyAmountText.SetText("Free");
        }
        else
        {
            currencyImage.SetSpriteByAddress(costCategory.IconAddress());
            currencyAmountText.SetTextValue($"{costCategory.Amount}");
        }

        // Without the icon the text sits at 0; beside the icon it moves 28 to the left.
        currencyAmountText.At(
            wasPreviouslyChosen ? PricePositionFreeX : PricePositionPayX, currencyAmountText.SceneObject.AnchoredPosition.Y);
    }
}
