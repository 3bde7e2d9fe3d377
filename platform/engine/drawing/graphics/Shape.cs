using SkiaSharp;

namespace Vestrel.Engine;

/// <summary>
/// A rounded rectangle, an ellipse or a path, sharp at any size. <see cref="Drawable.Color"/> is the fill and multiplies the gradient;
/// the outline and the shadow keep their own colours but fade with its alpha.
/// </summary>
public class Shape : Graphic, ICopyableLook
{
    private (Gradient?, SKRect) _shaderMadeFor;
    private SKShader? _shader;
    private (ShapePath?, SKRect) _pathMadeFor;
    private SKPath? _path;
    private (ShapePath?, SKRect, float) _coverageMadeFor;
    private SKImage? _coverage;
    private SKMaskFilter? _blur;

    // Room for the smoothed edge, and for the samples around it.
    private const int CoverageMargin = 2;

    // Beyond this a picture of the path weighs more than the pass it saves.
    private const int LargestCoverage = 1024;

    private static readonly SKSamplingOptions Smoothed = new(SKFilterMode.Linear);

    public Corners Radius { get; set => Change(ref field, value); }

    public bool IsEllipse { get; set => Change(ref field, value); }

    /// <summary>Takes the place of the rectangle or ellipse.</summary>
    public ShapePath? Path { get; set => Change(ref field, value); }

    /// <summary>When off, only the outline is drawn, multiplied by the colour: a ring, or a stroked icon.</summary>
    public bool IsFilled { get; set => Change(ref field, value); } = true;

    public Gradient? Gradient { get; set => Change(ref field, value); }

    public Outline Outline { get; set => Change(ref field, value); }

    public Shadow Shadow
    {
        get;
        set
        {
            if (value.Blur != field.Blur)
            {
                _blur = value.Blur > 0 ? SKMaskFilter.CreateBlur(SKBlurStyle.Normal, value.Sigma) : null;
            }

            Change(ref field, value);
        }
    }

    public override float Overhang =>
        Shadow.Reach + (Path is null ? 0 : Outline.Width / 2 + (IsAttached ? Path.ReachPast(SceneObject.Rect.Size) : 0));

    public override Vector2 NaturalSize => Path?.Size ?? Vector2.Zero;

    protected internal override bool IsOpaque => IsPlainRectangle && IsFilled && Gradient?.IsOpaque != false;

    private bool IsPlainRectangle => Path is null && !IsEllipse && Radius == default;

    public Component CopyLook() => Dress(new Shape
    {
        Radius = Radius,
        IsEllipse = IsEllipse,
        Path = Path,
        IsFilled = IsFilled,
        Gradient = Gradient,
        Outline = Outline,
        Shadow = Shadow,
    });

    protected override void Draw(in DrawContext context)
    {
        if (Shadow.Color.A > 0)
        {
            DrawShadow(context);
        }

        if (IsFilled)
        {
            DrawFill(context);
        }

        if (Outline.Width > 0)
        {
            var paint = context.Paint;
            paint.Color = (IsFilled ? Faded(Outline.Color * Tint, context) : Outline.Color * context.Color).ToSkia();
            DrawOutline(context, paint);
        }
    }

    private static Color Faded(Color color, in DrawContext context) => new(color.R, color.G, color.B, color.A * context.Color.A);

    private void DrawShadow(in DrawContext context)
    {
        var paint = context.Paint;
        paint.Color = Faded(Shadow.Color * Tint, context).ToSkia();
        paint.MaskFilter = _blur;
        context.Canvas.Save();
        if (context.Color.A < 1 && IsFilled && Path is null && !IsEllipse)
        {
            // Or a fading card would turn grey from its own shadow.
            context.Canvas.ClipRoundRect(Radius.Around(context.Rect), SKClipOperation.Difference, antialias: true);
        }

        context.Canvas.Translate(Shadow.Offset.X, -Shadow.Offset.Y);
        if (IsFilled)
        {
            DrawFigure(context, paint, inset: -Shadow.Spread);
        }
        else
        {
            DrawOutline(context, paint);
        }

        context.Canvas.Restore();
    }

