namespace Vestrel.Folivar.UIComponents;

/// <summary>A cell on its way from this size to its target size.</summary>
internal readonly record struct ExpandableRecycleGridCellAnimationData(int CellId, float StartSize);
