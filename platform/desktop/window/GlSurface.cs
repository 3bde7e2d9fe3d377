using System.Diagnostics;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Vestrel.Desktop;

/// <summary>
/// Draws with the graphics card into a picture that it keeps, and copies that into the window's back buffer; without framebuffers,
/// straight into the back buffer. A picture goes through the kept one even when it is drawn whole: the window's buffer has another
/// colour format, and software GL would build the code of every way of drawing once more for it. Only a screen that keeps changing whole
/// while the player leaves it alone is drawn straight into the window.
/// </summary>
internal sealed unsafe class GlSurface : IWindowSurface
{
    private const int ChannelBits = 8;

    // After this long of changing whole, a screen is taken to go on changing so: longer than a transition that waits for its next
    // screen, or a scroll that the player flicked coming to rest.
    internal static readonly TimeSpan LongChange = TimeSpan.FromSeconds(3);

    // Skia would otherwise keep 256 MB of pictures that left the screen long ago.
    private const int UnusedTextureMilliseconds = 6000;

    // Skia's own store of textures: what it uploads of small pictures each frame, and what it draws through. Large pictures live on
    // the card outside it, so even the busiest screens draw less than this in a frame; what the store holds beyond that only waits to
    // be purged, in the same memory as everything else where GL is software.
    private const long TextureCacheBytes = 40 << 20;

    private static readonly SKPaint Copying = new() { BlendMode = SKBlendMode.Src };

    private readonly SDL_Window* _window;
    private readonly SDL_GLContextState* _context;
    private readonly GRGlInterface _functions;
    private readonly GRContext _device;
    private GRBackendRenderTarget? _target;
    private SKSurface? _surface;
    private SKSurface? _keptSurface;
    private bool _canKeep = true;
    private bool _keptIsShown;
    private bool _drawsKept;
    private bool _windowKeepsPicture;
    private bool _windowShowsKept;
    private bool _isBegun;
    private long? _changingWholeSince;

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
        // Nothing draws into the window's buffer but the copy of the kept picture, which has no stencil either.
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, 0);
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

    public SKSurface? Begin(bool keep, bool rests)
    {
        int width, height;
        SDL_GetWindowSizeInPixels(_window, &width, &height);
        if (_target is null || _target.Width != width || _target.Height != height)
        {
            ReleaseSurface();
            _target = Target(framebuffer: 0, width, height);
            _surface = SKSurface.Create(_device, _target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);

            // Made by Skia like its own layers, the kept picture is the same kind of target as they are.
            _keptSurface = _canKeep
                ? SKSurface.Create(_device, budgeted: false, new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul))
                : null;
            _canKeep = _keptSurface is not null;
            _windowKeepsPicture = _keptSurface is not null && GlWindowBuffer.WindowKeepsPictureAcrossSwaps(_window);

            // Skia remembers what it last bound, and the framebuffer calls above changed that behind its back.
            _device.ResetContext();
            _keptIsShown = false;
            _windowShowsKept = false;
        }

        // A picture drawn but never shown leaves the window behind the kept one by more than the next change.
        _windowShowsKept &= !_isBegun;
        _isBegun = true;

        // A screen that the player leaves alone while it goes on changing whole, such as a page in the rain, goes straight to the window,
        // which saves a copy of every pixel in every frame. What the player moves, such as a long scroll, goes through the kept picture
        // like every still frame: its first ways of drawing come as the player acts, and would be built once more for the window.
        _changingWholeSince = keep ? null : _changingWholeSince ?? Stopwatch.GetTimestamp();
        var isLongChange = rests && _changingWholeSince is { } since && Stopwatch.GetElapsedTime(since) > LongChange;
        _drawsKept = _keptSurface is not null && !isLongChange;
        KeepsPicture = _drawsKept && _keptIsShown;
        _keptIsShown = _drawsKept;
        return _drawsKept ? _keptSurface : _surface;
    }

    public void Present(SKRectI changed)
    {
        if (_drawsKept && _keptSurface is not null && _surface is not null)
        {
            // Where the window keeps what it showed, it differs from the kept picture only in what this frame changed.
            var canvas = _surface.Canvas;
            var saved = canvas.Save();
            if (_windowKeepsPicture && _windowShowsKept && KeepsPicture)
            {
                canvas.ClipRect(changed);
            }

            // Let go of at once, so that the next frame draws over the kept picture without Skia copying it first.
            using (var picture = _keptSurface.Snapshot())
            {
                canvas.DrawImage(picture, 0, 0, SKSamplingOptions.Default, Copying);
            }

            canvas.RestoreToCount(saved);
        }

        _device.Flush();
        _windowShowsKept = _drawsKept && _keptSurface is not null;
        _isBegun = false;
        SDL_GL_SwapWindow(_window);
        Texture.ForgetCollectedOnCards();
        _device.PurgeUnusedResources(UnusedTextureMilliseconds);
    }

    /// <summary>Whether a frame that changed in part copies only that part into the window.</summary>
    internal bool CopiesOnlyChanges => _windowKeepsPicture;

    /// <summary>What the window's back buffer holds; after a swap, where the window keeps its picture, that is what it shows.</summary>
    internal SKBitmap? ReadWindow() => _target is null ? null : GlWindowBuffer.ReadWindow(_target.Width, _target.Height);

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
        new(width, height, sampleCount: 0, stencilBits: 0, new GRGlFramebufferInfo(framebuffer, GlWindowBuffer.Rgba8));

    // X11 hands out an address for any name at all, and calling a made-up EGL function crashes the process.
    private static IntPtr FindFunction(string name)
    {
        if (name.StartsWith("egl", StringComparison.Ordinal))
        {
            return IntPtr.Zero;
        }

        var found = SDL_GL_GetProcAddress(name);
        return name == "glLinkProgram" && found != IntPtr.Zero ? GlPrograms.CountLinks(found) : found;
    }

    private void ReleaseSurface()
    {
        _surface?.Dispose();
        _target?.Dispose();
        _keptSurface?.Dispose();
        (_surface, _target, _keptSurface) = (null, null, null);
    }
}
