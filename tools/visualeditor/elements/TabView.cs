namespace Vestrel.Folivar.VisualEditor;

/// <summary>A page and the button that brings it forward. It goes by the page's name.</summary>
internal sealed record Tab(Button Header, SceneObject Page)
{
    public string Name => Page.Name;
}

/// <summary>Shows one of its pages at a time, beginning with the first.</summary>
internal sealed class TabView : Component
{
    public const string ActiveHeaderClass = "tab-active";

    private readonly IReadOnlyList<Tab> _tabs;

    public TabView(params IReadOnlyList<Tab> tabs)
    {
        _tabs = tabs;
        ActiveTab = tabs[0];
        foreach (var tab in tabs)
        {
            tab.Header.Clicked.Add(() => Activate(tab));
        }

        ShowActive();
    }

    public event Action<Tab>? ActiveTabChanged;

    public Tab ActiveTab { get; private set; }

    public Tab this[string name] => _tabs.Single(tab => tab.Name == name);

    public void Activate(Tab tab)
    {
        if (tab != ActiveTab)
        {
            ActiveTab = tab;
            ShowActive();
            ActiveTabChanged?.Invoke(tab);
        }
    }

    private void ShowActive()
    {
        foreach (var tab in _tabs)
        {
            tab.Page.SetActive(tab == ActiveTab);
            tab.Header.SceneObject.SetClass(ActiveHeaderClass, tab == ActiveTab);
        }
    }
}
