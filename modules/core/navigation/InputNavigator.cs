namespace Vestrel.Core;

/// <summary>Keeps a <see cref="NavigationHandler"/> told of the input method and of the event system's selection.</summary>
public sealed class InputNavigator(EventSystem eventSystem, InputMethodTypeAccessor inputMethodTypeAccessor) : EventScheduler
{
    private NavigationHandler? _navigationHandler;
    private SceneObject? _focusedElement;

    protected override void OnWake()
    {
        base.OnWake();
        _navigationHandler = new NavigationHandler(this, eventSystem, inputMethodTypeAccessor.CurrentInputMethodType);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        inputMethodTypeAccessor.OnInputMethodTypeChanged += OnInputMethodChanged;
    }

    protected override void OnDisable()
    {
        inputMethodTypeAccessor.OnInputMethodTypeChanged -= OnInputMethodChanged;
        base.OnDisable();
    }

    protected override void OnUpdate()
    {
        if (eventSystem.Selected != _focusedElement)
        {
            _focusedElement = eventSystem.Selected;
            _navigationHandler?.OnFocusedElementChanged(_focusedElement);
        }
    }

    private void OnInputMethodChanged(InputMethodType type) => _navigationHandler?.OnInputMethodChanged(type);
}
