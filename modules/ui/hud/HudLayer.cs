using System.Diagnostics.CodeAnalysis;

namespace Vestrel.UI;

/// <summary>Holds the HUD views in named groups, and the named objects that tutorials and animations point at.</summary>
public sealed class HudLayer : UILayer<HudView>
{
    private readonly Dictionary<string, HashSet<string>> _hudGroups = [];
    private readonly Dictionary<string, SceneObject> _interactiveElements = [];

    public override void Initialize(UIController uiController)
    {
        base.Initialize(uiController);
        foreach (var view in Views.AllViews.Where(view => !string.IsNullOrWhiteSpace(view.HudGroup)))
        {
            AddViewToHudGroup(view.HudGroup, view.SceneObject.Name);
        }
    }

    public void AddViewToHudGroup(string groupName, string viewName) => AddViewsToHudGroup(groupName, [viewName]);

    public void AddViewsToHudGroup(string groupName, IEnumerable<string> viewNames)
    {
        _hudGroups.TryAdd(groupName, []);
        _hudGroups[groupName].UnionWith(viewNames);
    }

    public void RemoveViewFromHudGroup(string groupName, string viewName) => RemoveViewsFromHudGroup(groupName, [viewName]);

    public void RemoveViewsFromHudGroup(string groupName, IEnumerable<string> viewNames) =>
        _hudGroups.GetValueOrDefault(groupName)?.ExceptWith(viewNames);

    public void ToggleHudGroup(string groupName, bool open) =>
        _hudGroups.GetValueOrDefault(groupName)?.ToList().ForEach(viewName => ToggleView(viewName, open));

    public void RegisterInteractiveElement(string elementName, SceneObject element) => _interactiveElements[elementName] = element;

    public void UnregisterInteractiveElement(string elementName) => _interactiveElements.Remove(elementName);

    public bool TryGetInteractiveElement(string elementName, [NotNullWhen(true)] out SceneObject? element) =>
        _interactiveElements.TryGetValue(elementName, out element) && element.IsAlive();

    public bool TryGetInteractiveElement<T>(string elementName, [NotNullWhen(true)] out T? component)
        where T : class
    {
        component = TryGetInteractiveElement(elementName, out var element) ? element.Get<T>() : null;
        return component is not null;
    }

    /// <summary>The element's world position; zero when there is no such element.</summary>
    public Vector3 GetInteractiveElementPosition(string elementName) =>
        TryGetInteractiveElement(elementName, out var element) ? element.Position : Vector3.Zero;
}
