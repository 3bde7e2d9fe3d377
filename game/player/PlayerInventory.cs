/*
 * Keeps what the player owns in two nested maps, from skeleton to sub-category to profile ids, and
 * a flat list of premade looks. The first map holds the owned items, the second those still marked
 * as new. AddItems writes both; lookups go through Find, which creates nothing, and additions
 * through Ensure, which makes the missing levels. Encode and Decode store all three under fixed
 * keys.
 */
using Vestrel.Folivar.Character;
using ClosetItems = System.Collections.Generic.Dictionary<
    Vestrel.Folivar.Character.SkeletonType,
    System.Collections.Generic.Dictionary<string, System.Collections.Generic.List<int>>>;

namespace Vestrel.Folivar.PlayerData;

/// <summary>The closet items and premade looks that the player owns.</summary>
public sealed class PlayerInventory : IMultiSerializable
{
    private const string BackgroundSubcategory = "Background";

    private ClosetItems _closetItems = [];
    /// <summary>
    /// AddItems puts an id here only together with its entry in the owned items, and
    /// RemoveClosetItemFromNewlyAdded takes it out without touching ownership.
    /// </summary>
    private ClosetItems _newlyAddedClosetItems = [];
    private List<int> _premadeLooks = [];

    /// <param name="lookItemProfiles">An item's profile id for each sub-category.</param>
    /// <param name="newlyAdded">Marks the items as new until the player has seen them.</param>
    public void AddItems(SkeletonType skeleton, IReadOnlyDictionary<string, int> lookItemProfiles, bool newlyAdded = false)
    {
        foreach (var (subcategory, profileId) in lookItemProfiles)
        {
            var owned = Ensure(_closetItems, skeleton, subcategory);
            // Removing before inserting moves an owned id to the front instead of doubling it:
            // adding 7 to [4, 7] gives [7, 4], and adding 9 then gives [9, 7, 4].
            owned.Remove(profileId);
            owned.Insert(0, profileId);
            // A repeated add must not mark an id twice, as the later removal takes out just one
            // entry.
            if (newlyAdded && !IsItemNewlyAdded(skeleton, subcategory, profileId))
            {
                Ensure(_newlyAddedClosetItems, skeleton, subcategory).Add(profileId);
            }
        }
    }

    public void AddBackground(int profileId)
    {
        // Items are kept by skeleton but a background belongs to none in particular, so it is
        // added to each. newlyAdded stays false, so it is not marked as new.
        foreach (var skeleton in Enum.GetValues<SkeletonType>())
        {
            AddItems(skeleton, new Dictionary<string, int> { [BackgroundSubcategory] = profileId });
        }
    }

    /// <summary>The owned ids by sub-category, the most recently added first.</summary>
    public Dictionary<string, List<int>> GetItems(SkeletonType skeleton) => _closetItems.GetValueOrDefault(skeleton) ?? [];

    public bool HasItem(SkeletonType skeleton, string subcategory, int profileId) =>
        Find(_closetItems, skeleton, subcategory)?.Contains(profileId) ?? false;

    public bool IsItemNewlyAdded(SkeletonType skeleton, string subcategory, int profileId) =>
        Find(_newlyAddedClosetItems, skeleton, subcategory)?.Contains(profileId) ?? false;

    public void RemoveClosetItemFromNewlyAdded(SkeletonType skeleton, string subcategory, int profileId) =>
        Find(_newlyAddedClosetItems, skeleton, subcategory)?.Remove(profileId);

    public void AddPremadeLook(int premadeLookId)
    {
        if (!HasPremadeLook(premadeLookId))
        {
            _premadeLooks.Add(premadeLookId);
        }
    }

    public bool HasPremadeLook(int premadeLookId) => _premadeLooks.Contains(premadeLookId);

    public void Encode(IEncoder coder)
    {
        coder.Add("closetItems", _closetItems);
        coder.Add("newlyAddedClosetItems", _newlyAddedClosetItems);
        coder.Add("premadeLooks", _premadeLooks);
    }

    public bool Decode(IDecoder coder)
    {
        coder.Get("closetItems", ref _closetItems, []);
        coder.Get("newlyAddedClosetItems", ref _newlyAddedClosetItems);
        coder.Get("premadeLooks", ref _premadeLooks);
        return true;
    }

    /// <summary>
    /// Null when the skeleton or the sub-category has no entry, which callers read as not owned or
    /// nothing to remove.
    /// </summary>
    private static List<int>? Find(ClosetItems items, SkeletonType skeleton, string subcategory) =>
        items.GetValueOrDefault(skeleton)?.GetValueOrDefault(subcategory);

    /// <summary>
    /// TryAdd leaves an existing entry alone, and the returned list is the stored one, so a change
    /// to it changes the inventory.
    /// </summary>
    private static List<int> Ensure(ClosetItems items, SkeletonType skeleton, string subcategory)
    {
        items.TryAdd(skeleton, []);
        items[skeleton].TryAdd(subcategory, []);
        return items[skeleton][subcategory];
    }
}
