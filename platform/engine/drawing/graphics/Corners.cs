using SkiaSharp;

namespace Vestrel.Engine;

/// <summary>The radii of a rectangle's corners. A single number rounds all four; radii too large for it make a pill.</summary>
public readonly record struct Corners(float TopLeft, float TopRight, float BottomRight, float BottomLeft)
{
    [ThreadStatic]
    private static SKRoundRect? _shared;

    public static implicit operator Corners(float radius) => new(radius, radius, radius, radius);

    public static Corners Top(float radius) => new(radius, radius, 0, 0);

    public static Corners Bottom(float radius) => new(0, 0, radius, radius);

    /// <summary>The rounded rectangle, moved inwards by an inset. It is shared: use it before asking for another.</summary>
    internal SKRoundRect Around(SKRect rect, float inset = 0)
    {
        rect.Inflate(-inset, -inset);
        _shared ??= new SKRoundRect();
        _shared.SetRectRadii(rect, [Radius(TopLeft), Radius(TopRight), Radius(BottomRight), Radius(BottomLeft)]);
        return _shared;

        SKPoint Radius(float outer)
        {
            var radius = outer > 0 ? MathF.Max(0, outer - inset) : 0;
            return new SKPoint(radius, radius);
        }
    }

    internal void Clip(SKCanvas canvas, SKRect rect)
    {
        if (this == default)
        {
            canvas.ClipRect(rect, antialias: canvas.TotalMatrix.SkewX != 0);
        }
        else
        {
            canvas.ClipRoundRect(Around(rect), antialias: true);
        }
    }
}