    private void DrawFill(in DrawContext context)
    {
        var paint = Gradient is null ? context.Paint : context.TintingPaint;
        if (Gradient is not null)
        {
            if (_shaderMadeFor != (Gradient, context.Rect))
            {
                _shader = Gradient.ShaderOver(context.Rect);
                _shaderMadeFor = (Gradient, context.Rect);
            }

            paint.Shader = _shader;
        }

        // The fill ends under a solid outline, or its colour would fringe the outer edge.
        DrawFigure(context, paint, inset: Outline.Color.A >= 1 ? Outline.Width / 2 : 0);
    }

    private void DrawOutline(in DrawContext context, SKPaint paint)
    {
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = Outline.Width;
        paint.StrokeCap = SKStrokeCap.Round;
        paint.StrokeJoin = Path is null ? SKStrokeJoin.Miter : SKStrokeJoin.Round;
        DrawFigure(context, paint, inset: Outline.Width / 2);
    }

    private void DrawFigure(in DrawContext context, SKPaint paint, float inset)
    {
        if (Path is not null)
        {
            if (_pathMadeFor != (Path, context.Rect))
            {
                _path = Path.StretchedOver(context.Rect);
                _pathMadeFor = (Path, context.Rect);
            }

            // Drawn as it stands, a curved path of its own takes software GL an extra pass and a copy of the screen in every frame;
            // a picture of what it covers, painted once for its size on the screen, is a plain picture to draw.
            if (paint is { Style: SKPaintStyle.Fill, Shader: null, MaskFilter: null } && Coverage(context) is { } coverage)
            {
                var (margin, covered) = (CoverageMargin / context.PixelScale, CoveredArea(context));
                var area = SKRect.Create(
                    covered.Left - margin, covered.Top - margin, coverage.Width / context.PixelScale, coverage.Height / context.PixelScale);
                context.Canvas.DrawImage(coverage, area, Smoothed, paint);
            }
            else
            {
                context.Canvas.DrawPath(_path, paint);
            }
        }
        else if (IsEllipse)
        {
            context.Canvas.DrawOval(SKRect.Inflate(context.Rect, -inset, -inset), paint);
        }
        else
        {
            // Panels that touch would show a seam between two soft edges.
            paint.IsAntialias = !IsPlainRectangle || Outline.Width > 0 || IsThinOrTurned(context);
            context.Canvas.DrawRoundRect(Radius.Around(context.Rect, inset), paint);
        }
    }

    /// <summary>The pixels that the path covers, as an alpha mask at the scale that the canvas draws it.</summary>
    private SKImage? Coverage(in DrawContext context)
    {
        if (_coverage is not null && _coverageMadeFor == (Path, context.Rect, context.PixelScale))
        {
            return _coverage;
        }

        _coverage?.Dispose();
        _coverage = null;
        var (scale, covered) = (context.PixelScale, CoveredArea(context));
        var (width, height) = ((int)MathF.Ceiling(covered.Width * scale), (int)MathF.Ceiling(covered.Height * scale));
        if (_path is null || width <= 0 || height <= 0 || width > LargestCoverage || height > LargestCoverage)
        {
            return null;
        }

        var info = new SKImageInfo(width + (2 * CoverageMargin), height + (2 * CoverageMargin), SKColorType.Alpha8, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info);
        using var ink = new SKPaint { IsAntialias = true, Color = SKColors.White };
        surface.Canvas.Translate(CoverageMargin, CoverageMargin);
        surface.Canvas.Scale(scale);
        surface.Canvas.Translate(-covered.Left, -covered.Top);
        surface.Canvas.DrawPath(_path, ink);
        _coverage = surface.Snapshot();
        _coverageMadeFor = (Path, context.Rect, context.PixelScale);
        return _coverage;
    }

    // The picture holds the whole figure, also where it reaches past the rectangle.
    private SKRect CoveredArea(in DrawContext context) => _path is null ? context.Rect : SKRect.Union(context.Rect, _path.TightBounds);

    private static bool IsThinOrTurned(in DrawContext context)
    {
        const float thinPixels = 4;
        return MathF.Min(context.Rect.Width, context.Rect.Height) * context.PixelScale < thinPixels
            || context.Canvas.TotalMatrix.SkewX != 0;
    }
}
