namespace Vestrel.Engine;

/// <summary>Shows a texture, or a part of it, stretched over its rectangle; without one, a plain rectangle.</summary>
public class RawImage : Graphic, ICopyableLook
{
    public Texture? Texture { get; set => Change(ref field, value); }

    /// <summary>The part to show, as fractions of the texture from its bottom left.</summary>
    public Rect Window { get; set => Change(ref field, value); } = new(0, 0, 1, 1);

    public override Vector2 NaturalSize => (Texture?.Size ?? Vector2.Zero) * new Vector2(Window.Width, Window.Height);

    public Component CopyLook() => Dress(new RawImage { Texture = Texture, Window = Window });

    protected override void Draw(in DrawContext context)
    {
        var texture = Texture ?? Texture.White;
        var (width, height) = (texture.Width, texture.Height);
        var region = new Rect(Window.X * width, Window.Y * height, Window.Width * width, Window.Height * height);
        context.DrawTexture(texture, texture.ToSource(region), context.Rect);
    }
}
