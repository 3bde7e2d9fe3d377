using SkiaSharp;

namespace Vestrel.Desktop;

/// <summary>A way of getting a picture into a window.</summary>
internal interface IWindowSurface : IDisposable
{
    /// <summary>The surface to draw the next picture on; null while the window has none.</summary>
    SKSurface? Begin();

    void Present();
}
