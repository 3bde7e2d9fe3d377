using SkiaSharp;

namespace Vestrel.Engine;

/// <summary>
/// Maps pictures through colour ramps and keeps the latest results, so that a change of expression recolours only the face.
/// </summary>
internal static class RecolouredLayers
{
    private const long ByteBudget = 8 << 20;

    // A pixel whose channels differ by no more than the first is grey, by the second or more coloured. Between them lie the soft edges.
    private const int GreyChroma = 4;
    private const int ColouredChroma = 16;

    private static readonly List<Layer> OldestFirst = [];
    private static long _bytes;

    static RecolouredLayers() => StaticState.OnReset(() => Trim(budget: 0));

    public static SKImage Get(SKImage picture, SKRectI region, SKImage ramp) =>
        Find(picture, region, ramp) ?? Keep(new Layer(picture.UniqueId, region, ramp.UniqueId, Recolour(picture, region, ReadRamp(ramp))));

    /// <summary>Does on a worker what a later <see cref="Get"/> would have to do. The picture must not be disposed meanwhile.</summary>
    public static async Task Prepare(SKImage picture, SKRectI region, SKImage ramp)
    {
        if (!region.IsEmpty && Find(picture, region, ramp) is null)
        {
            Keep(await Workers.Run(() => new Layer(picture.UniqueId, region, ramp.UniqueId, Recolour(picture, region, ReadRamp(ramp)))));
        }
    }

    private static SKImage? Find(SKImage picture, SKRectI region, SKImage ramp)
    {
        for (var i = OldestFirst.Count - 1; i >= 0; i--)
        {
            var known = OldestFirst[i];
            if (known.Picture == picture.UniqueId && known.Ramp == ramp.UniqueId && known.Region == region)
            {
                OldestFirst.RemoveAt(i);
                OldestFirst.Add(known);
                return known.Result;
            }
        }

        return null;
    }

    private static SKImage Keep(Layer layer)
    {
        Trim(ByteBudget - layer.Result.Info.BytesSize);
        OldestFirst.Add(layer);
        _bytes += layer.Result.Info.BytesSize;
        return layer.Result;
    }

    private static void Trim(long budget)
    {
        while (_bytes > budget && OldestFirst.Count > 0)
        {
            _bytes -= OldestFirst[0].Result.Info.BytesSize;
            OldestFirst[0].Result.Dispose();
            OldestFirst.RemoveAt(0);
        }
    }

    /// <summary>The opaque pixel for each grey level, blended between the ramp's own pixels.</summary>
    private static uint[] ReadRamp(SKImage ramp)
    {
        using var pixels = ramp.PeekPixels();
        var table = new uint[256];
        for (var level = 0; level < table.Length; level++)
        {
            var x = (255 - level) / 255f * (ramp.Width - 1);
            var lighter = pixels.GetPixelColor((int)x, ramp.Height / 2).ToColor();
            var darker = pixels.GetPixelColor((int)MathF.Ceiling(x), ramp.Height / 2).ToColor();
            table[level] = (uint)Color.Lerp(lighter, darker, x % 1).ToSkia().WithAlpha(byte.MaxValue);
        }

        return table;
    }

    private static unsafe SKImage Recolour(SKImage picture, SKRectI region, uint[] table)
    {
        // In this byte order a pixel reads as 0xAARRGGBB, like an SKColor.
        var format = new SKImageInfo(region.Width, region.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(format);
        picture.ReadPixels(format, bitmap.GetPixels(), format.RowBytes, region.Left, region.Top);

        // Flat art is long runs of one colour, so the last answer is nearly always the next.
        var (last, mapped) = (0u, 0u);
        var end = (uint*)bitmap.GetPixels() + region.Width * region.Height;
        for (var pixel = (uint*)bitmap.GetPixels(); pixel < end; pixel++)
        {
            if (*pixel != last)
            {
                last = *pixel;
                mapped = Map(last, table);
            }

            *pixel = mapped;
        }

        return Texture.Freeze(bitmap);
    }

    private static uint Map(uint pixel, uint[] table)
    {
        var alpha = (int)(pixel >> 24);
        if (alpha == 0)
        {
            return 0;
        }

        int red = (byte)(pixel >> 16), green = (byte)(pixel >> 8), blue = (byte)pixel;
        var chroma = (Math.Max(red, Math.Max(green, blue)) - Math.Min(red, Math.Min(green, blue))) * 255 / alpha;
        var kept = Math.Clamp((chroma - GreyChroma) * 255 / (ColouredChroma - GreyChroma), 0, 255);
        var target = table[Math.Min(255, (red + green + blue) * 85 / alpha)];
        return (pixel & 0xFF000000) | Mix(red, 16) | Mix(green, 8) | Mix(blue, 0);

        uint Mix(int own, int shift) => (uint)((own * kept + (byte)(target >> shift) * alpha / 255 * (255 - kept)) / 255) << shift;
    }

    private readonly record struct Layer(uint Picture, SKRectI Region, uint Ramp, SKImage Result);
}
