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

    private static readonly SKRuntimeEffect Mixing = SKRuntimeEffect.CreateShader(
        "uniform shader from; uniform shader to; uniform half share; half4 main(float2 at) { return mix(from.eval(at), to.eval(at), share); }",
        out var errors) ?? throw new InvalidOperationException(errors);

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

        DrawMixed(context, mix);
    }

    /// <summary>
    /// Draws, on a graphics card's canvas, a mix of two small pictures as a figure's fade draws its own, so that software GL has built
    /// its code for that way of drawing before a figure first fades.
    /// </summary>
    internal static void Rehearse(SKCanvas canvas)
    {
        using var first = Texture.FromPixels(3, 3, Enumerable.Repeat(Color.White, 9).ToArray());
        using var second = Texture.FromPixels(3, 3, Enumerable.Repeat(Color.Clear, 9).ToArray());
        var material = new CrossFadeMaterial();
        material.SetTexture(Primary, first);
        material.SetTexture(Secondary, second);
        using var paint = new SKPaint();
        material.DrawMixed(new DrawContext(canvas, paint, SKRect.Create(3, 3), Color.White, 1, material), 0.5f);
    }

    // The two shares are mixed in one draw: drawn one over the other, a figure would turn see-through half way. Added up in a layer
    // of their own, they would take a blend and a kind of target that nothing else draws with, and software GL would build its code
    // for them while the first fade shows.
    private void DrawMixed(in DrawContext context, float mix)
    {
        if (GetTexture(Secondary) is not { } secondary || GetTexture(Primary) is not { } primary)
        {
            DrawWhole(context, GetTexture(Primary) is null ? Secondary : Primary, SKBlendMode.SrcOver);
            return;
        }

        using var from = context.ShaderOf(secondary, SKRect.Create(secondary.Width, secondary.Height), context.Rect);
        using var to = context.ShaderOf(primary, SKRect.Create(primary.Width, primary.Height), context.Rect);
        if (from is null || to is null)
        {
            DrawWhole(context, to is null ? Secondary : Primary, SKBlendMode.SrcOver);
            return;
        }

        var uniforms = new SKRuntimeEffectUniforms(Mixing) { ["share"] = mix };
        var children = new SKRuntimeEffectChildren(Mixing) { ["from"] = from, ["to"] = to };
        using var mixed = Mixing.ToShader(uniforms, children);
        var paint = context.TintingPaint;
        paint.Shader = mixed;
        paint.IsAntialias = context.Canvas.TotalMatrix.SkewX != 0;
        context.Canvas.DrawRect(context.Rect, paint);
        paint.Shader = null;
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
