using YamlDotNet.Core;
using YamlDotNet.RepresentationModel;

namespace Vestrel.Engine;

/// <summary>What the ".meta" file beside a picture says about the picture as one sprite, or about the sprites of its sheet.</summary>
public sealed record SpriteSidecar(SpriteLayout? Whole, IReadOnlyDictionary<string, SpriteLayout> Sprites)
{
    public const string Extension = ".meta";
    public const string TopKey = "Picture";

    /// <summary>A picture without a sidecar gives an empty one.</summary>
    /// <exception cref="InvalidDataException">The file is malformed.</exception>
    public static SpriteSidecar Read(string picturePath)
    {
        var path = picturePath + Extension;
        if (!File.Exists(path))
        {
            return new SpriteSidecar(null, new Dictionary<string, SpriteLayout>());
        }

        try
        {
            var yaml = new YamlStream();
            yaml.Load(new StringReader(File.ReadAllText(path)));
            return Read(yaml.Documents[0].RootNode[TopKey]);
        }
        catch (Exception error)
            when (error is YamlException or KeyNotFoundException or FormatException or InvalidCastException or ArgumentException)
        {
            throw new InvalidDataException($"{path} is malformed: {error.Message}", error);
        }
    }

    private static SpriteSidecar Read(YamlNode picture)
    {
        var pixelsPerUnit = Number(picture, "spritePixelsToUnits");
        Dictionary<string, SpriteLayout> sprites = [];
        foreach (var sprite in Optional(picture, "spriteSheet")?["sprites"] as YamlSequenceNode ?? [])
        {
            sprites[(string)sprite["name"]!] = Layout(sprite, pixelsPerUnit);
        }

        return new SpriteSidecar(Optional(picture, "rect") is null ? null : Layout(picture, pixelsPerUnit), sprites);
    }

    private static SpriteLayout Layout(YamlNode sprite, float pixelsPerUnit)
    {
        var region = Box(sprite["rect"]);
        return new SpriteLayout(
            region,
            new Vector2(Number(sprite["pivot"], "x"), Number(sprite["pivot"], "y")),
            pixelsPerUnit,
            Optional(sprite, "canvas") is { } canvas ? Box(canvas) : new Rect(0, 0, region.Width, region.Height),
            Optional(sprite, "border") is { } border
                ? new Vector4(Number(border, "left"), Number(border, "bottom"), Number(border, "right"), Number(border, "top"))
                : Vector4.Zero);
    }

    private static Rect Box(YamlNode box) => new(Number(box, "x"), Number(box, "y"), Number(box, "width"), Number(box, "height"));

    private static float Number(YamlNode parent, string key) => float.Parse((string)parent[key]!, CultureInfo.InvariantCulture);

    private static YamlNode? Optional(YamlNode parent, string key) =>
        ((YamlMappingNode)parent).Children.TryGetValue(key, out var child) ? child : null;
}

/// <summary>One sprite of a sidecar.</summary>
/// <param name="Region">In pixels of the texture, from its bottom left.</param>
/// <param name="Pivot">As a fraction of the region.</param>
/// <param name="Canvas">Where the region lay on the authored canvas (x, y), and that canvas's size.</param>
public sealed record SpriteLayout(Rect Region, Vector2 Pivot, float PixelsPerUnit, Rect Canvas, Vector4 Border)
{
    public Sprite Cut(Texture texture, string name) => new(texture, Region)
    {
        Name = name,
        Pivot = (Canvas.Min + Pivot * Region.Size) / Canvas.Size,
        PixelsPerUnit = PixelsPerUnit,
        Border = Border,
        Size = Canvas.Size,
        Offset = Canvas.Min,
    };
}
