namespace Vestrel.Story.Extensions;

/// <summary>The side that a character faces.</summary>
public enum Orientation
{
    Left,
    Right,
    Unknown,
}
