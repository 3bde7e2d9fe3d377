/*
 * Announces a group through events, switches its controls on and off, and remembers which element
 * had the focus. NavigationHandler and NavigationContexts drive it through INavigationGroup once
 * Register has been called. The provider is asked for its controls on each call, so a changed list
 * takes effect at once.
 */
namespace Vestrel.Core;

/// <summary>The behaviour of a navigation group, over whatever elements its provider has at the time.</summary>
public sealed class NavigationGroupHandler(
    NavigationOptions navigationOptions,
    INavigationElementsProvider elementsProvider,
    NavigationOverlay? navigationOverlay = null,
    bool shouldRememberLastFocusedElement = true,
    Action? onGroupContextActivated = null) : INavigationGroup
{
    /// <summary>
    /// The first selected element counts as remembered until another is set.
    /// </summary>
    private SceneObject? _currentFocusedElement = navigationOptions.FirstSelectedElement;

    public event Action? OnGroupContextActivated = onGroupContextActivated;

    public bool ShouldRememberLastFocusedElement => shouldRememberLastFocusedElement;

    public string GroupName => navigationOptions.GroupName;

    public string NavigationContextName => navigationOptions.ContextName;

    // The overlay lives under the element it marks, and is destroyed with it.
    private NavigationOverlay? Overlay => navigationOverlay.IsAlive() ? navigationOverlay : null;

    public void Register() => EventQueue.CallEvent(new NavigationGroupRegistered(this));

    public void Unregister() => EventQueue.CallEvent(new NavigationGroupUnregistered(this));

    public void SetInteractable(bool interactable)
    {
        foreach (var element in elementsProvider.GetVisibleElements())
        {
            element.Interactable = interactable;
        }
    }

    /// <summary>
    /// The remembered element is used only while it is active, still among the provider's controls
    /// and interactable; otherwise the provider's default stands in, which may be null.
    /// </summary>
    public SceneObject? GetFocusedElement() =>
        ShouldRememberLastFocusedElement && IsElementInteractable(_currentFocusedElement)
            ? _currentFocusedElement
            : elementsProvider.GetDefaultFocusedElement();

    public bool IsElementInteractable(SceneObject? element) =>
        element is { IsActiveInHierarchy: true } && ControlsOn(element).Any(control => control.Interactable);

    public bool HasElement(SceneObject element) => ControlsOn(element).Any();

    public void SetFocusedElement(SceneObject? element)
    {
        // Null clears the memory but leaves the overlay as it is, since ShowFocusOverlay passes
        // over an element that is not alive.
        _currentFocusedElement = element;
        ShowFocusOverlay(element);
    }

    public void ShowFocusOverlay(SceneObject? element)
    {
        if (element.IsAlive())
        {
            Overlay?.Show(element);
        }
    }

    public void HideFocusOverlay() => Overlay?.Hide();

    public void GroupContextActivated() => OnGroupContextActivated?.Invoke();

    /// <summary>
    /// Matches the control's own object only, so a child of a control does not count as an element
    /// of the group.
    /// </summary>
    private IEnumerable<Control> ControlsOn(SceneObject element) =>
        elementsProvider.GetVisibleElements().Where(control => control.SceneObject == element);
}
