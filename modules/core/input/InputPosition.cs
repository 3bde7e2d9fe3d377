namespace Vestrel.Core;

public static class InputPosition
{
    public static Vector2 GetInputPosition() => Input.PointerPosition;

    /// <summary>Where the last touch ended, or zero while a finger is still down. For a mouse, simply where it is.</summary>
    public static Vector2 GetLastEndedInputPosition() =>
        Input.Device == PointerDevice.Mouse ? Input.PointerPosition
        : Input.IsHeld(PointerButton.Left) ? Vector2.Zero
        : Input.LastReleasePosition;
}
