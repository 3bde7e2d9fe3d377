using System.Diagnostics;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Vestrel.Desktop;

/// <summary>The resizable window that shows the engine's screen, letterboxed and at the display's real pixel density.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    private const float ShareOfDesktop = 0.9f;
    private const int SmallestSide = 200;
    private const SDL_WindowFlags Flags =
        SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WindowFlags.SDL_WINDOW_HIDDEN;

    private readonly IWindowSurface _surface;
    private readonly StillRuns _still = new();
    private SKRectI _changed;
    private SDL_DisplayID _display;
    private float _largestViewport;

    /// <param name="size">By default, as large as fits the desktop.</param>
    /// <exception cref="DesktopException">There is no display, or it refuses a window.</exception>
    public GameWindow(string title, bool allowGl = true, Vector2? size = null)
    {
        ConnectToDisplay();
        size ??= SizeThatFitsDesktop();
        if (allowGl && TryOpenWithGl(title, size.Value) is { } gl)
        {
            _surface = gl;
        }
        else
        {
            // Otherwise SDL copies the pixels through GL after all, which costs 100 MB and 2 ms a frame.
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, SDL_GetCurrentVideoDriver() == "x11" ? "0" : "1");
            Handle = Open(title, size.Value, Flags);
            _surface = Handle is not null
                ? new RasterSurface(Handle)
                : throw new DesktopException($"Cannot open a window: {SDL_GetError()}");
        }

        SDL_SetWindowMinimumSize(Handle, SmallestSide, SmallestSide);
        SDL_ShowWindow(Handle);
        Input = new InputDevices(this);
    }

    public bool UsesGl => _surface is GlSurface;

    /// <summary>How many pictures of still runs have been painted.</summary>
    public int StillPicturesPainted => _still.PicturesPainted;

    internal SDL_Window* Handle { get; private set; }

    /// <summary>Whether what is typed on the desktop's keyboard now reaches the game as text: the window has the keyboard, and takes text.</summary>
    public bool TakesText => SDL_GetKeyboardFocus() == Handle && SDL_TextInputActive(Handle);

    /// <summary>Passes the desktop's mouse, touch and keys on to the engine.</summary>
    internal InputDevices Input { get; }

    /// <summary>The pixels that the last picture drew again; the rest was kept from the one before.</summary>
    internal SKRectI DrawnArea => _changed;

    /// <summary>In the window's own units, which pointer events use; a dense display has more pixels than these.</summary>
    internal Vector2 Size
    {
        get
        {
            int width, height;
            SDL_GetWindowSize(Handle, &width, &height);
            return new Vector2(width, height);
        }
    }

    /// <summary>
    /// Draws the scene and shows it. Where only some drawables have changed how they look, only their area is drawn again. Answers
    /// false when nothing that shows had changed.
    /// </summary>
    public bool Draw()
    {
        LastPicture = default;
        var start = Stopwatch.GetTimestamp();
        if (Paint() is null || _changed.IsEmpty)
        {
            return false;
        }

        var painted = Stopwatch.GetTimestamp();
        _surface.Present(_changed);
        LastPicture = (Stopwatch.GetElapsedTime(start, painted), Stopwatch.GetElapsedTime(painted));
        return true;
    }

    /// <summary>How long the last picture took to paint and to show; zero when none was shown.</summary>
    internal (TimeSpan Paint, TimeSpan Present) LastPicture { get; private set; }

    /// <summary>Whether the player has left the screen alone for a while; the host that hears the player says so.</summary>
    internal bool Rests { get; set; }

    /// <summary>
    /// For a window whose game is stepped by someone else: takes what the desktop has sent, and answers false when it was asked to
    /// close. The mouse and the keys reach the engine only when <paramref name="passInput"/> is set; otherwise they are dropped.
    /// </summary>
    public bool KeepAlive(bool passInput = false)
    {
        // Keys are read as text only while the window takes text, when it takes them from the desktop: a field that began editing in
        // the last step must have it before the keys typed meanwhile are taken.
        if (passInput)
        {
            Input.FollowEngine();
        }

        var open = true;
        SDL_Event report;
        while (SDL_PollEvent(&report))
        {
            open &= report.Type is not (SDL_EventType.SDL_EVENT_QUIT or SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED);
            if (passInput)
            {
                Input.Report(report);
            }
        }

        return open;
    }

    /// <summary>Where a point of the game's screen lies on the desktop, in the desktop's own units.</summary>
    public Vector2 ToDesktop(Vector2 screenPoint)
    {
        int x, y;
        SDL_GetWindowPosition(Handle, &x, &y);
        return new Vector2(x, y) + new Letterbox(Size, Screen.Size).ToWindow(screenPoint);
    }

    public void Dispose()
    {
        _still.Dispose();
        _surface.Dispose();
        SDL_DestroyWindow(Handle);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
    }

    internal Vector2 ToScreen(Vector2 windowPoint) => new Letterbox(Size, Screen.Size).ToScreen(windowPoint);

    internal SKSurface? Paint()
    {
        int width, height;
        SDL_GetWindowSizeInPixels(Handle, &width, &height);
        var viewport = new Letterbox(new Vector2(width, height), Screen.Size).Viewport;
        Screen.PixelScale = LargestPixelScale(viewport);
        var changed = Renderer.ChangedArea(viewport);
        if (_surface.Begin(keep: changed is not null, Rests) is not { Canvas: var canvas } surface)
        {
            return null;
        }

        var pixels = canvas.DeviceClipBounds;
        if (!_surface.KeepsPicture || pixels.Width != width || pixels.Height != height)
        {
            changed = null;
        }

        // Until this picture is whole, the surface holds nothing that a later one could build on.
        Renderer.ForgetShown();
        _changed = changed ?? pixels;
        if (!_changed.IsEmpty)
        {
            var saved = canvas.Save();
            canvas.ClipRect(_changed);
            canvas.Clear(SKColors.Black);
            Renderer.Draw(canvas, viewport, _still);
            canvas.RestoreToCount(saved);
        }

        Renderer.NoteShown(viewport);
        return surface;
    }

    private static void ConnectToDisplay()
    {
        // Touches are reported as touches, and the click that brings the window forward is a click too.
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");

        // With no display SDL falls back on drivers that show nothing, and the game would seem to hang.
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy" or "evdev")
        {
            throw new DesktopException("There is no display to open a window on.");
        }
    }

    /// <summary>
    /// The screen's scale in the window as large as its display lets it be, which is never less than now: figures drawn ahead for
    /// it need no drawing again when the window grows.
    /// </summary>
    private float LargestPixelScale(SKRect viewport)
    {
        var display = SDL_GetDisplayForWindow(Handle);
        if (display != _display)
        {
            SDL_Rect bounds;
            _display = display;
            _largestViewport = display != 0 && SDL_GetDisplayBounds(display, &bounds)
                ? new Letterbox(new Vector2(bounds.w, bounds.h) * SDL_GetWindowPixelDensity(Handle), Screen.Size).Viewport.Height
                : 0;
        }

        var largest = MathF.Max(_largestViewport, viewport.Height);
        return largest > 0 ? largest / Screen.Size.Y : Screen.PixelScale;
    }

    private static Vector2 SizeThatFitsDesktop()
    {
        SDL_Rect desktop;
        var room = SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &desktop) ? new Vector2(desktop.w, desktop.h) : Screen.Size / 2;
        var size = new Letterbox(Vector2.Min(room * ShareOfDesktop, Screen.Size), Screen.Size).Viewport;
        return new Vector2(size.Width, size.Height);
    }

    private static SDL_Window* Open(string title, Vector2 size, SDL_WindowFlags flags) =>
        SDL_CreateWindow(title, (int)size.X, (int)size.Y, flags);

    private GlSurface? TryOpenWithGl(string title, Vector2 size)
    {
        GlSurface.RequestPixelFormat();
        Handle = Open(title, size, Flags | SDL_WindowFlags.SDL_WINDOW_OPENGL);
        if (Handle is null)
        {
            return null;
        }

        var surface = GlSurface.TryCreate(Handle);
        if (surface is null)
        {
            SDL_DestroyWindow(Handle);
        }

        return surface;
    }
}
