/*
 * Fills the shared grid with the current subcategory's items and passes a picked one to the closet
 * handler, whose answer decides where the mark goes. Stepping to the next or previous item ends in
 * CellSelected just as a click does, so both have the same effects.
 */
namespace Vestrel.Folivar.Closet;

public sealed class ClosetItemGridController(RecycleGrid itemGrid, ClosetAnimationOptions animationOptions, ClosetSources sources)
    : ClosetGridController(itemGrid, animationOptions)
{
    protected override int? AppliedId => DataFilter.GetAppliedItemId();

    public void UpdateItemGrid() => UpdateGrid();

    public void RefreshItemSelectionOverlay() => SetSelectedOverlay(AppliedId);

    public void SelectNextItem() => Step(1);

    public void SelectPreviousItem() => Step(-1);

    /// <summary>
    /// FindIndex gives -1 when nothing is marked, which becomes null here.
    /// </summary>
    public int? GetSelectedItemIndex() => Grid.CellData.FindIndex(cell => cell.Id == SelectedId) is >= 0 and var index ? index : null;

    protected override void SetCellsForCurrentSubcategory()
    {
        var (skeleton, subcategory) = (DataFilter.CurrentSkeletonType, DataFilter.CurrentSubcategory?.Name ?? "");
        var inventory = sources.Player.PlayerInventory;
        Grid.CellData =
        [
            .. DataFilter.GetItemProfiles().Select(profile => new ClosetItemCellData(
                profile.ProfileId,
                profile.SkeletonType,
                subcategory,
                sources.CostOf(profile),
                OwnedByPlayer: inventory.HasItem(skeleton, subcategory, profile.ProfileId),
                ShouldShowPremiumTag: true,
                ShouldShowNewTag: inventory.IsItemNewlyAdded(skeleton, subcategory, profile.ProfileId))),
        ];
        // A scroll still running from the previous tab would move the list away from the position
        // set next.
        Grid.Scroller.StopMovement();
        Grid.Scroller.VerticalPosition = 1;
    }

    protected override void CellSelected(IRecycleGridCellData cellData)
    {
        if (ShowsPreviousTab)
        {
            return;
        }

        var item = (ClosetItemCellData)cellData;
        // Picking a worn item can take it off, and then no cell keeps the mark. The handler has to
        // run first, since its result decides this.
        SetSelectedOverlay(ClosetHandler.ApplyItem(item.Id) == ItemApplyResult.Removed ? null : item.Id);
        if (item.ShouldShowNewTag)
        {
            CallEvent(new NewlyAddedClosetItemSeen(this, DataFilter.CurrentSkeletonType, item.Subcategory, item.Id));
        }
    }

    // Past either end, what must be worn starts over; anything else is picked once more, which takes it off.
    private void Step(int direction)
    {
        var cells = Grid.CellData;
        if (cells.Count == 0)
        {
            return;
        }

        var start = direction > 0 ? 0 : cells.Count - 1;
        // With five cells and the last one marked, a step forward gives 5, which is out of range:
        // a mandatory subcategory goes to cell 0, another picks cell 4 again. With no mark,
        // forward starts at cell 0 and back at cell 4.
        CellSelected(cells[GetSelectedItemIndex() switch
        {
            null => start,
            { } index when index + direction >= 0 && index + direction < cells.Count => index + direction,
            { } index => DataFilter.IsItemMandatory() ? start : index,
        }]);
    }
}
