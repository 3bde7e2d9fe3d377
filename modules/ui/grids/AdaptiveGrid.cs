/*
 * Builds rows and cells anew from each list passed to SetData, which measures a cell, picks its
 * row and places it, then spreads the rows and raises OnDataUpdated. OnWake must have run before,
 * as it supplies the heights used for the rows. A cell's CellIndex is its position in the list of
 * cells, and the selection and its overlays go by that index.
 */
namespace Vestrel.UI;

/// <summary>Sets a few cells of different widths in rows that wrap like words, and spreads the rows down its height.</summary>
public sealed class AdaptiveGrid(Template<AdaptiveGridCell> cellTemplate) : VyrnBehaviour
{
    private readonly List<SceneObject> _rowRects = [];
    private readonly List<AdaptiveGridCell> _cells = [];
    private readonly HashSet<int> _selectedCellIndices = [];
    private float _cellHeight;
    private float _totalHeight;

    public event Action<object?>? OnCellClicked;

    /// <summary>An item's cell has taken the focus.</summary>
    public event Action<object?>? OnCellSelected;

    public event Action? OnDataUpdated;

    public Template<NavigationOverlay>? SelectedOverlayTemplate { get; init; }

    public float CellSpacing { get; init; } = 5;

    public SceneObject GridRect => SceneObject;

    public IReadOnlyList<SceneObject> RowRects => _rowRects;

    public IReadOnlyList<AdaptiveGridCell> Cells => _cells;

    public IReadOnlySet<int> SelectedCellIndices => _selectedCellIndices;

    private SelectionOverlays Overlays => field ??= new SelectionOverlays(SelectedOverlayTemplate, SceneObject);

    /// <summary>Replaces every cell, and clears the selection.</summary>
    public void SetData(IEnumerable items)
    {
        RemoveCells();
        var (row, used) = (AddRow(), 0f);
        foreach (var item in items)
        {
            var cell = CreateCell(item);
            var size = cell.SceneObject.Rect.Size;
            // With a width of 100, cells of 40 and a spacing of 5, the second cell ends at 45 + 40
            // = 85 and fits; the third would end at 90 + 40 = 130 and opens a new row.
            if (GridRect.Width < used + size.X)
            {
                (row, used) = (AddRow(), 0);
            }

            cell.RowIndex = _rowRects.Count - 1;
            cell.SceneObject.SetParent(row);
            cell.Place(Anchor.TopLeft, used + size.X / 2, size.Y / 2).PivotAt(Anchor.Center);
            row.Width = used + size.X;
            used += size.X + CellSpacing;
        }

        DistributeRows();
        // Raised last because AdaptiveGridNavigationGroup reads the cells' rows and positions to
        // link them.
        OnDataUpdated?.Invoke();
    }

    public void ShowCellAsSelected(object? item, bool selected)
    {
        if (GetCell(item) is not { } cell)
        {
            return;
        }

        // Add and Remove return false when nothing changes, so repeating a call does not add a
        // second overlay.
        if (selected && _selectedCellIndices.Add(cell.CellIndex))
        {
            Overlays.Add(cell.CellIndex, cell.SceneObject);
        }
        else if (!selected && _selectedCellIndices.Remove(cell.CellIndex))
        {
            Overlays.Remove(cell.CellIndex);
        }
    }

    /// <summary>
    /// Of several equal items the first one's cell is found.
    /// </summary>
    public AdaptiveGridCell? GetCell(object? item) => _cells.Find(cell => Equals(cell.Data, item));

    /// <summary>
    /// Gives null for an index outside the list, -1 included; navigation relies on this at both
    /// ends.
    /// </summary>
    public AdaptiveGridCell? GetCellById(int index) => _cells.ElementAtOrDefault(index);

    protected override void OnWake() => (_cellHeight, _totalHeight) = (cellTemplate.Build().SceneObject.Height, GridRect.Height);

    private void RemoveCells()
    {
        Overlays.Clear();
        _selectedCellIndices.Clear();
        // The cells sit inside the rows, so they are not destroyed one by one.
        _rowRects.ForEach(row => row.Destroy());
        _rowRects.Clear();
        _cells.Clear();
    }

    private SceneObject AddRow()
    {
        var row = new SceneObject("Row").Place(Anchor.TopLeft).Size(0, _cellHeight);
        row.SetParent(GridRect);
        _rowRects.Add(row);
        return row;
    }

    private AdaptiveGridCell CreateCell(object? item)
    {
        var cell = cellTemplate.Instantiate(GridRect);
        cell.CellIndex = _cells.Count;
        cell.Init(item);
        // Init may have changed the cell's width, and SetData reads the size right after this.
        Layout.Rebuild(cell);
        cell.OnCellClicked += clicked => OnCellClicked?.Invoke(clicked.Data);
        cell.OnCellSelected += selected => OnCellSelected?.Invoke(selected.Data);
        _cells.Add(cell);
        return cell;
    }

    private void DistributeRows()
    {
        // Two rows in a height of 300 get a pitch of 100 and lie at -100 and -200, leaving an
        // equal share above and below.
        var pitch = _totalHeight / (_rowRects.Count + 1);
        for (var index = 0; index < _rowRects.Count; index++)
        {
            _rowRects[index].AnchoredPosition = new Vector2(0, -pitch * (index + 1));
        }
    }
}
