using SkiaSharp;

namespace Vestrel.Engine;

/// <summary>Colours that run across a shape. Points are fractions of its rectangle from the bottom left.</summary>
/// <remarks>
/// The colours are painted once into a small picture, which shapes are then filled with. The card draws such a picture with the
/// programs that draw any other, where each kind of gradient on each kind of shape would want programs of its own, and software GL
/// holds about a megabyte for each program it has built.
/// </remarks>
public sealed class Gradient
{
    // Texels along a linear gradient: between them the card blends, so even a hard stop across the screen stays sharp.
    private const int RampTexels = 1024;

    // Texels along each side of a radial gradient's square.
    private const int DiscTexels = 128;

    private static readonly SKSamplingOptions Blended = new(SKFilterMode.Linear);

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
    public static Gradient Linear(Vector2 from, Vector2 to, Color[] colors, float[]? stops = null)
    {
        var (start, along) = (ToSkia(from), ToSkia(to) - ToSkia(from));
        if (along.LengthSquared == 0)
        {
            // As a gradient shader draws it: the last colour everywhere.
            return new(SKShader.CreateColor(colors[^1].ToSkia()), colors);
        }

        using var colours = SKShader.CreateLinearGradient(
            new SKPoint(0, 0), new SKPoint(RampTexels, 0), ToSkia(colors), stops, SKShaderTileMode.Clamp);
        using var ramp = Painted(RampTexels, 1, colours);

        // The ramp's length runs from the start to the end; its height, of one texel, across that.
        var rampToSquare = new SKMatrix(
            along.X / RampTexels, -along.Y, start.X,
            along.Y / RampTexels, along.X, start.Y,
            0, 0, 1);
        return new(ramp.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, Blended, rampToSquare), colors);
    }

    public static Gradient Radial(params Color[] centreToEdge) => Radial(new Vector2(0.5f), 0.5f, centreToEdge);

    public static Gradient Radial(Vector2 centre, float radius, Color[] colors, float[]? stops = null)
    {
        var middle = ToSkia(centre);
        using var colours = SKShader.CreateRadialGradient(
            new SKPoint(middle.X * DiscTexels, middle.Y * DiscTexels), radius * DiscTexels, ToSkia(colors), stops, SKShaderTileMode.Clamp);
        using var disc = Painted(DiscTexels, DiscTexels, colours);
        var discToSquare = SKMatrix.CreateScale(1f / DiscTexels, 1f / DiscTexels);
        return new(disc.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, Blended, discToSquare), colors);
    }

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

    private static SKImage Painted(int width, int height, SKShader colours)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        using var paint = new SKPaint { Shader = colours, BlendMode = SKBlendMode.Src };
        surface.Canvas.DrawPaint(paint);
        return surface.Snapshot();
    }

    private static SKPoint ToSkia(Vector2 point) => new(point.X, 1 - point.Y);

    private static SKColor[] ToSkia(Color[] colors) => Array.ConvertAll(colors, color => color.ToSkia());
}
