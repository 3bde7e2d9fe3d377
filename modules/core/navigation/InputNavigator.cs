namespace Vestrel.Core;

/// <summary>
/// Keeps a <see cref="NavigationHandler"/> told of the input method and of the event system's selection, tells the event system
/// where keys begin, and shows the focus overlay on whatever keys have selected, on every screen and popup alike.
/// </summary>
public sealed class InputNavigator(EventSystem eventSystem, InputMethodTypeAccessor inputMethodTypeAccessor) : EventScheduler
{
    private NavigationHandler? _navigationHandler;
    private SceneObject? _focusedElement;
    private NavigationOverlay? _overlay;

    /// <summary>The highlight drawn over the element that keys have focused.</summary>
    public Template<NavigationOverlay>? OverlayTemplate { get; init; }

    protected override void OnWake()
    {
        base.OnWake();
        _navigationHandler = new NavigationHandler(this, eventSystem, inputMethodTypeAccessor.CurrentInputMethodType);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        inputMethodTypeAccessor.OnInputMethodTypeChanged += OnInputMethodChanged;
        eventSystem.FocusWanted = () => _navigationHandler?.CurrentElement;
    }

    protected override void OnDisable()
    {
        inputMethodTypeAccessor.OnInputMethodTypeChanged -= OnInputMethodChanged;
        eventSystem.FocusWanted = null;
        base.OnDisable();
    }

    protected override void OnUpdate()
    {
        if (eventSystem.Selected != _focusedElement)
        {
            _focusedElement = eventSystem.Selected;
            _navigationHandler?.OnFocusedElementChanged(_focusedElement);
        }

        ShowOverlay();
    }

    private void OnInputMethodChanged(InputMethodType type) => _navigationHandler?.OnInputMethodChanged(type);

    /// <summary>
    /// Over a control that arrows lead to, while keys are in use and would press it. A page that keys read on has the whole screen, and
    /// shows none.
    /// </summary>
    private void ShowOverlay()
    {
        var target = _navigationHandler is { IsNavigationEnabled: true } && _focusedElement?.Get<Control>() is { Navigable: true }
            && eventSystem.ShowsRing(_focusedElement)
            ? _focusedElement
            : null;
        if (_overlay is { SceneObject.IsGone: true })
        {
            _overlay = null;
        }

        if (target is null)
        {
            _overlay?.Hide();
        }
        else if (_overlay is not { SceneObject.IsActive: true } || _overlay.SceneObject.Parent != target)
        {
            // A new overlay hides itself as it wakes, which may be after this first showing.
            _overlay ??= OverlayTemplate?.Instantiate(SceneObject);
            _overlay?.Show(target);
        }
    }
}
