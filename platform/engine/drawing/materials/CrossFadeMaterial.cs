using SkiaSharp;

namespace Vestrel.Engine;

/// <summary>Shows a mix of two textures over a drawable's bounds, in place of its own picture: the secondary at 0, the primary at 1.</summary>
public sealed class CrossFadeMaterial : Material
{
    public const string Primary = "_PrimaryTex";
    public const string Secondary = "_SecondaryTex";
    public const string Mix = "_LerpAlpha";

    public CrossFadeMaterial() => SetFloat(Mix, 1);

    internal override void Draw(Drawable drawable, in DrawContext context)
    {
        if (drawable is WorldSprite { FlipX: true })
        {
            context.Canvas.Scale(-1, 1, context.Rect.MidX, 0);
        }

        var mix = GetFloat(Mix);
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

    private void DrawWhole(in DrawContext context, string name, SKBlendMode blend)
    {
        if (GetTexture(name) is { } texture)
        {
            var paint = context.TintingPaint;
            paint.BlendMode = blend;
            context.DrawImage(texture.Image, SKRect.Create(texture.Width, texture.Height), context.Rect, paint);
        }
    }
}
