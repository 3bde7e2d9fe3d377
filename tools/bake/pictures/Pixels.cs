/*
 * Creates, measures and encodes the bitmaps of the picture bake. Ink depends on the pixel format
 * that Blank sets, and EncodePng adds the stamp as a text chunk where Stamp.In will look for it.
 */
using System.Buffers.Binary;
using System.Runtime.InteropServices;
using System.Text;
using SkiaSharp;

namespace Vestrel.Bake;

internal static class Pixels
{
    private const int EndChunkLength = 12;
    private const int FastCompression = 3;

    public static SKBitmap Blank(SKSizeI size)
    {
        // With premultiplied alpha a fully clear pixel is zero in all four bytes, which lets Ink
        // compare whole pixels with 0.
        var bitmap = new SKBitmap(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        bitmap.Erase(SKColors.Transparent);
        return bitmap;
    }

    /// <summary>The box around everything drawn, with a clear pixel all round so that edges stay smooth when scaled.</summary>
    public static SKRectI Ink(SKBitmap bitmap)
    {
        var (width, height) = (bitmap.Width, bitmap.Height);
        var pixels = MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());
        var ink = SKRectI.Empty;
        for (var y = 0; y < height; y++)
        {
            var row = pixels.Slice(y * width, width);
            if (row.IndexOfAnyExcept(0u) is >= 0 and var first)
            {
                // Right and bottom are exclusive: ink in columns 3 to 7 gives left 3 and right 8.
                var line = new SKRectI(first, y, row.LastIndexOfAnyExcept(0u) + 1, y + 1);
                ink = ink.IsEmpty ? line : SKRectI.Union(ink, line);
            }
        }

        // Ink at the bitmap's edge gets no margin there. With no ink at all, the empty box grows
        // to (-1, -1, 1, 1) and is clipped to one clear pixel, so the size is not zero.
        return SKRectI.Intersect(SKRectI.Inflate(ink, 1, 1), new SKRectI(0, 0, width, height));
    }

    public static byte[] EncodePng(SKBitmap bitmap, string comment)
    {
        // A picture stored without transparency lets the renderer skip whatever lies behind it.
        using var drawn = bitmap.PeekPixels();
        using var pixels = drawn.WithAlphaType(drawn.ComputeIsOpaque() ? SKAlphaType.Opaque : drawn.AlphaType);
        using var encoded = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Up, FastCompression))!;
        var png = encoded.AsSpan();
        // The end chunk must stay last. The 38 characters of the stamp then start 54 bytes before
        // the end of the file, within the 96 that Stamp.In reads.
        return [.. png[..^EndChunkLength], .. TextChunk($"Comment\0{comment}"), .. png[^EndChunkLength..]];
    }

    private static byte[] TextChunk(string text)
    {
        byte[] chunk = [0, 0, 0, 0, .. "tEXt"u8, .. Encoding.Latin1.GetBytes(text), 0, 0, 0, 0];
        // The length counts the text alone, whereas the checksum also covers the four type bytes.
        BinaryPrimitives.WriteInt32BigEndian(chunk, text.Length);
        BinaryPrimitives.WriteUInt32BigEndian(chunk.AsSpan(^4), Crc32(chunk.AsSpan(4..^4)));
        return chunk;
    }

    private static uint Crc32(ReadOnlySpan<byte> bytes)
    {
        var crc = uint.MaxValue;
        foreach (var value in bytes)
        {
            crc ^= value;
            for (var bit = 0; bit < 8; bit++)
            {
                crc = (crc >> 1) ^ ((crc & 1) * 0xEDB88320);
            }
        }

        return ~crc;
    }
}
