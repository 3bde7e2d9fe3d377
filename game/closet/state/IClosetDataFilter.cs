namespace Vestrel.Folivar.Closet;

/// <summary>What the closet's tabs and grids show, and what in them is applied now.</summary>
public interface IClosetDataFilter
{
    LookCategory? CurrentCategory { get; }

    LookSubcategory? CurrentSubcategory { get; }

    SkeletonType CurrentSkeletonType { get; }

    IReadOnlyList<LookCategory> GetCategories();

    IReadOnlyList<LookSubcategory> GetSubcategories();

    IReadOnlyList<ClosetItemProfile> GetItemProfiles();

    int? GetAppliedItemId();

    IEnumerable<ClosetColor> GetColors();

    ClosetColor? GetAppliedColor();

    double? GetAppliedOpacity();

    bool IsItemMandatory();
}
