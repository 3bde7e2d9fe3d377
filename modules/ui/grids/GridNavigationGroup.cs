/*
 * Passes itself to a NavigationGroupHandler as the source of elements, and registers that handler
 * while the component is enabled. OnWake creates the handler, so it must run before OnEnable;
 * subclasses that override these methods have to call the base.
 */
namespace Vestrel.UI;

/// <summary>Offers a grid's cells to keyboard navigation while it is enabled.</summary>
public abstract class GridNavigationGroup(NavigationOptions navigationOptions) : VyrnBehaviour, INavigationElementsProvider
{
    private NavigationGroupHandler? _handler;

    /// <summary>The highlight on the focused cell.</summary>
    public Template<NavigationOverlay>? OverlayTemplate { get; init; }

    public bool RememberLastFocusedElement { get; init; } = true;

    protected abstract Control? FirstSelectedCell { get; }

    public abstract IEnumerable<Control> GetVisibleElements();

    /// <summary>
    /// A selected cell wins even if it is not interactable; without one the first interactable cell
    /// is taken, or null.
    /// </summary>
    public SceneObject? GetDefaultFocusedElement() =>
        (FirstSelectedCell ?? GetVisibleElements().FirstOrDefault(cell => cell.Interactable))?.SceneObject;

    protected override void OnWake() =>
        _handler = new NavigationGroupHandler(
            navigationOptions, this, OverlayTemplate?.Instantiate(SceneObject), RememberLastFocusedElement);

    protected override void OnEnable() => _handler?.Register();

    protected override void OnDisable() => _handler?.Unregister();
}
