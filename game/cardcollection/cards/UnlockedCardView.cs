/*
 * Shows a collected card's front, with a glow for rarity 2 or 3 only, and reports the viewing.
 */
namespace Vestrel.Folivar.CardCollection;

public sealed class UnlockedCardView(CardFace face, SceneObject glow2, SceneObject glow3, SceneObject newTag) : CardView
{
    public override void Show()
    {
        face.ShowFront(Card);
        glow2.SetActive(Card.Rarity == 2);
        glow3.SetActive(Card.Rarity == 3);
        // Must precede the flag's removal, or the tag would never appear.
        newTag.SetActive(CardState is { IsNew: true });
        CardState?.RemoveNewFlag();
        CallEvent(new CardViewed(this, Card.ProfileId));
    }
}
