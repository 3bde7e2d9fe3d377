using SkiaSharp;

namespace Vestrel.Engine;

/// <summary>A line along the inside of a shape's edge; on a path it is centred on the edge.</summary>
public readonly record struct Outline(Color Color, float Width);

/// <summary>A copy of a shape behind it. With no blur it is a hard lip; with no offset, a glow.</summary>
public readonly record struct Shadow(Color Color, Vector2 Offset, float Blur = 0, float Spread = 0)
{
    internal float Sigma => Blur / 2;

    internal float Reach => MathF.Max(MathF.Abs(Offset.X), MathF.Abs(Offset.Y)) + Spread + 3 * Sigma;
}

/// <summary>
/// A figure in SVG path notation, drawn in a box of its own (y down) that is stretched over a shape's rectangle. It may reach past
/// its box, as a bubble's tail does past the square that places it: all of it is drawn.
/// </summary>
public sealed class ShapePath(string data, float width, float height)
{
    private readonly SKPath _path = SKPath.ParseSvgPathData(data) ?? throw new FormatException($"Not a path: {data}");

    public Vector2 Size { get; } = new(width, height);

    private SKRect Bounds => field.IsEmpty ? field = _path.TightBounds : field;

    /// <summary>How far the figure reaches past the rectangle that its box is stretched over, on the side where it reaches furthest.</summary>
    internal float ReachPast(Vector2 rectSize)
    {
        var (bounds, scale) = (Bounds, rectSize / Size);
        return MathF.Max(
            0,
            MathF.Max(
                MathF.Max(-bounds.Left, bounds.Right - Size.X) * MathF.Abs(scale.X),
                MathF.Max(-bounds.Top, bounds.Bottom - Size.Y) * MathF.Abs(scale.Y)));
    }

    internal SKPath StretchedOver(SKRect rect)
    {
        var stretched = new SKPath();
        _path.Transform(SKMatrix.CreateScaleTranslation(rect.Width / Size.X, rect.Height / Size.Y, rect.Left, rect.Top), stretched);
        return stretched;
    }
}
