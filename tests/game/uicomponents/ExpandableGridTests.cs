/*
 * Runs a recycling grid over a thousand items of two cell classes and checks which cells exist,
 * how one expands and what happens while the grid moves. Item supplies the sizes and names the
 * cell class, Cells builds a template for each class, and Shown reads the result back from the
 * scene. The sums in the tests rest on a collapsed size of 100 and an expanded one of 220.
 */
using Vestrel.Folivar.UIComponents;
using Vestrel.UI;

namespace Vestrel.Folivar.Tests;

public sealed class ExpandableGridTests : InterfaceTest
{
    private readonly MultiTypeExpandableRecycleGrid _grid;

    public ExpandableGridTests()
    {
        var scroll = Kit.VerticalScroll("List", Kit.Group("Content")).Across(Anchor.Center, 0);
        _grid = Show(scroll.Add(new MultiTypeExpandableRecycleGrid(scroll, Cells<Cell>(), Cells<OddCell>())));
        _grid.CellData = [.. Enumerable.Range(0, 1000).Select(id => new Item(id))];
        // A viewport of 250 over rows of 100 shows two whole rows and half of a third, hence items
        // 0, 1 and 2 at the start.
        _grid.ResizeViewport(250);
    }

    /// <summary>
    /// Sorted from top to bottom by position, as the order of recycled cells among their siblings
    /// is no guide to their rows. OddCell derives from Cell, so both classes are found.
    /// </summary>
    private List<Cell> Shown => [.. _grid.SceneObject.GetAllInChildren<Cell>().OrderByDescending(cell => cell.UIRect.Position.Y)];

    [Fact]
    public void Only_visible_cells_exist_and_each_shows_its_own_item_in_its_own_class()
    {
        Assert.Equal([0, 1, 2], Shown.Select(cell => cell.CellData!.Id));

        _grid.ExpandCellAndResizeViewport(500, viewportSize: 400, toggle: false, animate: true);
        Run(1);

        // The expanded item 500 takes 220 of the 400, item 501 takes 100, and 80 are left for part
        // of item 502.
        Assert.Equal(["Item 500", "Item 501", "Item 502"], Shown.Select(cell => cell.UIRect.Require<Label>().Text).TakeLast(3));
        Assert.All(Shown, cell => Assert.Equal((cell.CellData!.Id % 2 == 1, cell.CellData.Id == 500), (cell is OddCell, cell.IsExpanded)));
        // Inactive cells count too, so this also limits how many spare ones the grid keeps.
        Assert.InRange(_grid.SceneObject.GetAllInChildren<Cell>(includeInactive: true).Count, 3, 8);
    }

    [Fact]
    public void A_tapped_cell_expands_in_place_of_the_last_and_scrolls_wholly_into_view()
    {
        // Expands a far cell first, so that the tap has one to collapse.
        _grid.UpdateExpandedCell(999);
        Player.Tap("Item 1");
        Run(1);

        var tapped = Assert.Single(Shown, cell => cell.IsExpanded);
        // One expanded cell adds 220 - 100 = 120. Had item 999 stayed open, the sum would be 240
        // more.
        Assert.Equal(1000 * 100 + 120, _grid.ContentRectSize);
        // Expanded, item 1 runs from 100 to 320, past the viewport of 250, so the list scrolls
        // until the cell's lower edge meets the bottom and its top stands 220 above.
        Assert.Equal(_grid.SceneObject.WorldBounds.Bottom + 220, tapped.UIRect.Position.Y, tolerance: 0.5);

        Player.Tap("Item 1");
        Run(1);
        Assert.Equal(1000 * 100, _grid.ContentRectSize);
    }

    [Fact]
    public void Cells_are_locked_while_the_grid_moves_and_new_data_ends_the_move_with_its_callback()
    {
        var calls = 0;
        _grid.FocusCell(900, animate: true, () => calls++);
        // Three frames leave the animated move unfinished, which the lock and the new data below
        // depend on.
        Step(3);
        Assert.All(Shown, cell => Assert.False(cell.Interactable));

        _grid.CellData = [new Item(7)];
        Run(1);
        Assert.Equal((1, true), (calls, Assert.Single(Shown).Interactable));
    }

    private static Template<ExpandableRecycleGridCell> Cells<T>() where T : Cell, new() =>
        new(() => new Label { IsHitTarget = true }.On("Cell").Across(Anchor.Top, 100).Add(new T()));

    private sealed record Item(int Id) : IMultiTypeExpandableRecycleGridCellData
    {
        public bool IsDirty { get; set; }

        /// <summary>
        /// Even ids get Cell and odd ones OddCell, the rule that the first test checks by parity.
        /// </summary>
        public Type CellType => Id % 2 == 0 ? typeof(Cell) : typeof(OddCell);

        public float CollapsedSize => 100;

        public float ExpandedSize => 220;
    }

    private class Cell : ExpandableRecycleGridCell
    {
        public override void UpdateAppearance() => SceneObject.Require<Label>().Text = $"Item {CellData!.Id}";

        public override void OnInteractionUpdated(bool isInteractable, bool isTempInteractable, float animationDuration = 0)
        {
        }

        protected override Tween? CreateExpansionTween(bool isExpanded, float animationDuration) => null;

        protected override bool CheckCellData() => CellData is not null;
    }

    private sealed class OddCell : Cell;
}
