using SkiaSharp;

namespace Vestrel.Folivar.Tests;

/// <summary>
/// What a window of a given size shows, painted frame after frame as the window paints it: only the area that changed, over pictures
/// of what stayed still. Screenshots are drawn whole, so only this shows a fault in what the window keeps.
/// </summary>
internal sealed class WindowPicture : IDisposable
{
    private readonly SKSurface _kept;
    private readonly SKSurface _whole;
    private readonly StillRuns _still = new();
    private readonly SKRect _viewport;

    public WindowPicture(int width, int height)
    {
        (_kept, _whole) = (SKSurface.Create(new SKImageInfo(width, height)), SKSurface.Create(new SKImageInfo(width, height)));
        var scale = MathF.Min(width / Screen.Size.X, height / Screen.Size.Y);
        var size = Vector2.Max(Vector2.One, Vector2.Round(Screen.Size * scale));
        var corner = Vector2.Truncate((new Vector2(width, height) - size) / 2);
        _viewport = SKRect.Create(corner.X, corner.Y, size.X, size.Y);
        Renderer.ForgetShown();
    }

    /// <summary>The window sizes a player can have: the smallest it allows, square, tall and wide.</summary>
    public static TheoryData<int, int> Sizes => new() { { 200, 200 }, { 640, 640 }, { 1200, 1900 }, { 1920, 1080 } };

    /// <summary>Paints the present frame as the window would.</summary>
    public void Paint()
    {
        var changed = Renderer.ChangedArea(_viewport);
        Renderer.ForgetShown();
        var area = changed ?? _kept.Canvas.DeviceClipBounds;
        if (!area.IsEmpty)
        {
            var saved = _kept.Canvas.Save();
            _kept.Canvas.ClipRect(area);
            _kept.Canvas.Clear(SKColors.Black);
            Renderer.Draw(_kept.Canvas, _viewport, _still);
            _kept.Canvas.RestoreToCount(saved);
        }

        Renderer.NoteShown(_viewport);
    }

    /// <summary>
    /// Where, within an area of the screen, the window shows something else than the frame drawn whole: not a shade, nor a pixel or
    /// two of a smoothed edge, but another colour over a patch.
    /// </summary>
    public string? Differs(Rect screenArea)
    {
        const int shades = 40;
        const int strayPixels = 4;
        _whole.Canvas.Clear(SKColors.Black);
        Renderer.Draw(_whole.Canvas, _viewport);
        var pixels = WindowArea(screenArea);
        if (pixels.IsEmpty)
        {
            return null;
        }

        var (kept, whole) = (Pixels(_kept, pixels), Pixels(_whole, pixels));
        var (count, around) = (0, SKRectI.Empty);
        for (var i = 0; i < kept.Length; i++)
        {
            var (a, e) = (kept[i], whole[i]);
            if (Math.Max(Math.Max(Math.Abs(e.Red - a.Red), Math.Abs(e.Green - a.Green)), Math.Abs(e.Blue - a.Blue)) > shades)
            {
                var pixel = SKRectI.Create(pixels.Left + (i % pixels.Width), pixels.Top + (i / pixels.Width), 1, 1);
                around = count++ == 0 ? pixel : SKRectI.Union(around, pixel);
            }
        }

        return count <= strayPixels ? null : $"{count} pixels differ from the frame drawn whole, within {around} of the window";
    }

    /// <summary>How many pixels within an area of the screen the window shows alike, and how many pixels wide and high the area is.</summary>
    public (int Count, SKSizeI Area) Showing(Rect screenArea, Func<SKColor, bool> alike)
    {
        var pixels = WindowArea(screenArea);
        return pixels.IsEmpty ? (0, SKSizeI.Empty) : (Pixels(_kept, pixels).Count(alike), pixels.Size);
    }

    /// <summary>Keeps what the window shows now as a picture.</summary>
    public void Save(string path)
    {
        using var image = _kept.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, data.ToArray());
    }

    public void Dispose()
    {
        _still.Dispose();
        _kept.Dispose();
        _whole.Dispose();
        Renderer.ForgetShown();
    }

    private SKRectI WindowArea(Rect screenArea)
    {
        var scale = _viewport.Width / Screen.Size.X;
        var pixels = SKRectI.Intersect(
            SKRectI.Round(SKRect.Create(
                _viewport.Left + (screenArea.X * scale), _viewport.Bottom - (screenArea.Top * scale), screenArea.Width * scale, screenArea.Height * scale)),
            _kept.Canvas.DeviceClipBounds);
        return pixels.Width <= 0 || pixels.Height <= 0 ? SKRectI.Empty : pixels;
    }

    private static SKColor[] Pixels(SKSurface surface, SKRectI area)
    {
        using var image = surface.Snapshot(area);
        using var bitmap = SKBitmap.FromImage(image);
        return bitmap.Pixels;
    }
}
