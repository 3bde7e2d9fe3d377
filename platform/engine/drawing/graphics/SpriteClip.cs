using SkiaSharp;

namespace Vestrel.Engine;

/// <summary>
/// Clips by the alpha of a sprite stretched over its rectangle. It costs a layer, which a rounded <see cref="RectClip"/> does not.
/// </summary>
public sealed class SpriteClip : Clipper, ICopyableLook
{
    public Sprite? Sprite { get; set => Redraw.Set(ref field, value); }

    internal override SKRect Area => Sprite?.InkWithin(SceneObject.Rect.ToSkia()) ?? SceneObject.Rect.ToSkia();

    internal override bool IsPlainRectangle => Sprite is null;

    public Component CopyLook() => new SpriteClip { Sprite = Sprite };

    internal override void Begin(SKCanvas canvas)
    {
        canvas.ClipRect(Area);
        canvas.SaveLayer();
    }

    internal override void End(in DrawContext context)
    {
        if (Sprite is not null)
        {
            var paint = context.Paint;
            paint.BlendMode = SKBlendMode.DstIn;
            context.DrawImage(Sprite.Texture, Sprite.Source, Area, paint);
        }
    }
}
