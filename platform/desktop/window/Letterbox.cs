using SkiaSharp;

namespace Vestrel.Desktop;

/// <summary>The game's screen (y up), as large as it fits and centred in a window (y down).</summary>
internal readonly record struct Letterbox(Vector2 Window, Vector2 Screen)
{
    /// <summary>On whole pixels, so that the picture's edges are sharp.</summary>
    public SKRect Viewport
    {
        get
        {
            var size = Vector2.Max(Vector2.One, Vector2.Round(Screen * Math.Min(Window.X / Screen.X, Window.Y / Screen.Y)));
            var corner = Vector2.Truncate((Window - size) / 2);
            return SKRect.Create(corner.X, corner.Y, size.X, size.Y);
        }
    }

    public Vector2 ToScreen(Vector2 windowPoint)
    {
        var viewport = Viewport;
        return new Vector2((windowPoint.X - viewport.Left) / viewport.Width, (viewport.Bottom - windowPoint.Y) / viewport.Height) * Screen;
    }

    public Vector2 ToWindow(Vector2 screenPoint)
    {
        var viewport = Viewport;
        var share = screenPoint / Screen;
        return new Vector2(viewport.Left + (share.X * viewport.Width), viewport.Bottom - (share.Y * viewport.Height));
    }
}
