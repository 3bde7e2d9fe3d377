using SkiaSharp;

namespace Vestrel.Engine;

/// <summary>
/// Shows a mix of two textures over a drawable's bounds, in place of its own picture: the secondary at 0, the primary at 1.
/// </summary>
public sealed class CrossFadeMaterial : Material
{
    public const string Primary = "_PrimaryTex";
    public const string Secondary = "_SecondaryTex";
    public const string Mix = "_LerpAlpha";

    private SKColorFilter? _rimFilter;
    private Vector2 _rimOffset;

    public CrossFadeMaterial() => SetFloat(Mix, 1);

    /// <summary>
    /// Lights one edge of the picture: its silhouette is drawn behind it in this colour, moved by the offset in local units.
    /// </summary>
    public void SetRim(Color color, Vector2 offset)
    {
        (_rimFilter, _rimOffset) = (SKColorFilter.CreateBlendMode(color.ToSkia(), SKBlendMode.SrcIn), offset);
        Redraw.Request();
    }

    internal override void Draw(Drawable drawable, in DrawContext context)
    {
        if (drawable is WorldSprite { FlipX: true })
        {
            context.Canvas.Scale(-1, 1, context.Rect.MidX, 0);
        }

        var mix = GetFloat(Mix);
        DrawRim(context, mix <= 0 ? Secondary : Primary);
        if (mix is <= 0 or >= 1)
        {
            DrawWhole(context, mix <= 0 ? Secondary : Primary, SKBlendMode.SrcOver);
            return;
        }

        // The two shares are added up apart from the scene: drawn one over the other, a figure would turn see-through half way.
        context.Canvas.SaveLayer(context.Rect, null);
        DrawWhole(context.Faded(1 - mix), Secondary, SKBlendMode.SrcOver);
        DrawWhole(context.Faded(mix), Primary, SKBlendMode.Plus);
        context.Canvas.Restore();
    }

    private void DrawRim(in DrawContext context, string name)
    {
        // Behind a see-through picture the whole silhouette would show, not just its edge.
        if (_rimFilter is null || context.Color.A < 1 || GetTexture(name) is not { } texture)
        {
            return;
        }

        var paint = context.Paint;
        paint.ColorFilter = TintFilters.For(context.Color, _rimFilter);
        var moved = context.Rect;
        moved.Offset(_rimOffset.X, -_rimOffset.Y);
        context.DrawImage(texture, SKRect.Create(texture.Width, texture.Height), moved, paint);
    }

    private void DrawWhole(in DrawContext context, string name, SKBlendMode blend)
    {
        if (GetTexture(name) is { } texture)
        {
            var paint = context.TintingPaint;
            paint.BlendMode = blend;
            context.DrawImage(texture, SKRect.Create(texture.Width, texture.Height), context.Rect, paint);
        }
    }
}
