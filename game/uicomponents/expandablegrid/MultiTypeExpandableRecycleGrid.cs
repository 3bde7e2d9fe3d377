/*
 * Lays items end to end along one axis and gives cells, taken from pools, to those inside the
 * scroll window. Each item has a CellState whose Size drives the layout: RefreshContent sums the
 * sizes into the content length, and RefreshVisibleCells hands cells out and takes them back. One
 * tween moves the window or the scroll position, another the cell sizes, and while either is held
 * the cells take no presses. CellData has to be set before a cell id is used, since ids are looked
 * up in those states.
 */
using AnimationType = Vestrel.Folivar.UIComponents.MultiTypeExpandableGridAnimationType;
using CellState = Vestrel.Folivar.UIComponents.MultiTypeExpandableCellRuntimeState;

namespace Vestrel.Folivar.UIComponents;

public enum CellFocusMode
{
    /// <summary>
    /// Scrolls the cell's start to the start of the window, or as near to it as the end of the list
    /// allows.
    /// </summary>
    AlignTop,

    /// <summary>Scrolls as little as shows the whole cell.</summary>
    EnsureVisible,
}

/// <summary>
/// A scrolling list of cells of several classes, of which at most one is expanded and only the visible ones exist. It also owns the
/// length of its scroll view, and shows nothing until it has been given one.
/// </summary>
public sealed class MultiTypeExpandableRecycleGrid(
    ScrollView scrollView, params IReadOnlyList<Template<ExpandableRecycleGridCell>> cellTemplates)
    : VyrnBehaviour
{
    /// <summary>
    /// The order is that of the list, and a cell's offset is the sum of the sizes before it.
    /// </summary>
    private readonly System.Collections.Generic.OrderedDictionary<int, CellState> _cellStates = [];
    private ExpandableCellPools? _cellPools;
    private CellState? _expandedCell;
    private float _viewportSize;
    private Tween? _gridAnimation;
    private Tween? _cellSizeAnimation;

    public ScrollDirection ScrollDirection { get; init; }

    public float MinScrollDuration { get; init; } = 0.1f;

    public float MaxScrollDuration { get; init; } = 0.5f;

    public float ScrollDurationPerViewportSize { get; init; } = 0.05f;

    public float CellExpansionDuration { get; init; } = 0.1f;

    public float CellInteractionDuration { get; init; } = 0.1f;

    /// <summary>Items that are added to the list or removed from it show only when it is set again.</summary>
    public IReadOnlyList<IMultiTypeExpandableRecycleGridCellData> CellData
    {
        get;
        set
        {
            // Runs while the old states are still there, to give their cells back. On the first
            // call there are none, so the missing pools are not touched.
            CleanUp();
            field = value;
            _cellPools ??= Initialize();
            foreach (var data in value)
            {
                // Ids must be unique in the list: Add throws on a second one.
                _cellStates.Add(data.Id, new CellState(data));
            }

            RefreshContent();
        }
    } = [];

    /// <summary>In an upright list 1 is the top; in a level one 0 is the left end.</summary>
    public float NormalizedScrollPosition
    {
        get => IsVertical ? scrollView.VerticalPosition : scrollView.HorizontalPosition;
        set => _ = IsVertical ? scrollView.VerticalPosition = value : scrollView.HorizontalPosition = value;
    }

    public float ContentRectSize => IsVertical ? scrollView.Content.Height : scrollView.Content.Width;

    private bool IsVertical => ScrollDirection == ScrollDirection.Vertical;

    private bool IsLocked => _gridAnimation is not null || _cellSizeAnimation is not null;

    /// <summary>
    /// How far the window's start lies from the list's start. In an upright list with 1000 of
    /// content, a window of 400 and a position of 0.75, it is 600 * 0.25 = 150. It is 0 when the
    /// content fits the window.
    /// </summary>
    private float ScrollOffset => MathF.Max(ContentRectSize - _viewportSize, 0) * FromStart(Maths.Clamp01(NormalizedScrollPosition));

    public void SetScrollActiveState(bool isActive) => scrollView.Enabled = isActive;

    public void SetCellInteraction(int cellId, bool isEnabled, bool animate = false)
    {
        // Kept with the item, so it also holds for one that has no cell now and gets one later.
        _cellStates[cellId].IsInteractable = isEnabled;
        RefreshInteraction(_cellStates[cellId], animate);
    }

    /// <summary>Expands a cell in place of the one before. With <paramref name="toggle"/>, the expanded cell itself collapses.</summary>
    public void UpdateExpandedCell(int cellId, bool toggle = false, bool animate = false)
    {
        var (chosen, previous) = (_cellStates[cellId], _expandedCell);
        if (chosen == previous && !toggle)
        {
            return;
        }

        // Two size tweens must not overlap: both would write sizes, and the end of the older would
        // clear the field that holds the newer.
        _cellSizeAnimation?.Complete();
        _expandedCell = chosen == previous ? null : chosen;
        previous?.SetExpanded(false, animate ? CellExpansionDuration : 0);
        _expandedCell?.SetExpanded(true, animate ? CellExpansionDuration : 0);
        if (animate)
        {
            // With no previous cell the chosen one is listed twice, which does no harm: both
            // entries go from the same start to the same target.
            AnimateCellSizes(previous ?? chosen, chosen);
        }

        RefreshContent();
    }

    /// <summary>The callback is called only if there is an animation, here and in the two methods below.</summary>
    public void FocusCell(int cellId, bool animate = false, Action? onAnimationComplete = null)
    {
        if (TargetPosition(cellId, _viewportSize, CellFocusMode.EnsureVisible) is { } position)
        {
            MoveTo(AnimationType.ScrollNormalizedPosition, _viewportSize, position, animate, onAnimationComplete);
        }
    }

    public void ResizeViewport(float size, bool animate = false, Action? onAnimationComplete = null) =>
        MoveTo(AnimationType.ViewportSize, size, NormalizedScrollPosition, animate, onAnimationComplete);

    public void ExpandCellAndResizeViewport(
        int cellId, float viewportSize, bool toggle, bool animate = false, Action? onAnimationComplete = null)
    {
        _gridAnimation?.Kill();
        UpdateExpandedCell(cellId, toggle, animate);
        if (!animate)
        {
            // Set before the target is worked out, so that TargetPosition compares positions
            // within the new window.
            SetViewportSize(viewportSize);
        }

        // With no need to scroll, the move still has to resize the window, so it keeps the present
        // position.
        var position = TargetPosition(cellId, viewportSize, CellFocusMode.AlignTop) ?? NormalizedScrollPosition;
        MoveTo(AnimationType.All, viewportSize, position, animate, onAnimationComplete);
    }

    private ExpandableCellPools Initialize()
    {
        (scrollView.Vertical, scrollView.Horizontal) = (IsVertical, !IsVertical);
        // Added once, since the pools are made only for the first list and then kept.
        scrollView.Scrolled.Add(_ => RefreshVisibleCells());
        return new ExpandableCellPools(cellTemplates, scrollView.Content);
    }

    private void CleanUp()
    {
        _gridAnimation?.Kill();
        // Has to come before the states are cleared, because the tween's steps look them up by id.
        _cellSizeAnimation?.Complete();
        foreach (var state in _cellStates.Values)
        {
            Deactivate(state);
        }

        _cellStates.Clear();
        _expandedCell = null;
    }

    /// <summary>Turns a normalized position into a share of the way from the list's start, or back.</summary>
    private float FromStart(float position) => IsVertical ? 1 - position : position;

    private Vector2 AlongAxis(float length) => IsVertical ? new Vector2(0, length) : new Vector2(length, 0);

    /// <summary>Where to scroll to once the cells have their final sizes; nothing when there is no need to.</summary>
    private float? TargetPosition(int cellId, float viewportSize, CellFocusMode mode)
    {
        // Target sizes are used, not present ones, so the aim is right even while cells are still
        // growing or shrinking.
        var start = _cellStates.Values.Take(_cellStates.IndexOf(cellId)).Sum(state => state.TargetSize);
        var startToShowEnd = start + _cellStates[cellId].TargetSize - viewportSize;
        var range = _cellStates.Values.Sum(state => state.TargetSize) - viewportSize;
        // EnsureVisible goes forward if the cell's end lies past the window, back if its start
        // lies before it, and otherwise nowhere. With five cells of 100, a window of 200 and an
        // offset of 0, the fourth starts at 300, so the offset becomes 300 + 100 - 200 = 200. Of a
        // range of 300 that is 0.67, or 0.33 as an upright position.
        var offset = mode == CellFocusMode.AlignTop ? start
            : startToShowEnd > ScrollOffset ? startToShowEnd
            : start < ScrollOffset ? start
            : (float?)null;
        // A list that fits the window has nowhere to scroll, and a range of 0 could not be divided
        // by.
        if (range <= 0 || offset is null)
        {
            return null;
        }

        var position = FromStart(Maths.Clamp01(offset.Value / range));
        // While sizes are changing, an equal normalized position still stands for another offset,
        // so the move is skipped only when nothing else is in motion.
        var isSettled = _cellSizeAnimation is null && viewportSize == _viewportSize;
        return isSettled && Maths.Approximately(position, NormalizedScrollPosition) ? null : position;
    }

    private void MoveTo(AnimationType type, float viewportSize, float position, bool animate, Action? onAnimationComplete)
    {
        // The older move ends before the new one is stored, as its OnKill handler sets the field
        // to null.
        _gridAnimation?.Kill();
        var move = new MultiTypeExpandableGridAnimationData(type, NormalizedScrollPosition, position, _viewportSize, viewportSize);
        if (animate)
        {
            StartAnimation(move, onAnimationComplete);
        }
        else
        {
            ShowMove(move, progress: 1);
        }
    }

    private void StartAnimation(MultiTypeExpandableGridAnimationData move, Action? onAnimationCompleted)
    {
        // Hung on the kill, so that a move cut short by another also gives up its lock and calls
        // its callback.
        _gridAnimation = Animate(DurationOf(move), progress => ShowMove(move, progress)).OnKill(() =>
        {
            // Cleared before the callback, which may start a move of its own that must not be
            // wiped out.
            _gridAnimation = null;
            onAnimationCompleted?.Invoke();
            RefreshAllInteractions(animate: false);
        });
        RefreshAllInteractions(animate: false);
    }

    private Tween Animate(float duration, Action<float> show) => Tweens.Between(0, 1, duration, show).For(this).Eased(Ease.Linear);

    private float DurationOf(MultiTypeExpandableGridAnimationData move)
    {
        // Longer ways take longer, within the limits. By default, half of 3000 is three windows of
        // 500, so 3 * 0.05 = 0.15 seconds. A mere resize has no distance and takes
        // MinScrollDuration.
        var distance = ContentRectSize * MathF.Abs(move.EndNormalizedPosition - move.StartNormalizedPosition);
        var viewportsToScroll = distance / MathF.Max(move.EndViewport, 1);
        return Math.Clamp(viewportsToScroll * ScrollDurationPerViewportSize, MinScrollDuration, MaxScrollDuration);
    }

    private void ShowMove(MultiTypeExpandableGridAnimationData move, float progress)
    {
        if (move.AnimationType.HasFlag(AnimationType.ViewportSize))
        {
            // The window comes before the position, since the offset that a position stands for
            // depends on the window's size.
            SetViewportSize(float.Lerp(move.StartViewport, move.EndViewport, progress));
        }

        if (move.AnimationType.HasFlag(AnimationType.ScrollNormalizedPosition))
        {
            NormalizedScrollPosition = float.Lerp(move.StartNormalizedPosition, move.EndNormalizedPosition, progress);
        }

        RefreshVisibleCells();
    }

    private void SetViewportSize(float size)
    {
        _viewportSize = size;
        scrollView.SceneObject.SizeDelta = AlongAxis(size);
    }

    private void AnimateCellSizes(params CellState[] changing)
    {
        // The start sizes are copied out because each step overwrites Size. From 100 to 300, half
        // the progress gives 200.
        var animations = Array.ConvertAll(changing, state => new ExpandableRecycleGridCellAnimationData(state.Data.Id, state.Size));
        _cellSizeAnimation = Animate(CellExpansionDuration, progress => ShowCellSizes(animations, progress)).OnComplete(() =>
        {
            _cellSizeAnimation = null;
            RefreshAllInteractions(animate: false);
        });
        RefreshAllInteractions(animate: true);
    }

    private void ShowCellSizes(ExpandableRecycleGridCellAnimationData[] animations, float progress)
    {
        foreach (var animation in animations)
        {
            var state = _cellStates[animation.CellId];
            state.Size = float.Lerp(animation.StartSize, state.TargetSize, progress);
        }

        RefreshContent();
    }

    private void RefreshContent()
    {
        // The content length comes first, as ScrollOffset is worked out from it.
        scrollView.Content.SizeDelta = AlongAxis(_cellStates.Values.Sum(state => state.Size));
        RefreshVisibleCells();
    }

    private void RefreshVisibleCells()
    {
        var (windowStart, offset) = (ScrollOffset, 0f);
        List<(CellState State, float Offset)> visible = [];
        foreach (var state in _cellStates.Values)
        {
            // A cell that only touches an edge is out. With a window from 150 to 550 and cells of
            // 100, those starting at 100 to 500 are in.
            if (offset + state.Size > windowStart && offset < windowStart + _viewportSize)
            {
                visible.Add((state, offset));
            }
            else
            {
                Deactivate(state);
            }

            offset += state.Size;
        }

        // Only now, so that the cells that have just left the window are the ones that come into it.
        foreach (var (state, start) in visible)
        {
            var cell = state.Cell ?? Activate(state);
            // Activate has already bound a new cell and cleared the flag, so this catches data
            // that changed while its cell was on show.
            if (state.Data.IsDirty)
            {
                Bind(cell, state.Data);
            }

            // Upright lists run towards negative y: a cell that starts at 200 is put at -200.
            cell.UIRect.LocalPosition = AlongAxis(IsVertical ? -start : start).WithZ();
        }
    }

    private static void Bind(ExpandableRecycleGridCell cell, IRecycleGridCellData data)
    {
        cell.UpdateValues(data);
        data.IsDirty = false;
    }

    private ExpandableRecycleGridCell Activate(CellState state)
    {
        var cell = _cellPools!.Get(state.Data.CellType);
        // Binding comes before the expansion, which the cell ignores while CheckCellData fails.
        Bind(cell, state.Data);
        // A cell from the pool may still carry the tap handler of its last item, which would open
        // the wrong one.
        cell.Clicked.Clear();
        cell.Clicked.Add(() => OnCellTapped(state.Data.Id));
        state.Activate(cell);
        RefreshInteraction(state, animate: false);
        return cell;
    }

    private void Deactivate(CellState state)
    {
        // Does nothing without a cell, so it can be called for an item that is already out of
        // view.
        if (state.Cell is { } cell)
        {
            _cellPools!.Release(cell);
            state.Deactivate();
        }
    }

    private void OnCellTapped(int cellId)
    {
        // Expanding comes first, because FocusCell aims by the target sizes that this sets.
        UpdateExpandedCell(cellId, toggle: true, animate: true);
        FocusCell(cellId, animate: true);
    }

    private void RefreshAllInteractions(bool animate)
    {
        foreach (var state in _cellStates.Values.Where(state => state.IsActive))
        {
            RefreshInteraction(state, animate);
        }
    }

    private void RefreshInteraction(CellState state, bool animate)
    {
        state.Cell?.Interactable = state.IsInteractable && !IsLocked;
        // The cell gets the item's own flag and the grid's lock apart, so it can tell a lasting
        // block from a passing one.
        state.Cell?.OnInteractionUpdated(state.IsInteractable, !IsLocked, animate ? CellInteractionDuration : 0);
    }
}
