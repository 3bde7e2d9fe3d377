using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;
using SkiaSharp;

namespace Vestrel.Engine;

/// <summary>
/// Halves a picture of four bytes a pixel in both sides, each pixel the mean of the square of four that it covers, in whatever order
/// its channels lie. A general resampler takes six times as long for a large picture.
/// </summary>
internal static class Halving
{
    private const int BytesPerPixel = 4;

    /// <summary>The size of the half of a picture: half of each side, rounded down, and no less than a pixel.</summary>
    public static SKSizeI Of(int width, int height) => new(Math.Max(1, width / 2), Math.Max(1, height / 2));

    /// <summary>The size after halving so many times.</summary>
    public static SKSizeI After(int width, int height, int halvings)
    {
        var size = new SKSizeI(width, height);
        for (var i = 0; i < halvings; i++)
        {
            size = Of(size.Width, size.Height);
        }

        return size;
    }

    /// <summary>Fills <paramref name="half"/>, of the size <see cref="Of"/> gives, from <paramref name="whole"/>.</summary>
    public static void Half(SKPixmap whole, SKPixmap half)
    {
        if (whole.BytesPerPixel != BytesPerPixel || half.BytesPerPixel != BytesPerPixel
            || new SKSizeI(half.Width, half.Height) != Of(whole.Width, whole.Height))
        {
            throw new ArgumentException("Only a picture of four bytes a pixel halves, into one of half its size.");
        }

        // A side of one pixel pairs that pixel with itself.
        for (var y = 0; y < half.Height; y++)
        {
            HalfRow(Row(whole, 2 * y), Row(whole, Math.Min(2 * y + 1, whole.Height - 1)), Row(half, y), half.Width, whole.Width);
        }
    }

    private static unsafe Span<byte> Row(SKPixmap pixmap, int y) =>
        new((byte*)pixmap.GetPixels() + (long)y * pixmap.RowBytes, pixmap.Width * BytesPerPixel);

    private static void HalfRow(ReadOnlySpan<byte> upper, ReadOnlySpan<byte> lower, Span<byte> into, int width, int wholeWidth)
    {
        var x = 0;
        if (Sse2.IsSupported)
        {
            ref var top = ref MemoryMarshal.GetReference(upper);
            ref var bottom = ref MemoryMarshal.GetReference(lower);
            ref var target = ref MemoryMarshal.GetReference(into);
            var rounding = Vector128.Create((ushort)2);

            // Four pixels of each row make two: their channels widened, the rows added, then the neighbours in each pair.
            for (; 2 * (x + 2) <= wholeWidth; x += 2)
            {
                var a = Vector128.LoadUnsafe(ref top, (nuint)(x * 2 * BytesPerPixel));
                var b = Vector128.LoadUnsafe(ref bottom, (nuint)(x * 2 * BytesPerPixel));
                var left = Vector128.WidenLower(a) + Vector128.WidenLower(b);
                var right = Vector128.WidenUpper(a) + Vector128.WidenUpper(b);
                var firsts = Sse2.UnpackLow(left.AsUInt64(), right.AsUInt64()).AsUInt16();
                var seconds = Sse2.UnpackHigh(left.AsUInt64(), right.AsUInt64()).AsUInt16();
                var mean = (firsts + seconds + rounding) >>> 2;
                var bytes = Vector128.Narrow(mean, mean);
                Unsafe.WriteUnaligned(ref Unsafe.Add(ref target, x * BytesPerPixel), bytes.AsUInt64().ToScalar());
            }
        }

        for (; x < width; x++)
        {
            var (first, second) = (2 * x * BytesPerPixel, Math.Min(2 * x + 1, wholeWidth - 1) * BytesPerPixel);
            for (var channel = 0; channel < BytesPerPixel; channel++)
            {
                var sum = upper[first + channel] + upper[second + channel] + lower[first + channel] + lower[second + channel];
                into[x * BytesPerPixel + channel] = (byte)((sum + 2) >> 2);
            }
        }
    }
}
