namespace Vestrel.UI;

/// <summary>A button that shows whichever item its grid binds it to.</summary>
public abstract class RecycleGridCell : VyrnButton
{
    public event Action<RecycleGridCell>? OnCellClicked;

    /// <summary>The cell has taken the focus.</summary>
    public event Action<RecycleGridCell>? OnCellSelected;

    public IRecycleGridCellData? CellData { get; private set; }

    /// <summary>What the selection overlay covers.</summary>
    public virtual SceneObject OverlayParent => SceneObject;

    public void UpdateValues(IRecycleGridCellData data)
    {
        CellData = data;
        UpdateAppearance();
    }

    /// <summary>Draws the whole cell from its data: it may have shown another item just before.</summary>
    public abstract void UpdateAppearance();

    /// <summary>Called only when the selection changes while the cell is on show, not when it is bound.</summary>
    public virtual void SetSelected(bool selected)
    {
    }

    public override void OnSelect()
    {
        base.OnSelect();
        OnCellSelected?.Invoke(this);
    }

    protected override void OnStart()
    {
        base.OnStart();
        Clicked.Add(() => OnCellClicked?.Invoke(this));
    }
}
