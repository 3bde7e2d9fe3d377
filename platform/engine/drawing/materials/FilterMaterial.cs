using SkiaSharp;

namespace Vestrel.Engine;

/// <summary>Turns whatever lies behind a drawable's bounds into one hue and darkens the corners. As it comes, an old photograph.</summary>
public sealed class FilterMaterial : Material
{
    /// <summary>From 0, unseen, to 1.</summary>
    public const string Strength = "_Alpha";

    public FilterMaterial() => SetFloat(Strength, 1);

    /// <summary>Its alpha says how much of the scene's own colour is lost.</summary>
    public Color Hue { get; init; } = new(0.62f, 0.5f, 0.36f, 0.85f);

    public Gradient? Vignette { get; init; } =
        Gradient.Radial(new Vector2(0.5f), 0.75f, [new Color(0.9f, 0.75f, 0.5f, 0.08f), new Color(0.16f, 0.09f, 0.04f, 0.6f)], [0.5f, 1]);

    internal override bool BlendsWithBehind => true;

    internal override void Draw(Drawable drawable, in DrawContext context)
    {
        var faded = context.Faded(GetFloat(Strength));
        if (faded.Color.A <= 0)
        {
            return;
        }

        var paint = faded.Paint;
        paint.Color = (Hue * faded.Color).ToSkia();
        paint.BlendMode = SKBlendMode.Color;
        context.Canvas.DrawRect(context.Rect, paint);
        Vignette?.Fill(context.Canvas, context.Rect, faded.Paint);
    }
}
