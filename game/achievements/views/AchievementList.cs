/*
 * Shows all achievements as one tall block within a page that scrolls, with cells only for the
 * rows in view. Show sorts the rows, sets the full height and fills the view; scrolling then calls
 * RefreshVisibleCells, which returns cells that left the view to a pool and takes others out. When
 * an uncollected cell has shrunk away, the list is sorted and laid out again. Show must run before
 * the other paths, since it sets the handler that they use.
 */
namespace Vestrel.Folivar.Achievements;

/// <summary>The achievements inside a longer scrolling page. Only the rows in view have cells.</summary>
public sealed class AchievementList(
    ScrollView scrollView,
    Template<UncollectedAchievementCell> uncollectedTemplate,
    Template<CollectedAchievementCell> collectedTemplate) : EventScheduler
{
    // By record rather than by row, so that a cell in the middle of its claim follows its achievement when the order changes.
    private readonly Dictionary<AchievementCellData, Component> _activeCells = [];
    /// <summary>
    /// There is one pool per kind of cell, because the two are built from different templates.
    /// </summary>
    private readonly Queue<UncollectedAchievementCell> _uncollectedPool = [];
    private readonly Queue<CollectedAchievementCell> _collectedPool = [];
    private List<AchievementCellData> _orderedCellData = [];
    private AchievementHandler _handler = null!;

    private AchievementVirtualScrollHandler Rows
    {
        // The first read builds one cell of each kind to measure its height. Later changes use
        // "with" and keep those heights.
        get => field ??= new(0, uncollectedTemplate.Build().SceneObject.Height, collectedTemplate.Build().SceneObject.Height);
        set;
    }

    /// <summary>What can be claimed comes first, and what is fully collected last.</summary>
    public void Show(AchievementHandler handler)
    {
        _handler = handler;
        // False sorts before true, so collected rows go last; the descending sort then puts
        // completed tiers first. The IsCollected test in it is needed because
        // GetAchievementCollectionData has no next tier for a fully collected achievement.
        _orderedCellData =
        [
            .. handler.Achievements.Select(profile => new AchievementCellData(profile, handler.IsAchievementFullyCollected(profile)))
                .OrderBy(row => row.IsCollected)
                .ThenByDescending(row => !row.IsCollected && handler.GetAchievementCollectionData(row.Profile).IsDisplayedTierCompleted),
        ];
        Rows = Rows with { UncollectedCount = _orderedCellData.Count(row => !row.IsCollected) };
        SceneObject.Size(0, Rows.GetTotalHeight(_orderedCellData.Count - Rows.UncollectedCount));
        // The layout must be up to date before RefreshVisibleCells measures where the list lies
        // against the viewport.
        Layout.Rebuild(SceneObject);
        // Recycles even the cells that stay in view, so that they are filled again with current
        // data. Those in the middle of an animation are spared.
        RecycleAllBut([]);
        RefreshVisibleCells();
    }

    public void RefreshVisibleCells()
    {
        // How far the viewport's top lies below the top of the list. It is held at 0 while the
        // list starts further down the page.
        var scrollY = MathF.Max(0, SceneObject.Rect.Top - SceneObject.ToLocal(scrollView.Viewport.WorldBounds.Max).Y);
        var (first, last) = Rows.GetVisibleRange(scrollY, scrollView.Viewport.Height, _orderedCellData.Count);
        // The end of a range is exclusive, hence the 1: rows 2 to 5 become 2..6. Recycling comes
        // first so that the freed cells can serve the rows that just came into view.
        RecycleAllBut([.. _orderedCellData.Take(first..(last + 1))]);
        for (var index = first; index <= last; index++)
        {
            var row = _orderedCellData[index];
            if (!_activeCells.TryGetValue(row, out var cell))
            {
                _activeCells[row] = cell = TakeCell(row);
            }

            var height = Rows.GetCellHeight(index);
            // The pivot is the middle, so half the height is taken off the top: a top of -320 with
            // a height of 320 puts the centre at -480.
            cell.Across(Anchor.Top, height).PivotAt(Anchor.Center).At(0, Rows.GetCellTopY(index) - (height / 2));
        }
    }

    protected override void OnWake()
    {
        base.OnWake();
        scrollView.Scrolled.Add(_ => RefreshVisibleCells());
        Subscribe<AchievementUncollectedCellRemovedEvent>(_ => Show(_handler));
    }

    private Component TakeCell(AchievementCellData row)
    {
        if (row.IsCollected)
        {
            var collected = Take(_collectedPool, collectedTemplate);
            collected.Init(row.Profile);
            return collected;
        }

        var cell = Take(_uncollectedPool, uncollectedTemplate);
        cell.Init(_handler.GetAchievementCollectionData(row.Profile), _handler);
        return cell;
    }

    /// <summary>
    /// A pooled cell still holds its last achievement, so the caller must call Init on it.
    /// </summary>
    private T Take<T>(Queue<T> pool, Template<T> template)
        where T : Component
    {
        var cell = pool.TryDequeue(out var idle) ? idle : template.Instantiate(SceneObject);
        cell.SceneObject.SetActive(true);
        return cell;
    }

    private void RecycleAllBut(HashSet<AchievementCellData> kept)
    {
        // An animating cell stays active even when its row is out of view, so that its claim can
        // finish. A later refresh recycles it.
        var spare = _activeCells.Where(
            active => !kept.Contains(active.Key) && active.Value is not UncollectedAchievementCell { IsAnimating: true });
        // Copied to a list first, because the loop removes entries from the dictionary that the
        // query reads.
        foreach (var (row, cell) in spare.ToList())
        {
            _activeCells.Remove(row);
            cell.SceneObject.SetActive(false);
            if (cell is UncollectedAchievementCell uncollected)
            {
                _uncollectedPool.Enqueue(uncollected);
            }
            else
            {
                _collectedPool.Enqueue((CollectedAchievementCell)cell);
            }
        }
    }
}
