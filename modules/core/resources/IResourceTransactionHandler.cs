namespace Vestrel.Core;

/// <summary>The player's holdings of one type of resource.</summary>
public interface IResourceTransactionHandler
{
    /// <summary>Takes the item from the player; true when it was taken.</summary>
    bool SpendItem(ResourceItem item);

    bool CanSpendItem(ResourceItem item);

    int GetAmountForItem(ResourceItem item);

    /// <summary>Gives the item to the player.</summary>
    void ConsumeItem(ResourceItem item);

    /// <summary>False while the feature that the reward belongs to is locked.</summary>
    bool IsResourceUnlocked(ResourceItem item);

    /// <summary>Overwrites the holding with the item's amount.</summary>
    void SetResource(ResourceItem item);
}

public interface IMultiResourceTransactionHandler : IResourceTransactionHandler
{
    /// <summary>Judges each item alone, not their sum.</summary>
    bool CanSpendAllItems(IEnumerable<ResourceItem> items);

    void ConsumeItems(IEnumerable<ResourceItem> items);

    /// <summary>Stops at the first item that is refused; what was spent before it stays spent.</summary>
    bool SpendItems(IEnumerable<ResourceItem> items);
}
