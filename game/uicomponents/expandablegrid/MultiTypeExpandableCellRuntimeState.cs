/*
 * Holds an item's expansion, size and interaction flag while cells come and go, and passes the
 * expansion on to the cell when there is one. The grid attaches a cell with Activate and takes it
 * off with Deactivate.
 */
namespace Vestrel.Folivar.UIComponents;

/// <summary>What the grid remembers of an item, whether or not a cell is showing it.</summary>
internal sealed class MultiTypeExpandableCellRuntimeState(IMultiTypeExpandableRecycleGridCellData data)
{
    public IMultiTypeExpandableRecycleGridCellData Data { get; } = data;

    public ExpandableRecycleGridCell? Cell { get; private set; }

    public bool IsActive => Cell is not null;

    public bool IsExpanded { get; private set; }

    public bool IsInteractable { get; set; } = true;

    public float Size { get; set; } = data.CollapsedSize;

    /// <summary>The size that it has once any animation has ended.</summary>
    public float TargetSize => IsExpanded ? Data.ExpandedSize : Data.CollapsedSize;

    public void Activate(ExpandableRecycleGridCell cell)
    {
        Cell ??= cell;
        // A pooled cell may still have the look of the item that it showed before.
        ShowExpansion(animationDuration: 0);
    }

    public void Deactivate() => Cell = null;

    public void SetExpanded(bool isExpanded, float animationDuration)
    {
        IsExpanded = isExpanded;
        // With a duration the old size stays, as the start of the grid's size tween; without one
        // it jumps, say from 100 to 300.
        Size = animationDuration > 0 ? Size : TargetSize;
        ShowExpansion(animationDuration);
    }

    private void ShowExpansion(float animationDuration)
    {
        if (IsExpanded)
        {
            Cell?.ExpandCell(animationDuration);
        }
        else
        {
            Cell?.CollapseCell(animationDuration);
        }
    }
}
