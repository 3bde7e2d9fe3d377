using SkiaSharp;

namespace Vestrel.Desktop;

/// <summary>A way of getting a picture into a window.</summary>
internal interface IWindowSurface : IDisposable
{
    /// <summary>The surface to draw the next picture on; null while the window has none.</summary>
    /// <param name="keep">Whether the next picture may be drawn over this one in part.</param>
    /// <param name="rests">Whether the player has left the screen alone for a while.</param>
    SKSurface? Begin(bool keep, bool rests);

    /// <summary>Whether the surface that <see cref="Begin"/> gave still holds the picture last drawn on it.</summary>
    bool KeepsPicture { get; }

    /// <summary>Shows the picture drawn since <see cref="Begin"/>, in which only <paramref name="changed"/> (in pixels) differs from the last one shown.</summary>
    void Present(SKRectI changed);
}
