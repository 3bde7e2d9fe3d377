/*
 * Measures the scroll position of each page once, on start, and after a release animates the
 * scroll view to one of them. A press or a new drag kills the running snap; a plain press snaps
 * again when it is lifted, a drag when it ends. Pages added after the start are not noticed.
 * Targets are indices into the list sorted by position, while CurrentPageIndex and the dots use
 * the page's sibling index.
 */
namespace Vestrel.UI;

/// <summary>Snaps a scroll view to the nearest page, or to the next after a fling. It goes on the scroll view's own object.</summary>
public sealed class PagedView(ScrollView scrollView, SceneObject pagesContainer, PageIndicatorsView? pageIndicatorsView = null)
    : VyrnBehaviour, IPressHandler, IDragHandler
{
    private List<(SceneObject Page, float Position)> _pages = [];
    private Tween? _snapAnimation;

    /// <summary>The scroll speed above which a release is a fling.</summary>
    public float SnapSpeedThreshold { get; init; } = 200;

    public float MinSnapDuration { get; init; } = 0.2f;

    public float MaxSnapDuration { get; init; } = 0.5f;

    public int CurrentPageIndex { get; private set; }

    private ScrollDirection Direction => scrollView.Horizontal ? ScrollDirection.Horizontal : ScrollDirection.Vertical;

    public void OnPointerDown(PointerEvent pointer) => _snapAnimation?.Kill();

    public void OnPointerUp(PointerEvent pointer)
    {
        // A drag snaps in OnEndDrag instead. Without a snap here, a tap that stopped an animation
        // would leave the view between two pages.
        if (!scrollView.IsDragging)
        {
            Snap();
        }
    }

    // A press on a button of a page goes to that button; only the drag that follows is heard here.
    public bool WantsDrag(PointerEvent pointer) => scrollView.WantsDrag(pointer);

    public void OnBeginDrag(PointerEvent pointer) => _snapAnimation?.Kill();

    public void OnDrag(PointerEvent pointer)
    {
    }

    public void OnEndDrag(PointerEvent pointer) => Snap();

    protected override void OnStart()
    {
        // The positions depend on the layout, so it has to be up to date before they are measured.
        Layout.Rebuild(scrollView.Content);
        var pages = pagesContainer.Children.Select(page => (Page: page, Position: scrollView.PositionThatCentres(page, Direction)));
        _pages = [.. pages.OrderBy(page => page.Position)];
        // Comes before Init, which passes on the CurrentPageIndex that is set here.
        Snap();
        pageIndicatorsView?.Init(_pages.Count, CurrentPageIndex);
    }

    private void Snap()
    {
        if (_pages.Count == 0)
        {
            return;
        }

        var (target, seconds) = ChooseTarget(scrollView.GetPosition(Direction), scrollView.Velocity.Along(Direction));
        _snapAnimation?.Kill();
        _snapAnimation = scrollView.TweenScroll(Direction, _pages[target].Position, seconds).Eased(Ease.OutQuad);
        CurrentPageIndex = _pages[target].Page.SiblingIndex;
        Log.Info("updating current page to index: " + CurrentPageIndex);
        pageIndicatorsView?.UpdateCurrentPage(CurrentPageIndex);
    }

    private (int Target, float Seconds) ChooseTarget(float position, float velocity)
    {
        // The pages on either side of the position; both are the same page when the view rests
        // exactly on it.
        var lower = _pages.FindLastIndex(page => page.Position <= position);
        var upper = _pages.FindIndex(page => page.Position >= position);
        // Before the first page or beyond the last, one index is -1, and the larger one is the
        // page at that end.
        if (lower < 0 || upper < 0)
        {
            return (Math.Max(lower, upper), MaxSnapDuration);
        }

        if (Math.Abs(velocity) <= SnapSpeedThreshold)
        {
            // Between pages at 0 and 0.5, a position of 0.2 goes to the lower; an exact middle
            // goes to the upper.
            return (position - _pages[lower].Position < _pages[upper].Position - position ? lower : upper, MaxSnapDuration);
        }

        // A positive velocity moves the content forward, which lowers the scroll position.
        var target = velocity > 0 ? lower : upper;
        // The range turns a difference in position into the units of the velocity: 0.25 of 1200 is
        // 300, which takes 0.3 seconds at a speed of 1000. At 3000 it would take 0.1, which is
        // raised to the minimum.
        var distance = (_pages[target].Position - position) * scrollView.Range(Direction);
        return (target, Math.Clamp(Math.Abs(distance / velocity), MinSnapDuration, MaxSnapDuration));
    }
}
