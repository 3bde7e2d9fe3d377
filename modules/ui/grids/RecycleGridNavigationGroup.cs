namespace Vestrel.UI;

public sealed class RecycleGridNavigationGroup(RecycleGrid recycleGrid, NavigationOptions navigationOptions)
    : GridNavigationGroup(navigationOptions)
{
    protected override Control? FirstSelectedCell => recycleGrid.SelectedCellIndices.Select(recycleGrid.GetCellById).FirstOrDefault();

    public override IEnumerable<Control> GetVisibleElements()
    {
        recycleGrid.GetVisibleCellIndices(out var first, out var last);
        return recycleGrid.CellData.Take(first..(last + 1)).Select(recycleGrid.GetCell).OfType<Control>();
    }
}
