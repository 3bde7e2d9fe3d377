/*
 * Supplies the upper row with one tab per category from the data filter and passes a selected
 * tab's category to the closet handler; filling, selecting and animating are left to the base
 * class.
 */
namespace Vestrel.Folivar.Closet;

public sealed class ClosetCategoryGridController(ClosetTabList categoryList, ClosetAnimationOptions animationOptions)
    : ClosetTabRowController(categoryList, animationOptions)
{
    public Task UpdateCategoryGrid() => Refill();

    protected override IEnumerable<IClosetTabCellData> CreateCellData() => DataFilter.GetCategories()
        .Select(IClosetTabCellData (category, index) => new ClosetCategoryCellData(category, DataFilter.CurrentSkeletonType, index));

    protected override void CellSelected(IClosetTabCellData cellData) =>
        ClosetHandler.SetCategory(((ClosetCategoryCellData)cellData).Category);
}
