/*
 * Supplies CellAnimationHandler with animators from a tab list or from a recycling grid. Cells
 * that do not implement IAnimatedCell are left out, so they take up no delay step.
 */
namespace Vestrel.Folivar.Closet;

public interface ICellAnimatorProvider
{
    /// <summary>Those of the cells on show, in display order.</summary>
    IEnumerable<ICellAnimator> GetAnimators();
}

public sealed class ClosetTabListAnimatorProvider(ClosetTabList list) : ICellAnimatorProvider
{
    public IEnumerable<ICellAnimator> GetAnimators() => list.ActiveCells.OfType<IAnimatedCell>().Select(cell => cell.Animator);
}

public sealed class RecycleGridCellAnimatorProvider(RecycleGrid grid) : ICellAnimatorProvider
{
    public IEnumerable<ICellAnimator> GetAnimators()
    {
        if (grid.CellData.Count == 0)
        {
            return [];
        }

        grid.GetVisibleCellIndices(out var first, out var last);
        // The last index is inclusive, hence the + 1: 2 and 5 give the range 2..6, four cells.
        return grid.CellData.Take(first..(last + 1)).Select(grid.GetCell).OfType<IAnimatedCell>().Select(cell => cell.Animator);
    }
}
