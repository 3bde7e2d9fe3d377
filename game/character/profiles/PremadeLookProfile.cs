namespace Vestrel.Folivar.Character;

/// <summary>A whole outfit that the closet offers as one pick.</summary>
[Profile]
public sealed class PremadeLookProfile(
    int uniqueId,
    SkeletonType skeletonType,
    Dictionary<string, int>? itemProfiles,
    Dictionary<string, int>? colors,
    Dictionary<string, double>? opacities,
    string? costCategoryId) : WearableProfile(GetProfileId(skeletonType, uniqueId), itemProfiles, colors, opacities, costCategoryId)
{
    public PremadeLookProfile()
        : this(0, SkeletonType.Female, null, null, null, null)
    {
    }

    /// <summary>The id of a closet item profile for each subcategory.</summary>
    public IReadOnlyDictionary<string, int> ItemsProfileIds => ItemIds;

    public IReadOnlyDictionary<string, int> ColorsProfileIds => ColorIds;
}
