using SkiaSharp;

namespace Vestrel.Engine;

/// <summary>Sweeps a slanted band of light over a drawable, only where it has ink.</summary>
public sealed class ShineMaterial : Material
{
    /// <summary>From 0, just off the left edge, to 1, just off the right.</summary>
    public const string Location = "_ShineLocation";

    private const float Slant = 0.4f;

    private static readonly Gradient Band = Gradient.Horizontal(new Color(1, 1, 1, 0), Color.White, new Color(1, 1, 1, 0));

    /// <summary>As a share of the drawable's width.</summary>
    public float Width { get; init; } = 0.3f;

    public float Brightness { get; init; } = 0.6f;

    internal override void Draw(Drawable drawable, in DrawContext context)
    {
        var location = GetFloat(Location);
        if (location is <= 0 or >= 1)
        {
            drawable.DrawPlain(context);
            return;
        }

        var area = SKRect.Inflate(context.Rect, drawable.Overhang, drawable.Overhang);
        context.Canvas.SaveLayer(area, null);
        drawable.DrawPlain(context);

        var halfWidth = area.Width * Width / 2;
        var margin = halfWidth + area.Height * Slant / 2;
        context.Canvas.Translate(float.Lerp(area.Left - margin, area.Right + margin, location), area.MidY);
        context.Canvas.Skew(-Slant, 0);
        var paint = context.Paint;
        paint.Color = new Color(1, 1, 1, Brightness).ToSkia();
        paint.BlendMode = SKBlendMode.SrcATop;
        Band.Fill(context.Canvas, new SKRect(-halfWidth, -area.Height / 2, halfWidth, area.Height / 2), paint);
        context.Canvas.Restore();
    }
}
