using System.Numerics;
using SkiaSharp;

namespace Vestrel.Engine;

/// <summary>
/// The shape in which a picture goes to the graphics card. Software GL builds the code of a way of drawing apart for pictures whose
/// sides are powers of two, so a thumbnail of 256 pixels after a background of 786 would build every way of drawing it once more.
/// A side that is a power of two is given one more row or column, a copy of the last: drawn from its own pixels, with bilinear
/// sampling clamped at the edge, the picture looks exactly as it did, and every picture is of one kind.
/// </summary>
internal static class CardForm
{
    /// <summary>The length of a side as the card holds it: never a power of two, whose next length up, from 1, is one too.</summary>
    public static int Of(int side) => side == 1 ? 3 : BitOperations.IsPow2(side) ? side + 1 : side;

    public static SKSizeI Of(SKSizeI size) => new(Of(size.Width), Of(size.Height));

    /// <summary>Whether a picture of this size needs the room of another row or column.</summary>
    public static bool IsNeeded(int width, int height) => Of(width) != width || Of(height) != height;

    /// <summary>
    /// Room for the pixels of a picture of the given format in the card's shape. Fill the rows of the picture's own size, then call
    /// <see cref="Finish"/>.
    /// </summary>
    public static (SKData Pixels, int RowBytes) Room(SKImageInfo picture)
    {
        var rowBytes = Of(picture.Width) * picture.BytesPerPixel;
        return (SKData.Create((long)rowBytes * Of(picture.Height)), rowBytes);
    }

    /// <summary>
    /// The picture over the room that <see cref="Room"/> gave, once its own rows are filled: in its own size for reading, and in the
    /// card's shape for drawing (the same image when no room was added). Both share the pixels, which live as long as either.
    /// </summary>
    public static (SKImage Picture, SKImage ForCard) Finish(SKImageInfo picture, SKData pixels, int rowBytes)
    {
        var card = picture.WithSize(Of(picture.Width), Of(picture.Height));
        using (var whole = new SKPixmap(card, pixels.Data, rowBytes))
        {
            CopyEdges(whole, picture.Width, picture.Height);
        }

        var own = SKImage.FromPixels(picture, pixels, rowBytes);
        return card.Size == picture.Size ? (own, own) : (own, SKImage.FromPixels(card, pixels, rowBytes));
    }

    /// <summary>A picture in memory in the card's shape: a copy, or the picture itself when it needs no room.</summary>
    public static SKImage ForCard(SKImage image)
    {
        if (!IsNeeded(image.Width, image.Height) || image.IsTextureBacked)
        {
            return image;
        }

        var (pixels, rowBytes) = Room(image.Info);
        using (pixels)
        {
            if (!image.ReadPixels(image.Info, pixels.Data, rowBytes, 0, 0))
            {
                return image;
            }

            var (own, forCard) = Finish(image.Info, pixels, rowBytes);
            own.Dispose();
            return forCard;
        }
    }

    /// <summary>Fills the columns right of <paramref name="width"/> and the rows below <paramref name="height"/> with the last ones.</summary>
    public static unsafe void CopyEdges(SKPixmap whole, int width, int height)
    {
        var pixels = (byte*)whole.GetPixels();
        var (rowBytes, pixelBytes) = (whole.RowBytes, whole.BytesPerPixel);
        for (var y = 0; y < height && width < whole.Width; y++)
        {
            var row = new Span<byte>(pixels + (long)y * rowBytes, whole.Width * pixelBytes);
            var last = row.Slice((width - 1) * pixelBytes, pixelBytes);
            for (var x = width; x < whole.Width; x++)
            {
                last.CopyTo(row[(x * pixelBytes)..]);
            }
        }

        var lastRow = new ReadOnlySpan<byte>(pixels + (long)(height - 1) * rowBytes, whole.Width * pixelBytes);
        for (var y = height; y < whole.Height; y++)
        {
            lastRow.CopyTo(new Span<byte>(pixels + (long)y * rowBytes, lastRow.Length));
        }
    }
}
