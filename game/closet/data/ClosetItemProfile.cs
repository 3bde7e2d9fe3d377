namespace Vestrel.Folivar.Closet;

/// <summary>One thing to wear: the item numbers, colours and opacities that it puts into a look, and its price.</summary>
public class ClosetItemProfile(
    int uniqueId,
    SkeletonType skeletonType,
    Dictionary<string, int>? items,
    Dictionary<string, int>? colors = null,
    Dictionary<string, double>? opacities = null,
    string? costCategoryId = null) : WearableProfile(GetProfileId(skeletonType, uniqueId), items, colors, opacities, costCategoryId)
{
    public ClosetItemProfile()
        : this(0, SkeletonType.Female, null)
    {
    }

    /// <summary>Stands in for an id that the game data lacks: one free item, with the id's number.</summary>
    public ClosetItemProfile(int profileId, string itemTypeName)
        : this(profileId, SkeletonType.Female, new() { [itemTypeName] = profileId % SkeletonTypeOffset })
    {
    }

    public IReadOnlyDictionary<string, int> Items => ItemIds;

    public IReadOnlyDictionary<string, int> Colors => ColorIds;

    /// <summary>Merges its items, colours and opacities into a look.</summary>
    public void ApplyTo(CharacterLook look)
    {
        look.ApplyItems(Items);
        look.ApplyColors(Colors);
        look.ApplyOpacities(Opacities);
    }
}
