/*
 * Describes a tab to its view, which casts the data to its own record, and to the list, which
 * finds tabs by Id.
 */
namespace Vestrel.Folivar.Closet;

public interface IClosetTabCellData
{
    /// <summary>The tab's position in its row.</summary>
    int Id { get; }
}

public readonly record struct ClosetCategoryCellData(LookCategory Category, SkeletonType SkeletonType, int Id) : IClosetTabCellData;

public readonly record struct ClosetSubcategoryCellData(LookSubcategory Subcategory, SkeletonType SkeletonType, int Id)
    : IClosetTabCellData;
