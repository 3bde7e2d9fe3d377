namespace Vestrel.Engine;

/// <summary>Shows a sprite with its pivot on the object, at the size that its pixels per unit give it.</summary>
public class WorldSprite : WorldDrawable, ICopyableLook
{
    public Sprite? Sprite { get; set => Change(ref field, value); }

    public bool FlipX { get; set => Change(ref field, value); }

    public override Rect LocalBounds
    {
        get
        {
            var bounds = Sprite?.Bounds ?? default;
            return FlipX ? new Rect(-bounds.X - bounds.Width, bounds.Y, bounds.Width, bounds.Height) : bounds;
        }
    }

    protected internal override bool IsOpaque => Sprite is { IsOpaque: true };

    public Component CopyLook() => Dress(new WorldSprite { Sprite = Sprite, FlipX = FlipX });

    protected override void Draw(in DrawContext context)
    {
        if (Sprite is null)
        {
            return;
        }

        if (FlipX)
        {
            context.Canvas.Scale(-1, 1);
        }

        context.DrawSprite(Sprite, Sprite.Bounds.ToSkia());
    }
}
