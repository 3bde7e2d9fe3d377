namespace Vestrel.Core;

/// <summary>What the player is playing with. Each text is the name of the control scheme that selects it.</summary>
public enum InputMethodType
{
    [StringValue(ControlScheme.Mouse)]
    Mouse,

    [StringValue(ControlScheme.Keyboard)]
    Keyboard,

    [StringValue(ControlScheme.Gamepad)]
    Controller,

    [StringValue(ControlScheme.Touch)]
    Touch,
}
