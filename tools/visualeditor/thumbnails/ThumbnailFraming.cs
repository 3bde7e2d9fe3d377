/*
 * Supplies the fixed numbers behind the closet's pictures: the texture side, a camera frame per
 * subcategory and the rounded mask. The table from Create decides where the camera is aimed and
 * which default items come off before dressing. The mask has the same side as the camera's
 * texture, so the two overlay pixel for pixel.
 */
using SkiaSharp;

namespace Vestrel.Folivar.VisualEditor;

/// <summary>The size, the shape and the framing of the closet's thumbnails.</summary>
internal static class ThumbnailFraming
{
    public const int Side = 256;

    private const float CornerRadius = 32;

    private static readonly string[] ClothesAndHair = ["FullOutfit", "Shirt", "Bottom", "Hair"];

    /// <summary>
    /// Size is half the height, so Eyes at y 12.5 with size 2.8 shows 9.7 to 15.3. A subcategory
    /// without a row gets the default frame, centred with size 5.
    /// </summary>
    public static ThumbnailSettings Create() => new(
        ("Body", Frame(0, -2, size: 12) with { DisabledItems = ClothesAndHair }),
        ("Face", Frame(0.2f, 12.6f, size: 5.6f)),
        ("Eyes", Frame(0.6f, 12.5f, size: 2.8f)),
        ("Eyebrows", Frame(0.6f, 13.2f, size: 2.8f)),
        ("Mouth", Frame(0.9f, 10.3f, size: 1.8f)),
        ("LipColor", Frame(0.9f, 10.3f, size: 1.8f)),
        ("Makeup", Frame(0.5f, 12, size: 3.8f)),
        ("Hair", Frame(0, 11.8f, size: 8.2f)),
        ("Outfit", Frame(0, -2.5f, size: 11) with { DisabledItems = ClothesAndHair }),
        ("Earrings", Frame(-2.3f, 10.2f, size: 2.4f)),
        ("Necklace", Frame(0.4f, 5.5f, size: 3.4f) with { DisabledItems = ClothesAndHair }),
        ("Bracelet", Frame(-4.4f, -6.7f, size: 2.4f) with { DisabledItems = ["Shirt"] }),
        ("Rings", Frame(-2.5f, -8.1f, size: 1.8f)),
        ("OpticalGlasses", Frame(0.3f, 12.5f, size: 4)),
        ("Sunglasses", Frame(0.3f, 12.5f, size: 4)),
        ("Background", Frame(0, 7, size: 10)));

    /// <summary>
    /// The caller owns the texture. Its alpha decides which pixels of a thumbnail are kept.
    /// </summary>
    public static Texture CreateMask()
    {
        var mask = new Texture(Side, Side);
        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White };
        mask.Paint(canvas => canvas.DrawRoundRect(SKRect.Create(Side, Side), CornerRadius, CornerRadius, paint));
        return mask;
    }

    private static ThumbnailSubcategorySettings Frame(float x, float y, float size) => new(new Vector2(x, y), size);
}
