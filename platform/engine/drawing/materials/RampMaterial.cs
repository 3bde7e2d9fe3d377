using SkiaSharp;

namespace Vestrel.Engine;

/// <summary>
/// Colours the greys of a picture through a ramp that runs from light at its left to dark at its right. Coloured pixels stay as they
/// were drawn, and without a ramp so does everything.
/// </summary>
public sealed class RampMaterial : Material
{
    public const string Ramp = "_ColorTex";
    public const string Opacity = "_Opacity";

    public RampMaterial() => SetFloat(Opacity, 1);

    internal override SKImage? MainImage => base.MainImage is { } image && GetTexture(Ramp)?.Image is { } ramp
        ? RecolouredLayers.Get(image, SKRectI.Create(image.Width, image.Height), ramp)
        : base.MainImage;

    /// <summary>Recolours, on workers, the sprites in a subtree that need it, so that drawing them soon after holds up no frame.</summary>
    public static Task Prepare(SceneObject subtree)
    {
        List<Task> work = [];
        Visit(subtree);
        return Task.WhenAll(work);

        // It goes by the objects' own switches: a subtree can be rendered while what is above it is off.
        void Visit(SceneObject target)
        {
            if (target.Get<WorldSprite>() is { Sprite: { Texture.Image: { } image } sprite, Material: RampMaterial material }
                && material.GetTexture(Ramp)?.Image is { } ramp)
            {
                work.Add(RecolouredLayers.Prepare(image, WholePixels(sprite.Texture, sprite.Source), ramp));
            }

            foreach (var child in target.Children.Where(child => child.IsActive))
            {
                Visit(child);
            }
        }
    }

    internal override void Draw(Drawable drawable, in DrawContext context) => drawable.DrawPlain(context.Faded(GetFloat(Opacity)));

    internal override void DrawTexture(in DrawContext context, Texture texture, SKRect source, SKRect destination)
    {
        var region = WholePixels(texture, source);
        if (texture.Image is not { } image || GetTexture(Ramp)?.Image is not { } ramp || region.IsEmpty)
        {
            base.DrawTexture(context, texture, source, destination);
            return;
        }

        source.Offset(-region.Left, -region.Top);
        context.DrawImage(RecolouredLayers.Get(image, region, ramp), source, destination, context.TintingPaint);
    }

    private static SKRectI WholePixels(Texture texture, SKRect source) =>
        SKRectI.Intersect(SKRectI.Ceiling(source, outwards: true), SKRectI.Create(texture.Width, texture.Height));
}
