namespace Vestrel.Folivar.CardCollection;

/// <summary>Unopened packs. Reward lists leave out those of a group that has nothing to collect.</summary>
public sealed class CardPackResourceItemHandler(CardCollectionHandler cards) : IResourceTransactionHandler
{
    public bool SpendItem(ResourceItem item)
    {
        cards.SpendCardPack(item);
        return true;
    }

    public bool CanSpendItem(ResourceItem item) => true;

    public int GetAmountForItem(ResourceItem item) => item.Amount;

    public void ConsumeItem(ResourceItem item) => cards.AddCardPackResourceItemToCollection(item);

    public bool IsResourceUnlocked(ResourceItem item) => cards.IsCardPackResourceUnlocked(item.IsSeasonal());

    public void SetResource(ResourceItem item)
    {
    }
}
