/*
 * Narrows the current selection down to the items that cost something, with or without those the
 * player already owns.
 */
namespace Vestrel.Folivar.Closet;

public static class ClosetPremiumItemsHandler
{
    /// <summary>The priced items of the look being dressed, by subcategory.</summary>
    public static Dictionary<string, ClosetItemProfile> GetItemsWithPrice(ClosetSources sources, bool shouldCountAlreadyOwnedItems)
    {
        var provider = sources.CreateProfilesProvider();
        var (inventory, skeleton) = (sources.Player.PlayerInventory, sources.State.Look.Skeleton);
        // Ownership is checked for the skeleton of the edited look. An item without a cost fails
        // the pattern just as one with an amount of 0 does.
        return sources.State.GetFilteredSelectedIds()
            .Where(selected => shouldCountAlreadyOwnedItems || !inventory.HasItem(skeleton, selected.Key, selected.Value))
            .Select(selected => (selected.Key, Profile: provider.GetItemProfile(selected.Key, selected.Value)))
            .Where(item => sources.CostOf(item.Profile) is { Amount: > 0 })
            .ToDictionary();
    }
}
