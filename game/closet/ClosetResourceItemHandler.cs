/*
 * Turns a granted resource into an owned closet item, reading the resource's Value as the
 * subcategory and its Id as the profile id. ConsumeItem adds the item to the inventory with its
 * new mark, and the event subscribed to in the constructor later removes that mark.
 */
namespace Vestrel.Folivar.Closet;

/// <summary>Grants closet items as rewards, marked as new until the player has tapped them. They cannot be spent.</summary>
public sealed class ClosetResourceItemHandler : IResourceTransactionHandler
{
    private readonly IClosetProfilesProvider _closetProfilesProvider;
    private readonly PlayerInventory _playerInventory;

    public ClosetResourceItemHandler(
        IClosetProfilesProvider closetProfilesProvider,
        PlayerInventory playerInventory,
        EventScheduler eventScheduler)
    {
        _closetProfilesProvider = closetProfilesProvider;
        _playerInventory = playerInventory;
        eventScheduler.Subscribe<NewlyAddedClosetItemSeen>(OnItemSeen);
    }

    public bool SpendItem(ResourceItem item) => false;

    public bool CanSpendItem(ResourceItem item) => false;

    public int GetAmountForItem(ResourceItem item) => 1;

    public void ConsumeItem(ResourceItem item)
    {
        // The resource names no skeleton, so it is taken from the profile, whose id carries it.
        var skeleton = _closetProfilesProvider.GetItemProfile(item.Value, item.Id).SkeletonType;
        _playerInventory.AddItems(skeleton, new Dictionary<string, int> { [item.Value] = item.Id }, newlyAdded: true);
    }

    public bool IsResourceUnlocked(ResourceItem item) => true;

    public void SetResource(ResourceItem item)
    {
    }

    /// <summary>
    /// Skeleton, subcategory and profile id together identify the entry, just as they did when it
    /// was added.
    /// </summary>
    private void OnItemSeen(NewlyAddedClosetItemSeen seen) =>
        _playerInventory.RemoveClosetItemFromNewlyAdded(seen.Skeleton, seen.Subcategory, seen.ProfileId);
}
