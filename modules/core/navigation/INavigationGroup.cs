namespace Vestrel.Core;

/// <summary>Controls between which the keyboard moves, and that are switched on and off with their context.</summary>
public interface INavigationGroup
{
    bool ShouldRememberLastFocusedElement { get; }

    string GroupName { get; }

    string NavigationContextName { get; }

    void SetInteractable(bool interactable);

    SceneObject? GetFocusedElement();

    bool HasElement(SceneObject element);

    void SetFocusedElement(SceneObject? element);

    void ShowFocusOverlay(SceneObject? element);

    void HideFocusOverlay();

    void GroupContextActivated();
}

public interface INavigationElementsProvider
{
    IEnumerable<Control> GetVisibleElements();

    SceneObject? GetDefaultFocusedElement();
}

public readonly record struct NavigationOptions(string GroupName, string ContextName, SceneObject? FirstSelectedElement = null);
