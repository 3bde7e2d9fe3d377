namespace Vestrel.Core;

/// <summary>Follows the player from one device to another, and shows the cursor only for the mouse.</summary>
public sealed class InputMethodController(InputMethodTypeAccessor inputMethodTypeAccessor) : VyrnBehaviour
{
    protected override void OnEnable()
    {
        Input.SchemeChanged += OnSchemeChanged;

        // The player may have reached for the mouse before this controller existed.
        OnSchemeChanged(Input.Scheme);
    }

    protected override void OnDisable() => Input.SchemeChanged -= OnSchemeChanged;

    private void OnSchemeChanged(string scheme)
    {
        var type = scheme.FromStringValue<InputMethodType>();
        if (type != inputMethodTypeAccessor.CurrentInputMethodType)
        {
            inputMethodTypeAccessor.SetInputMethodType(type);
            Input.CursorVisible = type == InputMethodType.Mouse;
        }
    }
}
