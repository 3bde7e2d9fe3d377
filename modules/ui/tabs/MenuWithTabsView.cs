/*
 * Prepares each tab on its first opening and keeps it by index, so that later visits reuse it. On
 * start the view activates the opening tab, waits until that tab has started, and only then opens
 * it without animation; a call to Init has to come before that to choose another tab. Switching
 * closes the current tab and then opens the next. In swipeable mode closing hides nothing: the
 * container slides until the current tab is in view.
 */
namespace Vestrel.UI;

/// <summary>
/// Shows one of its tabs at a time. When swipeable, the tabs opened so far lie a screen apart and their container slides. A tab
/// that stands outside the container is a pattern: the view opens a copy of it there.
/// </summary>
public class MenuWithTabsView(IReadOnlyList<MenuTab> tabs, SceneObject tabsContainer) : VyrnBehaviour
{
    private readonly Dictionary<int, MenuTab> _openedTabs = [];
    /// <summary>
    /// Where the container must lie to show the current tab. It is kept so that a swipe that was
    /// too short can slide back.
    /// </summary>
    private Vector3 _targetTabPosition;
    /// <summary>
    /// Null until someone chooses a tab; until then the default index applies.
    /// </summary>
    private int? _openingTabIndex;
    private Tween? _slide;

    public delegate void TabEvent(int tabIndex);

    public event TabEvent? OnTabOpened;

    public event TabEvent? OnTabClosed;

    public int DefaultStartTabIndex { get; init; }

    public MenuTabPresenter? MenuTabPresenter { get; init; }

    public bool Swipeable { get; init; }

    /// <summary>The shortest swipe, in screen units, that switches tabs.</summary>
    public float SwipeOffset { get; init; } = 100;

    public float SwipeDuration { get; init; } = 0.5f;

    public float SnapBackDuration { get; init; } = 0.2f;

    public IReadOnlyList<MenuTab> Tabs { get; } = tabs;

    public int CurrentTabIndex { get; private set; }

    public int OpeningTabIndex
    {
        get => _openingTabIndex ?? DefaultStartTabIndex;
        protected set => _openingTabIndex = value;
    }

    public bool InitialTabOpened { get; private set; }

    public virtual void Init() => OpeningTabIndex = DefaultStartTabIndex;

    public virtual void Init(int tabIndex) => OpeningTabIndex = tabIndex;

    public virtual void OpenTab(int tabIndex, bool animate = true, bool notify = true)
    {
        // Has to come before CurrentTabIndex changes, because a new tab is placed relative to the
        // tab that is still current.
        var tab = _openedTabs.GetValueOrDefault(tabIndex) ?? CreateTab(tabIndex);
        CurrentTabIndex = tabIndex;
        tab.SceneObject.BringToFront();
        MenuTabPresenter?.PrepareForDisplay(tab);
        tab.Show(animate);
        if (notify)
        {
            OnTabOpened?.Invoke(tabIndex);
        }

        if (Swipeable)
        {
            // The container moves against the tab's offset: a tab at 1920 is in view when the
            // container is at -1920.
            _targetTabPosition = tabsContainer.LocalPosition.SetX(-tab.SceneObject.LocalPosition.X);
            SlideToCurrentTab(SwipeDuration);
        }

        OnAnyTabOpened();
    }

    public virtual void CloseTab(int tabIndex, bool notify = true)
    {
        // Swipeable tabs stay visible, since both neighbours are seen during a slide. The event is
        // raised in either mode.
        if (!Swipeable && _openedTabs.TryGetValue(tabIndex, out var tab))
        {
            tab.Hide(animate: true);
        }

        if (notify)
        {
            OnTabClosed?.Invoke(tabIndex);
        }
    }

    public void SwitchTab(int tabIndex)
    {
        // Closing comes first, while CurrentTabIndex still names the old tab, so listeners hear of
        // the closing before the opening.
        CloseTab(CurrentTabIndex);
        OpenTab(tabIndex);
    }

    /// <summary>Follows one step of a swipe.</summary>
    public void MoveTab(Vector2 screenDistance)
    {
        if (Swipeable)
        {
            // A slide still running would pull the container away from the finger.
            _slide?.Kill();
            tabsContainer.AnchoredPosition += new Vector2(screenDistance.X, 0);
        }
    }

