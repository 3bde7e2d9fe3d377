/*
 * Shows the back of a missing card, with a button to the pack shop that is visible only if the
 * card can be bought.
 */
namespace Vestrel.Folivar.CardCollection;

public sealed class LockedCardView(VyrnBehaviourContainer uiContainer, CardFace face, Button buyButton) : CardView
{
    private const string AnalyticsShopPlacement = "CardCollectionSet";

    public override void Show()
    {
        face.ShowMissing(Card);
        buyButton.SceneObject.SetActive(CanBeBought);
        buyButton.Clicked.Add(new CardPackShop(uiContainer, this, AnalyticsShopPlacement).Open);
    }
}
