using SkiaSharp;

namespace Vestrel.Engine;

/// <summary>Colours that run across a shape. Points are fractions of its rectangle from the bottom left.</summary>
public sealed class Gradient
{
    private readonly SKShader _overUnitSquare;

    private Gradient(SKShader overUnitSquare, Color[] colors)
    {
        _overUnitSquare = overUnitSquare;
        IsOpaque = colors.All(color => color.A >= 1);
    }

    internal bool IsOpaque { get; }

    public static Gradient Vertical(params Color[] topToBottom) => Linear(Vector2.UnitY, Vector2.Zero, topToBottom);

    public static Gradient Horizontal(params Color[] leftToRight) => Linear(Vector2.Zero, Vector2.UnitX, leftToRight);

    /// <summary>Without stops (one from 0 to 1 for each colour) the colours are spread evenly.</summary>
    public static Gradient Linear(Vector2 from, Vector2 to, Color[] colors, float[]? stops = null) =>
        new(SKShader.CreateLinearGradient(ToSkia(from), ToSkia(to), ToSkia(colors), stops, SKShaderTileMode.Clamp), colors);

    public static Gradient Radial(params Color[] centreToEdge) => Radial(new Vector2(0.5f), 0.5f, centreToEdge);

    public static Gradient Radial(Vector2 centre, float radius, Color[] colors, float[]? stops = null) =>
        new(SKShader.CreateRadialGradient(ToSkia(centre), radius, ToSkia(colors), stops, SKShaderTileMode.Clamp), colors);

    internal SKShader ShaderOver(SKRect rect) =>
        _overUnitSquare.WithLocalMatrix(SKMatrix.CreateScaleTranslation(rect.Width, rect.Height, rect.Left, rect.Top));

    /// <summary>Fills a rectangle without making a shader for it.</summary>
    internal void Fill(SKCanvas canvas, SKRect rect, SKPaint paint)
    {
        canvas.Save();
        canvas.Translate(rect.Left, rect.Top);
        canvas.Scale(rect.Width, rect.Height);
        paint.Shader = _overUnitSquare;
        canvas.DrawRect(0, 0, 1, 1, paint);
        canvas.Restore();
    }

    private static SKPoint ToSkia(Vector2 point) => new(point.X, 1 - point.Y);

    private static SKColor[] ToSkia(Color[] colors) => Array.ConvertAll(colors, color => color.ToSkia());
}