    /// <summary>Ends a swipe of this whole distance.</summary>
    public void SwitchTab(Vector2 screenDistance)
    {
        // A swipe to the right brings the previous tab. With an offset of 100, a distance of 130
        // goes one tab back, -130 one tab on, and 60 slides back to the current tab, as does a
        // swipe past either end.
        if (screenDistance.X >= SwipeOffset && CanSwipeLeft())
        {
            SwitchTab(CurrentTabIndex - 1);
        }
        else if (screenDistance.X <= -SwipeOffset && CanSwipeRight())
        {
            SwitchTab(CurrentTabIndex + 1);
        }
        else if (Swipeable)
        {
            SlideToCurrentTab(SnapBackDuration);
        }
    }

    public bool CanSwipeLeft() => CurrentTabIndex > 0;

    public bool CanSwipeRight() => CurrentTabIndex < Tabs.Count - 1;

    protected override void OnStart()
    {
        for (var index = 0; index < Tabs.Count; index++)
        {
            Tabs[index].SceneObject.SetActive(index == OpeningTabIndex);
        }

        // Creating the tab activates it, which lets it start and set Initialized; opening waits
        // for that.
        var opening = _openedTabs.GetValueOrDefault(OpeningTabIndex) ?? CreateTab(OpeningTabIndex);
        StartRoutine(TriggerWhen(OnViewStarted, () => opening.Initialized));
    }

    protected virtual void OnViewStarted()
    {
        OpenTab(OpeningTabIndex, animate: false);
        InitialTabOpened = true;
    }

    protected virtual void OnAnyTabOpened()
    {
    }

    private MenuTab CreateTab(int tabIndex)
    {
        var tab = Tabs[tabIndex];
        if (tab.SceneObject.Parent != tabsContainer)
        {
            tab = CopyIntoContainer(tab);
        }

        // Recorded before room is made, because MakeRoomFor looks the new tab up and counts it
        // among the opened ones.
        _openedTabs[tabIndex] = tab;
        tab.SceneObject.SetActive(true);
        if (Swipeable && tabIndex != CurrentTabIndex && _openedTabs.TryGetValue(CurrentTabIndex, out var current))
        {
            MakeRoomFor(tabIndex, current);
        }

        return tab;
    }

    private MenuTab CopyIntoContainer(MenuTab tab) =>
        (tab.Pattern ?? throw new InvalidOperationException($"The tab {tab.SceneObject.Name} lies outside its view and has no pattern."))
        .Instantiate(tabsContainer);

    // Tabs that were never opened take no room.
    private void MakeRoomFor(int tabIndex, MenuTab current)
    {
        var direction = Math.Sign(tabIndex - CurrentTabIndex);
        var step = Vector3.UnitX * Screen.Width * direction;
        // The range leaves out its lower end and includes its upper one, so it counts just one of
        // the new and the current tab, plus the opened tabs between them. The new tab therefore
        // lands at least one screen away.
        var steps = _openedTabs.Keys.Count(
            index => index > Math.Min(tabIndex, CurrentTabIndex) && index <= Math.Max(tabIndex, CurrentTabIndex));
        _openedTabs[tabIndex].SceneObject.LocalPosition += step * steps + Vector3.UnitX * current.SceneObject.LocalPosition.X;
        // Opened tabs on the far side of the new one move a screen further out, while the current
        // tab stays put. Example with a screen of 1000: tab 0 is current at 0 and tab 3 lies at
        // 1000; opening tab 2 puts it at 1000 and moves tab 3 to 2000.
        foreach (var beyond in _openedTabs.Keys.Where(index => Math.Sign(index - tabIndex) == direction))
        {
            _openedTabs[beyond].SceneObject.LocalPosition += step;
        }
    }

    private void SlideToCurrentTab(float seconds)
    {
        // Two slides at once would fight over the container's position.
        _slide?.Kill();
        _slide = tabsContainer.TweenLocalPosition(_targetTabPosition, seconds).Eased(Ease.OutCubic);
    }
}
