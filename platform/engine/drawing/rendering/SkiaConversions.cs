using SkiaSharp;

namespace Vestrel.Engine;

/// <summary>Between our values (y up) and Skia's (y down).</summary>
public static class SkiaConversions
{
    public static Color ToColor(this SKColor color) => Color.FromBytes(color.Red, color.Green, color.Blue, color.Alpha);

    /// <summary>The same rectangle in a space whose y points down.</summary>
    public static SKRect ToSkia(this Rect rect) => new(rect.X, -rect.Y - rect.Height, rect.X + rect.Width, -rect.Y);

    internal static SKMatrix ToSkia(this Matrix3x2 m) => new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);

    /// <summary>The smallest upright rectangle around a transformed one.</summary>
    internal static SKRect Transformed(this SKRect rect, in Matrix3x2 m)
    {
        var centre = Vector2.Transform(new Vector2(rect.MidX, rect.MidY), m);
        var halfWidth = (MathF.Abs(rect.Width * m.M11) + MathF.Abs(rect.Height * m.M21)) / 2;
        var halfHeight = (MathF.Abs(rect.Width * m.M12) + MathF.Abs(rect.Height * m.M22)) / 2;
        return new SKRect(centre.X - halfWidth, centre.Y - halfHeight, centre.X + halfWidth, centre.Y + halfHeight);
    }

    internal static bool HasArea(this SKRect rect) => rect.Width > 0 && rect.Height > 0;

    internal static SKRect Inset(this SKRect rect, Insets by) =>
        new(rect.Left + by.Left, rect.Top + by.Top, rect.Right - by.Right, rect.Bottom - by.Bottom);
}
