namespace Vestrel.UI;

/// <summary>A button for one item of an <see cref="AdaptiveGrid"/>. It may set its own width when it takes its appearance.</summary>
public abstract class AdaptiveGridCell : VyrnButton
{
    public event Action<AdaptiveGridCell>? OnCellClicked;

    /// <summary>The cell has taken the focus.</summary>
    public event Action<AdaptiveGridCell>? OnCellSelected;

    public int CellIndex { get; internal set; }

    public int RowIndex { get; internal set; }

    public object? Data { get; private set; }

    public void Init(object? data)
    {
        Data = data;
        SetAppearance();
    }

    public abstract void SetAppearance();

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
