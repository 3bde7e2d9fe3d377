namespace Vestrel.UI;

/// <summary>
/// Shows a long list as equal cells in a scroll view, keeping only about one screen of them and binding those to other items as it
/// scrolls. It places and sizes the scroll view's content itself.
/// </summary>
public sealed class RecycleGrid(Template<RecycleGridCell> cellTemplate) : Graphic
{
    private readonly SortedDictionary<int, RecycleGridCell> _activeCells = [];
    private readonly Queue<RecycleGridCell> _cellPool = new();
    private readonly HashSet<int> _selectedCellIds = [];
    private IReadOnlyList<IRecycleGridCellData> _cellData = [];
    private Vector2 _cellDimensions;
    private Vector2 _measuredViewport;
    private int _cellsPerLine = 1;
    private int _visibleCellCount;
    private Tween? _scrollAnimation;

    public event Action<IRecycleGridCellData>? OnCellClicked;

    /// <summary>An item's cell has taken the focus.</summary>
    public event Action<IRecycleGridCellData>? OnCellSelected;

    /// <summary>By default the one on the grid's own object.</summary>
    public ScrollView Scroller
    {
        get => field ??= SceneObject.Require<ScrollView>();
        set;
    }

    public ScrollDirection ScrollDirection { get; init; }

    public float SmoothScrollAnimationDuration { get; init; } = 0.1f;

    public Template<NavigationOverlay>? SelectedOverlayTemplate { get; init; }

    /// <summary>Puts as many cells in a line as the viewport holds, and centres them.</summary>
    public bool AutomaticCellsPerLine { get; init; }

    /// <summary>A line is a row of a vertical grid, or a column of a horizontal one.</summary>
    public int CellsPerLine
    {
        get => _cellsPerLine;
        init => _cellsPerLine = value;
    }

    public float CellSpacing { get; init; } = 5;

    /// <summary>
    /// Assigning a list, even the same one, refreshes the grid and clears the selection. Changes inside it are not followed.
    /// </summary>
    public IReadOnlyList<IRecycleGridCellData> CellData
    {
        get => _cellData;
        set
        {
            _cellData = value;
            Initialize();
            UpdateContentSize();
            Overlays.Clear();
            _selectedCellIds.Clear();
            UpdateCells();
        }
    }

    public bool Initialized { get; private set; }

    /// <summary>Along the scroll axis, like the two other sizes.</summary>
    public float CellSize => _cellDimensions.Along(ScrollDirection);

    public float ViewportSize => _measuredViewport.Along(ScrollDirection);

    public float ContentSize { get; private set; }

    /// <summary>The bound cells by item id, ascending.</summary>
    public IReadOnlyDictionary<int, RecycleGridCell> ActiveCells => _activeCells;

    /// <summary>The ids of the selected items.</summary>
    public IReadOnlySet<int> SelectedCellIndices => _selectedCellIds;

    private SelectionOverlays Overlays => field ??= new SelectionOverlays(SelectedOverlayTemplate, Scroller.Content);

    private bool IsVertical => ScrollDirection == ScrollDirection.Vertical;

    private float LinePitch => CellSize + CellSpacing;

    private float ScrollPosition
    {
        get
        {
            var position = Maths.Clamp01(Scroller.GetPosition(ScrollDirection));
            return (IsVertical ? 1 - position : position) * (ContentSize - ViewportSize);
        }
    }

    /// <summary>Measures the viewport and the cell template again.</summary>
    public void RefreshSize()
    {
        if (Initialized)
        {
            Measure();
            UpdateContentSize();
            UpdateCells();
        }
    }

    /// <summary>Selecting an item also scrolls it into view. Other items stay as they are.</summary>
    public void ShowCellAsSelected(int id, bool selected)
    {
        if (selected && _selectedCellIds.Add(id))
        {
            Overlays.Add(id, GetCellById(id)?.OverlayParent);
            GetCellById(id)?.SetSelected(true);
            Focus(id);
        }
        else if (!selected && _selectedCellIds.Remove(id))
        {
            Overlays.Remove(id);
            GetCellById(id)?.SetSelected(false);
        }
    }

    /// <summary>The items that have cells. With none, the last lies before the first.</summary>
    public void GetVisibleCellIndices(out int first, out int last)
    {
        var lines = LinePitch > 0 ? (int)MathF.Ceiling((ScrollPosition + ViewportSize) / LinePitch) : 0;
        var end = Math.Min(_cellData.Count, _cellsPerLine * lines);
        (first, last) = (Math.Max(0, end - _visibleCellCount), end - 1);
    }

    public RecycleGridCell? GetCellById(int id) => _activeCells.GetValueOrDefault(id);

    public RecycleGridCell? GetCell(IRecycleGridCellData data) => GetCellById(data.Id);

    protected override void Draw(in DrawContext context)
    {
    }

    private void Initialize()
    {
        if (Initialized)
        {
            return;
        }

        Initialized = true;
        (Scroller.Horizontal, Scroller.Vertical) = (!IsVertical, IsVertical);
        Scroller.Content.Place(Anchor.TopLeft);
        Scroller.Scrolled.Add(_ => FollowScroller());
        Measure();
    }

