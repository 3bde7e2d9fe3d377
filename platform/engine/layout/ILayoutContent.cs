namespace Vestrel.Engine;

public enum Axis
{
    Horizontal,
    Vertical,
}

/// <summary>
/// What something asks for along one axis: no less than <c>Min</c>, best <c>Preferred</c>, and its share of what is left.
/// </summary>
public readonly record struct Extent(float Min, float Preferred, float Flexible = 0)
{
    public static Extent Exactly(float size) => new(size, size);
}

/// <summary>
/// A component that knows how much room it needs. Widths are settled first, so a height may depend on the object's width.
/// </summary>
public interface ILayoutContent
{
    Extent Measure(Axis axis);
}

internal static class AxisExtensions
{
    public static float Along(this Vector2 vector, Axis axis) => vector[(int)axis];

    public static Vector2 With(this Vector2 vector, Axis axis, float value) => vector.WithElement((int)axis, value);

    /// <summary>An anchor point as fractions from the top left, where text and layout begin.</summary>
    public static Vector2 FromTop(this Vector2 anchor) => anchor with { Y = 1 - anchor.Y };
}
