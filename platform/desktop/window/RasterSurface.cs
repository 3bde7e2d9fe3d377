/*
 * Skia draws on the processor straight into memory that an SDL surface owns, and Present copies
 * all of it to the window, whatever part changed.
 */
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Vestrel.Desktop;

/// <summary>Draws with the processor, for desktops without working GL.</summary>
internal sealed unsafe class RasterSurface(SDL_Window* window) : IWindowSurface
{
    private SKSurface? _surface;
    private SDL_Surface* _pixels;

    public bool KeepsPicture { get; private set; }

    public SKSurface? Begin(bool keep, bool rests)
    {
        int width, height;
        SDL_GetWindowSizeInPixels(window, &width, &height);
        KeepsPicture = _surface is not null;
        if (_pixels is null || _pixels->w != width || _pixels->h != height)
        {
            // Clears both fields too, so this object stays usable after it.
            Dispose();
            _pixels = SDL_CreateSurface(width, height, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888);
            // Shares the pixels without a copy: on little-endian machines, XRGB8888 lies in memory
            // as B, G, R, X, matching Bgra8888.
            _surface = _pixels is null
                ? null
                : SKSurface.Create(
                    new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Premul), _pixels->pixels, _pixels->pitch);
            KeepsPicture = false;
        }

        return _surface;
    }

    public void Present(SKRectI changed)
    {
        // Fetched for each frame, because resizing the window invalidates its SDL surface.
        var target = SDL_GetWindowSurface(window);
        if (target is not null)
        {
            SDL_BlitSurface(_pixels, null, target, null);
            SDL_UpdateWindowSurface(window);
        }
    }

    public void Dispose()
    {
        // Goes first, since it points into the memory freed next.
        _surface?.Dispose();
        SDL_DestroySurface(_pixels);
        _surface = null;
        _pixels = null;
    }
}