    private void FollowScroller()
    {
        // A viewport inside a layout gets its size only after the first list was assigned.
        if (Scroller.Viewport.Rect.Size != _measuredViewport)
        {
            RefreshSize();
        }
        else
        {
            UpdateCells();
        }
    }

    private void Measure()
    {
        _measuredViewport = Scroller.Viewport.Rect.Size;
        _cellDimensions = cellTemplate.Build().SceneObject.Rect.Size;
        if (AutomaticCellsPerLine)
        {
            var fitting = _measuredViewport / (_cellDimensions + new Vector2(CellSpacing));
            _cellsPerLine = Math.Max(0, (int)(IsVertical ? fitting.X : fitting.Y));
        }

        _visibleCellCount = _cellsPerLine * (int)MathF.Ceiling(ViewportSize / LinePitch + 1);
    }

    private void UpdateContentSize()
    {
        var lines = _cellsPerLine > 0 ? (_cellData.Count + _cellsPerLine - 1) / _cellsPerLine : 0;
        ContentSize = Math.Max(ViewportSize, CellSpacing + LinePitch * lines);
        Scroller.Content.SizeDelta = IsVertical ? _measuredViewport.SetY(ContentSize) : _measuredViewport.SetX(ContentSize);
    }

    private void UpdateCells()
    {
        GetVisibleCellIndices(out var first, out var last);
        var leaving = TakeCellsOutside(first, last);
        for (var index = first; index <= last; index++)
        {
            var item = _cellData[index];
            if (!_activeCells.TryGetValue(item.Id, out var cell))
            {
                _activeCells[item.Id] = cell = leaving.TryDequeue(out var reused) ? reused : TakeCell();
                Bind(cell, item);
            }
            else if (item.IsDirty || !item.Equals(cell.CellData))
            {
                Bind(cell, item);
            }

            cell.SceneObject.AnchoredPosition = CentreOf(index);
        }

        foreach (var cell in leaving)
        {
            cell.SceneObject.SetActive(false);
            _cellPool.Enqueue(cell);
        }
    }

    private Queue<RecycleGridCell> TakeCellsOutside(int first, int last)
    {
        var leaving = new Queue<RecycleGridCell>();
        foreach (var id in _activeCells.Keys.Except(_cellData.Take(first..(last + 1)).Select(item => item.Id)).ToList())
        {
            Overlays.Remove(id);
            leaving.Enqueue(_activeCells[id]);
            _activeCells.Remove(id);
        }

        return leaving;
    }

    private void Bind(RecycleGridCell cell, IRecycleGridCellData item)
    {
        cell.UpdateValues(item);
        item.IsDirty = false;
        if (_selectedCellIds.Contains(item.Id))
        {
            Overlays.Add(item.Id, cell.OverlayParent);
        }
    }

    private RecycleGridCell TakeCell()
    {
        if (_cellPool.TryDequeue(out var cell))
        {
            cell.SceneObject.SetActive(true);
            return cell;
        }

        cell = cellTemplate.Instantiate(Scroller.Content).Place(Anchor.TopLeft).PivotAt(Anchor.Center);
        cell.OnCellClicked += clicked => OnCellClicked?.Invoke(clicked.CellData!);
        cell.OnCellSelected += selected =>
        {
            var item = selected.CellData!;
            OnCellSelected?.Invoke(item);
            Focus(item.Id);
        };
        return cell;
    }

    /// <summary>Measured from the content's top left corner.</summary>
    private Vector2 CentreOf(int index)
    {
        var (line, place) = Math.DivRem(index, _cellsPerLine);
        var pitch = _cellDimensions + new Vector2(CellSpacing);
        var margin = new Vector2(CellSpacing / 2);
        if (AutomaticCellsPerLine)
        {
            var spare = _measuredViewport - pitch * _cellsPerLine + new Vector2(CellSpacing);
            margin = spare / 2 * (IsVertical ? Vector2.UnitX : Vector2.UnitY);
        }

        var centre = margin + _cellDimensions / 2 + pitch * (IsVertical ? new Vector2(place, line) : new Vector2(line, place));
        return new Vector2(centre.X, -centre.Y);
    }

    private void Focus(int id)
    {
        var index = _cellData.FindIndex(item => item.Id == id);
        var offset = index < 0 || _cellsPerLine == 0 ? 0 : OffsetThatReveals(line: index / _cellsPerLine);
        if (offset == 0 || ContentSize <= ViewportSize)
        {
            return;
        }

        var shift = offset / (ContentSize - ViewportSize);
        var target = Maths.Clamp01(Scroller.GetPosition(ScrollDirection) + (IsVertical ? -shift : shift));
        _scrollAnimation?.Kill();
        _scrollAnimation = Scroller.TweenScroll(ScrollDirection, target, SmoothScrollAnimationDuration).Eased(Ease.Linear);
    }

    /// <summary>Brings a line half a cell inside the edge that it lies beyond, or as far as the viewport allows.</summary>
    private float OffsetThatReveals(int line)
    {
        var start = CellSpacing + LinePitch * line - ScrollPosition;
        var overhang = start + CellSize - ViewportSize;
        if (start < 0)
        {
            return Math.Max(start - CellSize / 2, overhang - CellSpacing);
        }

        return overhang > 0 ? Math.Min(overhang + CellSize / 2, start - CellSpacing) : 0;
    }
}
