using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Vestrel.Desktop;

/// <summary>
/// Draws with the graphics card into a picture that it keeps, and copies that into the window's back buffer; without framebuffers,
/// straight into the back buffer.
/// </summary>
internal sealed unsafe class GlSurface : IWindowSurface
{
    private const int StencilBits = 8;
    private const int ChannelBits = 8;

    // Skia would otherwise keep 256 MB of pictures that left the screen long ago.
    private const int UnusedTextureMilliseconds = 6000;

    // Skia's own store of textures: what it uploads of small pictures each frame, and what it draws through. Large pictures live on
    // the card outside it, so even the busiest screens draw less than this in a frame; what the store holds beyond that only waits to
    // be purged, in the same memory as everything else where GL is software.
    private const long TextureCacheBytes = 40 << 20;

    private readonly SDL_Window* _window;
    private readonly SDL_GLContextState* _context;
    private readonly GRGlInterface _functions;
    private readonly GRContext _device;
    private GRBackendRenderTarget? _target;
    private SKSurface? _surface;
    private GlFramebuffer? _kept;
    private GRBackendRenderTarget? _keptTarget;
    private SKSurface? _keptSurface;
    private bool _canKeep = true;
    private bool _keptIsShown;
    private bool _drawsKept;
    private bool _windowKeepsPicture;
    private bool _windowShowsKept;
    private bool _isBegun;

    private GlSurface(SDL_Window* window, SDL_GLContextState* context, GRGlInterface functions, GRContext device)
    {
        _window = window;
        _context = context;
        _functions = functions;
        _device = device;
    }

    /// <summary>Call before the window is made.</summary>
    public static void RequestPixelFormat()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_RED_SIZE, ChannelBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_GREEN_SIZE, ChannelBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_BLUE_SIZE, ChannelBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
    }

    public static GlSurface? TryCreate(SDL_Window* window)
    {
        var context = SDL_GL_CreateContext(window);
        if (context is null)
        {
            return null;
        }

        var functions = GRGlInterface.Create(FindFunction);
        if (functions is null || GRContext.CreateGl(functions) is not { } device)
        {
            functions?.Dispose();
            SDL_GL_DestroyContext(context);
            return null;
        }

        // The host keeps time itself; waiting for the display as well would stall a hidden window.
        SDL_GL_SetSwapInterval(0);
        device.SetResourceCacheLimit(TextureCacheBytes);
        return new GlSurface(window, context, functions, device);
    }

    public bool KeepsPicture { get; private set; }

    public SKSurface? Begin(bool keep)
    {
        int width, height;
        SDL_GetWindowSizeInPixels(_window, &width, &height);
        if (_target is null || _target.Width != width || _target.Height != height)
        {
            ReleaseSurface();
            _target = Target(framebuffer: 0, width, height);
            _surface = SKSurface.Create(_device, _target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
            _kept = _canKeep ? GlFramebuffer.TryCreate(width, height) : null;
            _canKeep = _kept is not null;
            if (_kept is not null)
            {
                _keptTarget = Target(_kept.Id, width, height);
                _keptSurface = SKSurface.Create(_device, _keptTarget, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
            }

            _windowKeepsPicture = _kept is not null && GlFramebuffer.WindowKeepsPictureAcrossSwaps(_window);

            // Skia remembers what it last bound, and the framebuffer calls above changed that behind its back.
            _device.ResetContext();
            _keptIsShown = false;
            _windowShowsKept = false;
        }

        // A picture drawn but never shown leaves the window behind the kept one by more than the next change.
        _windowShowsKept &= !_isBegun;
        _isBegun = true;

        // A whole picture goes straight to the window, which saves the copy while everything moves.
        _drawsKept = keep && _keptSurface is not null;
        KeepsPicture = _drawsKept && _keptIsShown;
        _keptIsShown = _drawsKept;
        return _drawsKept ? _keptSurface : _surface;
    }

    public void Present(SKRectI changed)
    {
        _device.Flush();
        if (_drawsKept && _kept is not null)
        {
            // Where the window keeps what it showed, it differs from the kept picture only in what this frame changed.
            _kept.CopyToWindow(_windowKeepsPicture && _windowShowsKept && KeepsPicture ? changed : null);
            _device.ResetContext();
        }

        _windowShowsKept = _drawsKept && _kept is not null;
        _isBegun = false;
        SDL_GL_SwapWindow(_window);
        Texture.ForgetCollectedOnCards();
        _device.PurgeUnusedResources(UnusedTextureMilliseconds);
    }

    /// <summary>Whether a frame that changed in part copies only that part into the window.</summary>
    internal bool CopiesOnlyChanges => _windowKeepsPicture;

    /// <summary>What the window's back buffer holds; after a swap, where the window keeps its picture, that is what it shows.</summary>
    internal SKBitmap? ReadWindow() => _target is null ? null : GlFramebuffer.ReadWindow(_target.Width, _target.Height);

    public void Dispose()
    {
        Texture.ReadBackFromCards();
        ReleaseSurface();
        _device.AbandonContext(releaseResources: true);
        _device.Dispose();
        _functions.Dispose();
        SDL_GL_DestroyContext(_context);
    }

    private static GRBackendRenderTarget Target(uint framebuffer, int width, int height) =>
        new(width, height, sampleCount: 0, StencilBits, new GRGlFramebufferInfo(framebuffer, GlFramebuffer.Rgba8));

    // X11 hands out an address for any name at all, and calling a made-up EGL function crashes the process.
    private static IntPtr FindFunction(string name) =>
        name.StartsWith("egl", StringComparison.Ordinal) ? IntPtr.Zero : SDL_GL_GetProcAddress(name);

    private void ReleaseSurface()
    {
        _surface?.Dispose();
        _target?.Dispose();
        _keptSurface?.Dispose();
        _keptTarget?.Dispose();
        _kept?.Dispose();
        (_surface, _target, _keptSurface, _keptTarget, _kept) = (null, null, null, null, null);
    }
}
