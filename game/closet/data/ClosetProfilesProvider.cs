/*
 * Finds closet item profiles by subcategory, in the profiles container when the subcategory is
 * mapped to a type, and otherwise as substitutes built from the look configuration's item types.
 * GetItemProfile caches both kinds, while the methods that list or match records ask the container
 * on each call. UpdateData replaces both sources and has to clear the cache, whose profiles came
 * from the old ones.
 */
namespace Vestrel.Folivar.Closet;

public sealed class ClosetProfilesProvider(
    ProfilesContainer profilesContainer,
    CharacterLookConfig lookConfig,
    IReadOnlyDictionary<string, Type> itemProfileTypeMapping) : IClosetProfilesProvider
{
    /// <summary>
    /// The subcategory is part of the key because a substitute's item type depends on it, not on
    /// the id alone.
    /// </summary>
    private readonly Dictionary<(string Subcategory, int Id), ClosetItemProfile> _itemProfilesCache = [];
    private ProfilesContainer _profilesContainer = profilesContainer;
    private CharacterLookConfig _lookConfig = lookConfig;

    public void UpdateData(ProfilesContainer profilesContainer, CharacterLookConfig lookConfig)
    {
        _profilesContainer = profilesContainer;
        _lookConfig = lookConfig;
        _itemProfilesCache.Clear();
    }

    public ClosetItemProfile GetItemProfile(string subcategoryName, int profileId)
    {
        if (!_itemProfilesCache.TryGetValue((subcategoryName, profileId), out var profile))
        {
            // Lipstick has no item type, yet its grid still needs a profile for each cell.
            _itemProfilesCache[(subcategoryName, profileId)] = profile = Records(subcategoryName, [profileId]).FirstOrDefault()
                ?? new ClosetItemProfile(profileId, ItemTypeNames(subcategoryName).FirstOrDefault(subcategoryName));
        }

        return profile;
    }

    public List<ClosetItemProfile> GetItemProfiles(string subcategoryName, IEnumerable<int> profileIds) =>
        [.. profileIds.Select(id => GetItemProfile(subcategoryName, id))];

    /// <summary>
    /// An unmapped subcategory gives an empty list: with no ids to go by, no substitutes can be
    /// made.
    /// </summary>
    public List<ClosetItemProfile> GetAllItemProfiles(string subcategoryName) =>
        itemProfileTypeMapping.TryGetValue(subcategoryName, out var type) ? _profilesContainer.GetAllProfiles<ClosetItemProfile>(type) : [];

    public ClosetItemProfile? GetMatchingItemProfile(
        string subcategoryName,
        SkeletonType skeletonType,
        IReadOnlyList<int> availableProfileIds,
        IReadOnlyDictionary<string, int> lookItems)
    {
        // A record matches when the look holds its items with the same numbers; whatever else the
        // look wears does not matter.
        if (Records(subcategoryName, availableProfileIds).Find(record => record.Items.All(lookItems.Contains)) is { } match)
        {
            return match;
        }

        // Without a matching record, the first worn item's number makes the id: number 12 on a
        // skeleton of value 1 gives 10012, which counts only if it is among the available ids.
        var worn = ItemTypeNames(subcategoryName).Where(lookItems.ContainsKey).Distinct()
            .ToDictionary(type => type, type => lookItems[type]);
        var substitute = worn.Count > 0 ? new ClosetItemProfile(worn.First().Value, skeletonType, worn) : null;
        return substitute is not null && availableProfileIds.Contains(substitute.ProfileId) ? substitute : null;
    }

    private List<ClosetItemProfile> Records(string subcategoryName, IEnumerable<int> ids) =>
        itemProfileTypeMapping.TryGetValue(subcategoryName, out var type)
            ? _profilesContainer.GetProfiles<ClosetItemProfile>(type, ids)
            : [];

    private IEnumerable<string> ItemTypeNames(string subcategoryName) => _lookConfig.FindSubcategory(subcategoryName)?.ItemTypeNames ?? [];
}
