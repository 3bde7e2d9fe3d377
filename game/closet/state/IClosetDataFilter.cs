namespace Vestrel.Folivar.Closet;

/// <summary>What the closet's tabs and grids show, and what in them is applied now.</summary>
public interface IClosetDataFilter
{
    LookCategory? CurrentCategory { get; }

    LookSubcategory? CurrentSubcategory { get; }

    SkeletonType CurrentSkeletonType { get; }

    IReadOnlyList<LookCategory> GetCategories();

    IReadOnlyList<LookSubcategory> GetSubcategories();

    /// <summary>Those that a category offers, which need not be the one shown.</summary>
    IReadOnlyList<LookSubcategory> GetSubcategories(LookCategory? of);

    IReadOnlyList<ClosetItemProfile> GetItemProfiles();

    /// <summary>Those that a subcategory offers, which need not be the one shown.</summary>
    IReadOnlyList<ClosetItemProfile> GetItemProfiles(LookSubcategory? of);

    int? GetAppliedItemId();

    IEnumerable<ClosetColor> GetColors();

    ClosetColor? GetAppliedColor();

    double? GetAppliedOpacity();

    bool IsItemMandatory();
}
