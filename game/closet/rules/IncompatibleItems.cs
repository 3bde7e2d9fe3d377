/*
 * Maps the name of the subcategory being put on to the categories, subcategories and item types
 * that must come off first, with three empty arrays for a name that has no entry.
 */
using static Vestrel.Folivar.Character.CharacterLookConstants;

namespace Vestrel.Folivar.Closet;

/// <summary>What has to come off before an item of some subcategory goes on.</summary>
internal sealed record IncompatibleItems(string[] Categories, string[] Subcategories, string[] ItemTypes)
{
    /// <summary>
    /// The two kinds of glasses name each other, so the rule works in either order.
    /// </summary>
    public static IncompatibleItems GetIncompatibleCategoriesAndSubcategories(string subcategoryName) => subcategoryName switch
    {
        OutfitSubcategory => new([OutfitCategory], [], []),
        SunglassesSubcategory => new([], [OpticalGlassesSubcategory], []),
        OpticalGlassesSubcategory => new([], [SunglassesSubcategory], []),
        BraceletSubcategory => new([], [BraceletSubcategory], []),
        HairSubcategory => new([], [], [HairAccessoryItemType]),
        _ => new([], [], []),
    };
}
