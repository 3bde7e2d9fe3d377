namespace Vestrel.UI;

public interface IRecycleGridCellData
{
    /// <summary>Unique within one list.</summary>
    int Id { get; }

    /// <summary>Set by the owner to have a visible cell bound again; the grid clears it.</summary>
    bool IsDirty { get; set; }
}
