/*
 * Fills the shared grid with the current subcategory's colours and, on a click, has the closet
 * handler apply the colour before the mark moves to it.
 */
namespace Vestrel.Folivar.Closet;

public sealed class ClosetColorGridController(RecycleGrid colorGrid, ClosetAnimationOptions animationOptions)
    : ClosetGridController(colorGrid, animationOptions)
{
    protected override int? AppliedId => DataFilter.GetAppliedColor()?.Id;

    public void UpdateColorGrid() => UpdateGrid();

    public void RefreshColorSelectionOverlay() => SetSelectedOverlay(AppliedId);

    protected override void SetCellsForCurrentSubcategory() =>
        Grid.CellData = [.. DataFilter.GetColors().Select(color => new ClosetColorCellData(color.Id, color.Color))];

    protected override void CellSelected(IRecycleGridCellData cellData)
    {
        // Clicking the marked colour again does nothing, unlike an item, which a second click can
        // take off.
        if (!ShowsPreviousTab && SelectedId != cellData.Id)
        {
            ClosetHandler.ApplyColor(cellData.Id);
            SetSelectedOverlay(cellData.Id);
        }
    }
}
