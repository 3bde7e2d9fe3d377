/*
 * Supplies the readings that Benchmark divides the game's by: one method draws an empty window
 * once and reports readiness and memory, the other times a full-screen picture over 240 frames,
 * four seconds at 60 a second.
 */
using SkiaSharp;

namespace Vestrel.Bench;

/// <summary>What a window costs without the game.</summary>
internal static class Baseline
{
    private const int Frames = 240;
    private const int FrameRate = 60;

    public static void ShowEmptyWindow()
    {
        using var window = new GameWindow("Empty", size: Trial.WindowSize);
        window.Draw();
        Trial.ReportReady();
        Trial.ReportPeakMemory();
    }

    public static void DrawOnePicture()
    {
        using var window = new GameWindow("One picture", size: Trial.WindowSize);
        Scenes.Open("Picture", () => [new Canvas().On("Screen").With(new RawImage { Texture = Picture() }.On("Picture").Fill())]);
        // The log's name becomes the prefix of its readings; Benchmark looks up picture_median_ms.
        var (pacer, log) = (new FramePacer(), new FrameLog("picture"));
        for (var frame = 0; frame < Frames; frame++)
        {
            pacer.WaitForNextFrame(FrameRate);
            // The clocks start after the wait, so idling between frames is not counted.
            var (start, processor) = (Stopwatch.GetTimestamp(), ThreadClock.Now());
            window.KeepAlive();
            window.Draw();
            // Marked as drawn, or FrameLog would leave out the quick frames and raise the median.
            log.Add(Stopwatch.GetElapsedTime(start), ThreadClock.Now() - processor, wasDrawn: true);
        }

        log.Report();
    }

    private static Texture Picture()
    {
        using var surface = SKSurface.Create(new SKImageInfo((int)Screen.Size.X, (int)Screen.Size.Y, SKImageInfo.PlatformColorType, SKAlphaType.Opaque));
        surface.Canvas.Clear(SKColors.SlateBlue);
        return new Texture(surface.Snapshot());
    }
}
