namespace Vestrel.Folivar.UIComponents;

public interface IMultiTypeExpandableRecycleGridCellData : IRecycleGridCellData
{
    /// <summary>The class of the cell that shows this item.</summary>
    Type CellType { get; }

    /// <summary>Along the scroll axis, any gap to the next cell included.</summary>
    float CollapsedSize { get; }

    float ExpandedSize { get; }
}
