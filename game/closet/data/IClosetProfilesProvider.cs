namespace Vestrel.Folivar.Closet;

/// <summary>Closet items by subcategory and id. Every id gives a profile, even one that the game data lacks.</summary>
public interface IClosetProfilesProvider
{
    ClosetItemProfile GetItemProfile(string subcategoryName, int profileId);

    List<ClosetItemProfile> GetItemProfiles(string subcategoryName, IEnumerable<int> profileIds);

    /// <summary>The offered item that a look is wearing, if any.</summary>
    ClosetItemProfile? GetMatchingItemProfile(
        string subcategoryName,
        SkeletonType skeletonType,
        IReadOnlyList<int> availableProfileIds,
        IReadOnlyDictionary<string, int> lookItems);
}
