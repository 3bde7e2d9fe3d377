namespace Vestrel.Folivar.CardCollection;

/// <summary>One side of a card: a picture with the card's name on it and, face up, its stars.</summary>
public sealed class CardFace(AddressedImage image, LocalizedText title, IReadOnlyList<SceneObject> starImages) : Component
{
    public void ShowFront(CardProfile card, bool fade = false) =>
        Show(card, CardCollectionAssetFactory.Card(card.ProfileId), card.Rarity, fade);

    public void ShowMissing(CardProfile card, bool fade = false) =>
        Show(card, CardCollectionAssetFactory.MissingCardBack(card.Rarity), stars: 0, fade);

    private void Show(CardProfile card, string address, int stars, bool fade)
    {
        image.SetupAddressedImage(address, fade: fade);
        title.SetText(card.Name);
        for (var index = 0; index < starImages.Count; index++)
        {
            starImages[index].SetActive(index < stars);
        }
    }
}
