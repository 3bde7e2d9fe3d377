namespace Vestrel.Folivar.Resources;

/// <summary>The operations of <see cref="IResourceTransactionHandler"/> for a resource that is never locked.</summary>
public interface IResourceItemHandler
{
    bool SpendItem(ResourceItem item);

    bool CanSpendItem(ResourceItem item);

    int GetAmountForItem(ResourceItem item);

    void ConsumeItem(ResourceItem item);

    void SetResource(ResourceItem item);
}
