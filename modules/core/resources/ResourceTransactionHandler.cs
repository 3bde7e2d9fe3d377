/*
 * Routes each call by the item's type to a handler from the dictionary. HandlerFor answers null
 * for an unknown type, and each method turns that into a refusal, a zero or no action. The methods
 * for several items go through those for one item, so they follow the same rule.
 */
namespace Vestrel.Core;

/// <summary>Hands each item to the handler of its type. An item of an unknown type is logged and refused.</summary>
public sealed class ResourceTransactionHandler(IReadOnlyDictionary<string, IResourceTransactionHandler> resourceItemHandlers)
    : IMultiResourceTransactionHandler
{
    /// <summary>
    /// Stops at the first item that cannot be spent, and answers true for an empty sequence.
    /// </summary>
    public bool CanSpendAllItems(IEnumerable<ResourceItem> items) => items.All(CanSpendItem);

    public void ConsumeItems(IEnumerable<ResourceItem> items)
    {
        foreach (var item in items)
        {
            ConsumeItem(item);
        }
    }

    public bool SpendItems(IEnumerable<ResourceItem> items) => items.All(SpendItem);

    public bool SpendItem(ResourceItem item) => HandlerFor(item)?.SpendItem(item) ?? false;

    public bool CanSpendItem(ResourceItem item) => HandlerFor(item)?.CanSpendItem(item) ?? false;

    public int GetAmountForItem(ResourceItem item) => HandlerFor(item)?.GetAmountForItem(item) ?? 0;

    public void ConsumeItem(ResourceItem item) => HandlerFor(item)?.ConsumeItem(item);

    public bool IsResourceUnlocked(ResourceItem item) => HandlerFor(item)?.IsResourceUnlocked(item) ?? false;

    public void SetResource(ResourceItem item) => HandlerFor(item)?.SetResource(item);

    /// <summary>
    /// Each failed lookup logs a warning, so even a mere query such as GetAmountForItem can write
    /// to the log.
    /// </summary>
    private IResourceTransactionHandler? HandlerFor(ResourceItem item)
    {
        if (!resourceItemHandlers.TryGetValue(item.Type, out var handler))
        {
            Log.Warning($"Nothing handles resources of the type \"{item.Type}\".");
        }

        return handler;
    }
}
