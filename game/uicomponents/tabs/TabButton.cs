namespace Vestrel.Folivar.UIComponents;

/// <summary>The base of the game's tab buttons, which add to what a click and a change of tab do.</summary>
public class TabButton(MenuWithTabsView menuWithTabsView, int openTabIndex) : Vestrel.UI.TabButton(menuWithTabsView, openTabIndex);
