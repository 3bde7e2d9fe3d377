namespace Vestrel.UI;

/// <summary>Leads left and right along the items, and up and down to the closest cell of the next row.</summary>
public sealed class AdaptiveGridNavigationGroup(AdaptiveGrid adaptiveGrid, NavigationOptions navigationOptions)
    : GridNavigationGroup(navigationOptions)
{
    public bool WrapAround { get; init; }

    protected override Control? FirstSelectedCell => adaptiveGrid.SelectedCellIndices.Select(adaptiveGrid.GetCellById).FirstOrDefault();

    public override IEnumerable<Control> GetVisibleElements() => adaptiveGrid.Cells;

    protected override void OnEnable()
    {
        base.OnEnable();
        adaptiveGrid.OnDataUpdated += WireCells;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        adaptiveGrid.OnDataUpdated -= WireCells;
    }

    private void WireCells()
    {
        foreach (var cell in adaptiveGrid.Cells)
        {
            cell.NavigationTargets[-Vector2.UnitX] = CellAt(cell.CellIndex - 1);
            cell.NavigationTargets[Vector2.UnitX] = CellAt(cell.CellIndex + 1);
            WireToRow(cell, Vector2.UnitY, cell.RowIndex - 1);
            WireToRow(cell, -Vector2.UnitY, cell.RowIndex + 1);
        }
    }

    private AdaptiveGridCell? CellAt(int index) =>
        adaptiveGrid.GetCellById(WrapAround ? (index + adaptiveGrid.Cells.Count) % adaptiveGrid.Cells.Count : index);

    // Without such a row the direction stays open, and leads to whatever lies beyond the grid.
    private void WireToRow(AdaptiveGridCell cell, Vector2 direction, int rowIndex)
    {
        var closest = adaptiveGrid.Cells
            .Where(other => other.RowIndex == rowIndex)
            .MinBy(other => Math.Abs(other.SceneObject.Position.X - cell.SceneObject.Position.X));
        if (closest is not null)
        {
            cell.NavigationTargets[direction] = closest;
        }
    }
}
