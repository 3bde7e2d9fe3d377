namespace Vestrel.Engine;

public enum PointerButton
{
    Left,
    Right,
    Middle,
}

public enum PointerDevice
{
    Mouse,
    Touch,
}

/// <summary>What a handler is told about the pointer. Positions are in screen units, y up.</summary>
public sealed record PointerEvent(Vector2 Position)
{
    public PointerButton Button { get; init; }

    /// <summary>The latest movement.</summary>
    public Vector2 Delta { get; init; }

    public Vector2 PressPosition { get; init; }

    /// <summary>Notches of the wheel; y is positive when it is turned away from the player.</summary>
    public Vector2 Wheel { get; init; }

    /// <summary>The topmost object under the pointer; during a press, the one that was pressed.</summary>
    public SceneObject? Hit { get; init; }
}
