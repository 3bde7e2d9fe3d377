using SkiaSharp;

namespace Vestrel.Engine;

/// <summary>
/// A region of a texture, in pixels from its bottom left. A sprite that was cropped to its ink keeps the <see cref="Size"/> of the
/// canvas it was drawn on and its <see cref="Offset"/> there, so it is laid out as if it were whole.
/// </summary>
public sealed class Sprite(Texture texture, Rect region)
{
    public const float DefaultPixelsPerUnit = 100;

    public Sprite(Texture texture)
        : this(texture, new Rect(0, 0, texture.Width, texture.Height))
    {
    }

    public string Name { get; init; } = texture.Name;

    public Texture Texture { get; } = texture;

    public Rect Region { get; } = region;

    /// <summary>The authored canvas, in pixels.</summary>
    public Vector2 Size { get; init; } = new(region.Width, region.Height);

    /// <summary>Where the region's bottom left lies on the authored canvas.</summary>
    public Vector2 Offset { get; init; }

    /// <summary>As fractions of the authored canvas.</summary>
    public Vector2 Pivot { get; init; } = new(0.5f, 0.5f);

    public float PixelsPerUnit { get; init; } = DefaultPixelsPerUnit;

    /// <summary>The edges that keep their size when sliced, in pixels: left, bottom, right, top.</summary>
    public Vector4 Border { get; init; }

    /// <summary>The authored canvas around the pivot, in world units.</summary>
    public Rect Bounds
    {
        get
        {
            var size = Size / PixelsPerUnit;
            return new Rect(-Pivot.X * size.X, -Pivot.Y * size.Y, size.X, size.Y);
        }
    }

    internal SKRect Source => Texture.ToSource(Region);

    internal bool IsOpaque => Texture.IsOpaque && Size == new Vector2(Region.Width, Region.Height);

    /// <summary>Where the region falls when the authored canvas is stretched over a rectangle.</summary>
    internal SKRect InkWithin(SKRect canvas)
    {
        var scale = new Vector2(canvas.Width, canvas.Height) / Size;
        var left = canvas.Left + Offset.X * scale.X;
        var bottom = canvas.Bottom - Offset.Y * scale.Y;
        return new SKRect(left, bottom - Region.Height * scale.Y, left + Region.Width * scale.X, bottom);
    }
}
