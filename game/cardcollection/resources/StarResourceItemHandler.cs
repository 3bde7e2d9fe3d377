/*
 * Connects star items to the star count behind CardCollectionHandler. Gains and spends move the
 * count by the item's amount, while SetResource overwrites it. Stars are unlocked together with
 * the feature as a whole.
 */
namespace Vestrel.Folivar.CardCollection;

/// <summary>The stars that duplicate cards turn into.</summary>
public sealed class StarResourceItemHandler(CardCollectionHandler cards) : IResourceTransactionHandler
{
    public bool SpendItem(ResourceItem item) => cards.TryDecreaseStars(item);

    public bool CanSpendItem(ResourceItem item) => cards.GetStarsCount() >= item.Amount;

    public int GetAmountForItem(ResourceItem item) => item.Amount;

    public void ConsumeItem(ResourceItem item) => cards.AddStars(item);

    public bool IsResourceUnlocked(ResourceItem item) => cards.IsFeatureUnlocked();

    public void SetResource(ResourceItem item) => cards.SetStarsCount(item.Amount);
}
