namespace Vestrel.Folivar.Debugging;

/// <summary>The tester's tabs. They reopen on the one that was used last.</summary>
internal sealed class DebugView(IReadOnlyList<MenuTab> tabs, SceneObject tabsContainer) : MenuWithTabsView(tabs, tabsContainer)
{
    private static int _lastOpenedTabIndex;

    static DebugView() => StaticState.OnReset(() => _lastOpenedTabIndex = 0);

    public override void OpenTab(int tabIndex, bool animate = true, bool notify = true)
    {
        base.OpenTab(tabIndex, animate, notify);
        _lastOpenedTabIndex = tabIndex;
    }

    public void ShowLastOpenedTab() => OpeningTabIndex = _lastOpenedTabIndex;
}
