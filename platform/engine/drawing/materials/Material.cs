using SkiaSharp;

namespace Vestrel.Engine;

/// <summary>A way of painting, steered by named numbers and textures. This plain one paints a drawable as it is.</summary>
public class Material
{
    public const string MainTexture = "_MainTex";

    private Dictionary<string, float> _numbers = [];
    private Dictionary<string, Texture?> _textures = [];

    /// <summary>Applied to every paint of a drawable that has this material.</summary>
    internal virtual SKColorFilter? ColorFilter => null;

    /// <summary>Whether it paints by mixing with what lies behind, rather than only laying colours over it.</summary>
    internal virtual bool BlendsWithBehind => false;

    /// <summary>The main texture as this material shows it.</summary>
    internal virtual SKImage? MainImage => GetTexture(MainTexture)?.Image;

    /// <summary>A number that was never set is 0.</summary>
    public float GetFloat(string name) => _numbers.GetValueOrDefault(name);

    public void SetFloat(string name, float value)
    {
        if (GetFloat(name) != value)
        {
            _numbers[name] = value;
            Redraw.Request();
        }
    }

    public Texture? GetTexture(string name) => _textures.GetValueOrDefault(name);

    public void SetTexture(string name, Texture? texture)
    {
        _textures[name] = texture;
        Redraw.Request();
    }

    public Material Copy()
    {
        var copy = (Material)MemberwiseClone();
        copy._numbers = new(_numbers);
        copy._textures = new(_textures);
        return copy;
    }

    internal virtual void Draw(Drawable drawable, in DrawContext context) => drawable.DrawPlain(context);

    internal virtual void DrawTexture(in DrawContext context, Texture texture, SKRect source, SKRect destination) =>
        context.DrawImage(texture, source, destination, context.TintingPaint);
}
