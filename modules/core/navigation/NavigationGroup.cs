/*
 * Ties a scene object into navigation: on wake it builds a NavigationGroupHandler and collects its
 * controls, and on enable and disable it has the handler register and unregister. It is also the
 * handler's elements provider, so the handler reads the controls and the default focus back from
 * here.
 */
namespace Vestrel.Core;

/// <summary>A navigation group over the controls that are active on and below its object when it wakes.</summary>
public sealed class NavigationGroup(NavigationOptions navigationOptions) : VyrnBehaviour, INavigationElementsProvider
{
    private List<Control> _elements = [];
    private NavigationGroupHandler? _handler;

    public Template<NavigationOverlay>? OverlayTemplate { get; init; }

    public Action? OnGroupContextActivated { get; init; }

    public bool RememberLastFocusedElement { get; init; } = true;

    public IEnumerable<Control> GetVisibleElements() => _elements;

    public SceneObject? GetDefaultFocusedElement() =>
        _elements.Find(element => element is { Interactable: true, IsGone: false })?.SceneObject;

    protected override void OnWake()
    {
        var overlay = OverlayTemplate?.Instantiate(SceneObject.Parent);
        _handler = new NavigationGroupHandler(navigationOptions, this, overlay, RememberLastFocusedElement, OnGroupContextActivated);
        // Collected once: a control added below this object later does not join the group.
        _elements = SceneObject.GetAllInChildren<Control>();
    }

    protected override void OnEnable() => _handler?.Register();

    protected override void OnDisable() => _handler?.Unregister();
}
