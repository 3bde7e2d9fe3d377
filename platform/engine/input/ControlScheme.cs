namespace Vestrel.Engine;

/// <summary>The names that <see cref="Input.Scheme"/> can have.</summary>
public static class ControlScheme
{
    public const string Mouse = "Mouse";
    public const string Keyboard = "Keyboard";
    public const string Gamepad = "Gamepad";
    public const string Touch = "Touch";
}
