using SkiaSharp;

namespace Vestrel.Engine;

/// <summary>What a drawable paints with: a canvas in its object's local space, with y pointing down, and its final colour.</summary>
public readonly struct DrawContext(SKCanvas canvas, SKPaint paint, SKRect rect, Color color, float pixelScale, Material? material)
{
    // Below this, plain bilinear sampling skips source pixels and thin lines sparkle.
    private const float MipmapBelowScale = 0.45f;
    private const int MaxHalvings = 12;

    private static readonly SKSamplingOptions Bilinear = new(SKFilterMode.Linear);
    private static readonly SKSamplingOptions Mipmapped = new(SKFilterMode.Linear, SKMipmapMode.Nearest);

    public SKCanvas Canvas => canvas;

    /// <summary>The drawable's rectangle on the canvas.</summary>
    public SKRect Rect { get; } = rect;

    /// <summary>The drawable's colour, multiplied by its tint and by the alpha of the groups above it.</summary>
    public Color Color { get; init; } = color;

    /// <summary>Real pixels to one local unit.</summary>
    public float PixelScale => pixelScale;

    public Material? Material => material;

    /// <summary>The shared paint. Every read resets it to an anti-aliased fill in <see cref="Color"/>, so keep it in a variable.</summary>
    public SKPaint Paint
    {
        get
        {
            paint.Reset();
            paint.IsAntialias = true;
            paint.Color = Color.ToSkia();
            paint.ColorFilter = material?.ColorFilter;
            return paint;
        }
    }

    /// <summary>Like <see cref="Paint"/>, for pictures and gradients: their own colours are multiplied by <see cref="Color"/>.</summary>
    public SKPaint TintingPaint
    {
        get
        {
            var tinting = Paint;
            tinting.ColorFilter = TintFilters.For(Color, material?.ColorFilter);
            return tinting;
        }
    }

    /// <summary>Draws a sprite with its authored canvas stretched over a rectangle.</summary>
    public void DrawSprite(Sprite sprite, SKRect destination) => DrawTexture(sprite.Texture, sprite.Source, sprite.InkWithin(destination));

    /// <summary>Draws a region of a texture (pixels from its top left) through the material.</summary>
    public void DrawTexture(Texture texture, SKRect source, SKRect destination)
    {
        if (material is null)
        {
            DrawImage(texture, source, destination, TintingPaint);
        }
        else
        {
            material.DrawTexture(this, texture, source, destination);
        }
    }

    /// <summary>
    /// A picture drawn small is drawn from a copy halved until it is drawn at no less than <see cref="MipmapBelowScale"/> of the copy's
    /// size, as the card's smaller copies would pick. Software GL compiles its code for each kind of picture that it samples, and
    /// a picture with smaller copies is one more kind, for every way of drawing it; the halved copies are plain pictures.
    /// </summary>
    internal void DrawImage(Texture texture, SKRect source, SKRect destination, SKPaint with)
    {
        var (image, within, sampling) = Sampled(texture, source, destination);
        Draw(image, within, destination, sampling, with);
    }

    /// <summary>
    /// The region of a texture as <see cref="DrawImage(Texture, SKRect, SKRect, SKPaint)"/> would sample it, laid over the destination,
    /// clamped at its edges; none while the texture is blank. Dispose it after drawing.
    /// </summary>
    internal SKShader? ShaderOf(Texture texture, SKRect source, SKRect destination)
    {
        if (Sampled(texture, source, destination) is not ({ } image, var within, var sampling) || within.Width == 0 || within.Height == 0)
        {
            return null;
        }

        var (x, y) = (destination.Width / within.Width, destination.Height / within.Height);
        var matrix = SKMatrix.CreateScaleTranslation(x, y, destination.Left - within.Left * x, destination.Top - within.Top * y);
        return image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, sampling, matrix);
    }

    private (SKImage? Image, SKRect Within, SKSamplingOptions Sampling) Sampled(Texture texture, SKRect source, SKRect destination)
    {
        var sampling = Sampling(destination.Width / source.Width);
        var halvings = Halvings(destination.Width / source.Width);
        if (sampling.Mipmap != SKMipmapMode.None && texture.HalvedOn(canvas, halvings) is { } smaller)
        {
            var size = Halving.After(texture.Width, texture.Height, halvings);
            var (x, y) = ((float)size.Width / texture.Width, (float)size.Height / texture.Height);
            return (smaller, new SKRect(source.Left * x, source.Top * y, source.Right * x, source.Bottom * y), Bilinear);
        }

        return (texture.ImageOn(canvas, sampling), source, sampling);
    }

    internal void DrawImage(SKImage? image, SKRect source, SKRect destination, SKPaint with) =>
        Draw(image, source, destination, Sampling(destination.Width / source.Width), with);

    private void Draw(SKImage? image, SKRect source, SKRect destination, SKSamplingOptions sampling, SKPaint with)
    {
        if (image is not null)
        {
            // Soft edges would show as seams between pictures that touch; only a turned picture needs them.
            with.IsAntialias = canvas.TotalMatrix.SkewX != 0;
            canvas.DrawImage(image, source, destination, sampling, with);
        }
    }

    private int Halvings(float unitsPerTexel)
    {
        var scale = MathF.Abs(unitsPerTexel * pixelScale);
        return scale is > 0 and < MipmapBelowScale ? Math.Min(MaxHalvings, (int)MathF.Ceiling(MathF.Log2(MipmapBelowScale / scale))) : 0;
    }

    internal SKSamplingOptions Sampling(float unitsPerTexel) => unitsPerTexel * pixelScale < MipmapBelowScale ? Mipmapped : Bilinear;

    internal DrawContext Faded(float opacity) => this with { Color = Color.WithAlpha(Color.A * opacity) };
}
