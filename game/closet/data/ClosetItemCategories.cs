/*
 * Gives categories of game data a profile type each and ties subcategories to them. The classes
 * declared here are empty because their data and behaviour come from ClosetItemProfile; only the
 * type tells them apart. CreateMapping stores each type as its profile key, and
 * ClosetProfilesProvider works from a mapping of subcategories to types when it looks up records.
 */
namespace Vestrel.Folivar.Closet;

[Profile]
public sealed class ClosetOutfitProfile : ClosetItemProfile;

[Profile]
public sealed class ClosetBodyProfile : ClosetItemProfile;

[Profile]
public sealed class ClosetHairProfile : ClosetItemProfile;

[Profile]
public sealed class ClosetEarringsProfile : ClosetItemProfile;

[Profile]
public sealed class ClosetNecklaceProfile : ClosetItemProfile;

[Profile]
public sealed class ClosetBraceletProfile : ClosetItemProfile;

[Profile]
public sealed class ClosetRingsProfile : ClosetItemProfile;

[Profile]
public sealed class ClosetSunglassesProfile : ClosetItemProfile;

[Profile]
public sealed class ClosetOpticalGlassesProfile : ClosetItemProfile;

/// <summary>
/// A new category needs a profile class and a row here. For a subcategory that is not mapped,
/// ClosetProfilesProvider finds no records.
/// </summary>
public static class ClosetItemCategories
{
    /// <summary>The category of game data behind each subcategory. The other subcategories are served by substitute profiles.</summary>
    public static ProfileTypeMappingAccessor CreateMapping() => new(
        Row<ClosetOutfitProfile>(CharacterLookConstants.OutfitSubcategory),
        Row<ClosetBodyProfile>(CharacterLookConstants.BodySubcategory),
        Row<ClosetHairProfile>(CharacterLookConstants.HairSubcategory),
        Row<ClosetEarringsProfile>(CharacterLookConstants.EarringsSubcategory),
        Row<ClosetNecklaceProfile>(CharacterLookConstants.NecklaceSubcategory),
        Row<ClosetBraceletProfile>(CharacterLookConstants.BraceletSubcategory),
        Row<ClosetRingsProfile>(CharacterLookConstants.RingsSubcategory),
        Row<ClosetSunglassesProfile>(CharacterLookConstants.SunglassesSubcategory),
        Row<ClosetOpticalGlassesProfile>(CharacterLookConstants.OpticalGlassesSubcategory),
        Row<ClosetBackgroundProfile>(CharacterLookConstants.BackgroundSubcategory));

    /// <summary>
    /// The constraint matters because ClosetProfilesProvider requests records of the mapped types
    /// as ClosetItemProfile.
    /// </summary>
    private static SerializableKeyValue<string, SerializableProfileType> Row<TProfile>(string subcategory)
        where TProfile : ClosetItemProfile => new(subcategory, new SerializableProfileType(ProfileAttribute.GetKeyFor<TProfile>()));
}
