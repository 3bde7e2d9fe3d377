/*
 * Drives a row of tabs, for which subclasses make the cell data and handle a selection. Init fills
 * the row at once; Refill hides the old tabs first and shows the new ones after. Filling selects
 * tab 0 through the list, so CellSelected runs for it as for a tap, provided that OnStart has
 * subscribed.
 */
namespace Vestrel.Folivar.Closet;

/// <summary>Fills a row of tabs from the data filter, selects the first, and passes on what the player picks.</summary>
public abstract class ClosetTabRowController(ClosetTabList list, ClosetAnimationOptions animationOptions) : VyrnBehaviour
{
    private readonly ClosetAnimator _animator = new(new ClosetTabListAnimatorProvider(list), animationOptions);

    /// <summary>
    /// True once the list's selections are listened to; a fill before that selects the first tab
    /// without calling CellSelected.
    /// </summary>
    public bool IsStarted { get; private set; }

    protected ClosetAnimationOptions AnimationOptions => animationOptions;

    protected IClosetHandler ClosetHandler { get; private set; } = null!;

    protected IClosetDataFilter DataFilter { get; private set; } = null!;

    public void Init(IClosetHandler closetHandler, IClosetDataFilter closetDataFilter)
    {
        (ClosetHandler, DataFilter) = (closetHandler, closetDataFilter);
        Fill();
    }

    protected abstract IEnumerable<IClosetTabCellData> CreateCellData();

    protected abstract void CellSelected(IClosetTabCellData cellData);

    protected async Task Refill()
    {
        await _animator.Hide();
        // The row may be destroyed while the tabs are hiding.
        if (!IsGone)
        {
            Fill();
            await _animator.Show();
        }
    }

    protected override void OnStart()
    {
        list.OnCellSelected += CellSelected;
        IsStarted = true;
    }

    protected override void OnDestroy() => list.OnCellSelected -= CellSelected;

    private void Fill()
    {
        list.SetData([.. CreateCellData()]);
        list.SelectCell(cellId: 0);
        list.Scroller.NormalizedPosition = Vector2.Zero;
    }
}
