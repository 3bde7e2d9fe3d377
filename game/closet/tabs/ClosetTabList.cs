/*
 * Shows one tab for each piece of cell data, reusing tabs from a pool. SetData returns the old
 * tabs to the pool, takes out what it needs and resizes the scrolled content; it selects none, so
 * the caller follows with SelectCell. A tap and a selection by id meet in the private SelectCell,
 * which raises OnCellSelected once the new tab is in place.
 */
namespace Vestrel.Folivar.Closet;

/// <summary>A row of pooled tabs, one of them selected. The scroll view's content lines them up.</summary>
public sealed class ClosetTabList(ScrollView scroller, Template<ClosetTabCellView> tabCellTemplate, float cellSpacing) : VyrnBehaviour
{
    private readonly Stack<ClosetTabCellView> _cellPool = new();
    private readonly List<ClosetTabCellView> _activeCells = [];
    private ClosetTabCellView? _currentlySelectedCell;
    private float _cellSize;

    public delegate void CellClickedDelegate(IClosetTabCellData cellData);

    public event CellClickedDelegate? OnCellSelected;

    public ScrollView Scroller => scroller;

    public IReadOnlyList<IClosetTabCellData> CellData { get; private set; } = [];

    public IReadOnlyList<ClosetTabCellView> ActiveCells => _activeCells;

    private ScrollDirection Direction => scroller.Vertical ? ScrollDirection.Vertical : ScrollDirection.Horizontal;

    /// <summary>
    /// Builds a tab only to measure it along the row. Must come before SetData, as the content's
    /// length rests on this size.
    /// </summary>
    public void Init() => _cellSize = tabCellTemplate.Build().SceneObject.Rect.Size.Along(Direction);

    public void SetData(IReadOnlyList<IClosetTabCellData> cellData)
    {
        CellData = cellData;
        UpdateCells();
        UpdateContentSize();
    }

    /// <summary>Does nothing when no tab has the id.</summary>
    public void SelectCell(int cellId)
    {
        if (_activeCells.Find(cell => cell.CellData.Id == cellId) is { } tab)
        {
            SelectCell(tab);
        }
    }

    protected override void OnStart() => Init();

    private void SelectCell(ClosetTabCellView tab)
    {
        if (tab == _currentlySelectedCell)
        {
            return;
        }

        _currentlySelectedCell?.DeselectCell();
        tab.SelectCell();
        _currentlySelectedCell = tab;
        OnCellSelected?.Invoke(tab.CellData);
    }

    private void UpdateCells()
    {
        Clear();
        foreach (var data in CellData)
        {
            var tab = GetNextCell();
            _activeCells.Add(tab);
            tab.Init(data);
            // The pool is a stack: tabs pushed as A, B, C come back as C, B, A, so their order
            // must be set anew.
            tab.SceneObject.SiblingIndex = data.Id;
        }

        foreach (var spare in _cellPool)
        {
            spare.SceneObject.SetActive(false);
        }
    }

    private void Clear()
    {
        _activeCells.ForEach(_cellPool.Push);
        _activeCells.Clear();
        // Without this a reused tab would still count as selected and ignore SelectCell. Clearing
        // the field lets the same tab object be chosen again after a refill.
        _currentlySelectedCell?.DeselectCell();
        _currentlySelectedCell = null;
    }

    private ClosetTabCellView GetNextCell()
    {
        if (_cellPool.TryPop(out var pooled))
        {
            pooled.SceneObject.SetActive(true);
            return pooled;
        }

        var tab = tabCellTemplate.Instantiate(scroller.Content);
        // Added once per tab. The data is read at the tap, so it fits whatever the tab shows by
        // then.
        tab.Clicked.Add(() => SelectCell(tab));
        return tab;
    }

    private void UpdateContentSize()
    {
        var viewport = scroller.Viewport.Rect.Size;
        // One gap before the first tab and one after each: three tabs of 164 with gaps of 12 need
        // 12 + 176 * 3 = 540. The content is at least as long as the viewport.
        var length = MathF.Max(cellSpacing + ((_cellSize + cellSpacing) * _activeCells.Count), viewport.Along(Direction));
        scroller.Content.SizeDelta = scroller.Vertical ? viewport with { Y = length } : viewport with { X = length };
    }
}
