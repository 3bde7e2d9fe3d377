namespace Vestrel.Folivar.Closet;

/// <summary>What the grids of items and of colours share: refilling behind a fade, and the one selection mark.</summary>
public abstract class ClosetGridController(RecycleGrid grid, ClosetAnimationOptions animationOptions) : EventScheduler
{
    private readonly ClosetAnimator _animator = new(new RecycleGridCellAnimatorProvider(grid), animationOptions);
    private readonly ConcurrentOperationHandler _concurrentOperationHandler = new();
    private string? _shownSubcategory;

    protected RecycleGrid Grid => grid;

    protected IClosetHandler ClosetHandler { get; private set; } = null!;

    protected IClosetDataFilter DataFilter { get; private set; } = null!;

    protected int? SelectedId { get; private set; }

    /// <summary>The cell of what the look has now.</summary>
    protected abstract int? AppliedId { get; }

    /// <summary>Cells that are still fading out belong to the tab before, and their ids mean something else on this one.</summary>
    protected bool ShowsPreviousTab => _shownSubcategory != DataFilter.CurrentSubcategory?.Name;

    public void Init(IClosetHandler closetHandler, IClosetDataFilter closetDataFilter)
    {
        (ClosetHandler, DataFilter) = (closetHandler, closetDataFilter);
        Fill();
    }

    /// <summary>For after its rectangle has changed.</summary>
    public void RefreshGrid() => grid.RefreshSize();

    protected abstract void SetCellsForCurrentSubcategory();

    protected abstract void CellSelected(IRecycleGridCellData cellData);

    protected void UpdateGrid() => _concurrentOperationHandler.ExecuteAsync(PerformUpdateAsync).Forget();

    /// <summary>An id that no cell has leaves the grid without a mark.</summary>
    protected void SetSelectedOverlay(int? newSelectedId)
    {
        if (newSelectedId == SelectedId)
        {
            return;
        }

        if (SelectedId is { } oldId)
        {
            grid.ShowCellAsSelected(oldId, false);
        }

        SelectedId = grid.CellData.Any(cell => cell.Id == newSelectedId) ? newSelectedId : null;
        if (SelectedId is { } newId)
        {
            grid.ShowCellAsSelected(newId, true);
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        grid.OnCellClicked += CellSelected;
    }

    protected override void OnDisable()
    {
        grid.OnCellClicked -= CellSelected;
        base.OnDisable();
    }

    protected override void OnDestroy()
    {
        _concurrentOperationHandler.CancelCurrentOperation();
        base.OnDestroy();
    }

    private void Fill()
    {
        SetCellsForCurrentSubcategory();
        (SelectedId, _shownSubcategory) = (null, DataFilter.CurrentSubcategory?.Name);
    }

    private async Task PerformUpdateAsync(CancellationToken cancellationToken)
    {
        await _animator.Hide();
        if (cancellationToken.IsCancellationRequested)
        {
            return;
        }

        Fill();
        await _animator.Show();
        if (!cancellationToken.IsCancellationRequested)
        {
            SetSelectedOverlay(AppliedId);
        }
    }
}
