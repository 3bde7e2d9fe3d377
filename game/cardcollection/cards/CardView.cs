/*
 * Holds the card that a large view displays. Init must come before Show, which reads these values;
 * the state may be null.
 */
namespace Vestrel.Folivar.CardCollection;

/// <summary>One card, large.</summary>
public abstract class CardView : MenuView
{
    protected CardProfile Card { get; private set; } = null!;

    protected CardState? CardState { get; private set; }

    protected bool CanBeBought { get; private set; }

    public void Init(CardProfile card, CardState? cardState, bool canBeBought) =>
        (Card, CardState, CanBeBought) = (card, cardState, canBeBought);

    public abstract void Show();
}
