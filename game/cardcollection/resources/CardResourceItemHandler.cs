/*
 * Routes granted cards into the album through CardCollectionHandler, which finds the set they
 * belong to; spending is refused, and a card counts as one whatever amount its item states.
 */
namespace Vestrel.Folivar.CardCollection;

/// <summary>Cards are only ever gained.</summary>
public sealed class CardResourceItemHandler(CardCollectionHandler cards) : IResourceTransactionHandler
{
    public bool SpendItem(ResourceItem item) => false;

    public bool CanSpendItem(ResourceItem item) => false;

    public int GetAmountForItem(ResourceItem item) => 1;

    public void ConsumeItem(ResourceItem item) => cards.AddCardToCollection(item);

    public bool IsResourceUnlocked(ResourceItem item) => true;

    public void SetResource(ResourceItem item)
    {
    }
}
