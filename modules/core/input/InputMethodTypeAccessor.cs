/*
 * Stores the current input method before raising the event, so handlers can already read it here;
 * setting the same value again raises it too.
 */
namespace Vestrel.Core;

public sealed class InputMethodTypeAccessor
{
    public event Action<InputMethodType>? OnInputMethodTypeChanged;

    /// <summary>Writing this tells nobody; <see cref="SetInputMethodType"/> does.</summary>
    public InputMethodType CurrentInputMethodType { get; set; } = InputMethodType.Touch;

    public void SetInputMethodType(InputMethodType type)
    {
        CurrentInputMethodType = type;
        OnInputMethodTypeChanged?.Invoke(type);
    }
}
