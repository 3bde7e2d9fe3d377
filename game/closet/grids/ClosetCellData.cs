namespace Vestrel.Folivar.Closet;

/// <param name="Id">The item's profile id.</param>
/// <param name="CostCategory">None for a free item.</param>
public sealed record ClosetItemCellData(
    int Id,
    SkeletonType Skeleton,
    string Subcategory,
    CostCategory? CostCategory,
    bool OwnedByPlayer,
    bool ShouldShowPremiumTag,
    bool ShouldShowNewTag) : IRecycleGridCellData
{
    public bool IsDirty { get; set; } = true;
}

public sealed record ClosetColorCellData(int Id, Color IconColor) : IRecycleGridCellData
{
    public bool IsDirty { get; set; } = true;
}
