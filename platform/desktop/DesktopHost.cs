using System.Diagnostics;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Vestrel.Desktop;

/// <summary>Runs the engine in a window, by the wall clock, until the player closes it.</summary>
public sealed class DesktopHost : IDisposable
{
    private const int MinimisedFrameRate = 10;
    private const int UnlimitedFrameRate = 240;

    // A screen that has heard nothing from the player for a second is stepped half as often, still or moving: rain, a bobbing arrow or a
    // countdown then show 30 pictures a second. The next event ends that.
    private const int RestingFrameRate = 30;
    private const double SecondsBeforeRest = 1;

    // A frame brought forward for work steps the engine, but a picture is not shown sooner than this share of a frame after the last.
    private const double ShortestDrawShare = 0.75;

    private const double ProfileWritingSeconds = 5;

    private readonly GameWindow _window;
    private readonly AudioDevice _audio;
    private readonly FramePacer _pacer = new();
    private readonly Stopwatch _sinceEvent = Stopwatch.StartNew();
    private long _lastShown;
    private bool _wasShown;
    private volatile bool _closing;

    /// <summary>Boots the engine and opens its window, for a caller that runs the frames itself.</summary>
    /// <exception cref="DesktopException">No window can be opened.</exception>
    public DesktopHost(RuntimeOptions options, string? title = null, bool allowGl = true, Vector2? windowSize = null)
    {
        NativeHeap.ReturnLargeBlocksToSystem();
        Runtime.Boot(options);
        PrintLog(Terminal.Error);
        if (options.ProfilesStartup)
        {
            StartupProfile.Begin(options.DataFolder);
        }

        _window = new GameWindow(title ?? Device.AppName, allowGl, windowSize);
        _audio = new AudioDevice();
        Shell.Current = new DesktopShell();
        Log.Info($"Drawing with {(_window.UsesGl ? "GL" : "the processor")}.");
    }

    private static int WakingFrameRate =>
        Runtime.IsPaused ? MinimisedFrameRate : FrameTime.TargetFrameRate > 0 ? FrameTime.TargetFrameRate : UnlimitedFrameRate;

    private int FrameRate => IsResting ? Math.Min(WakingFrameRate, RestingFrameRate) : WakingFrameRate;

    private bool IsResting => _sinceEvent.Elapsed.TotalSeconds > SecondsBeforeRest;

    /// <param name="start">Builds the first scene, once the engine has booted.</param>
    /// <exception cref="DesktopException">No window can be opened.</exception>
    public static void Run(RuntimeOptions options, Action start, string? title = null, bool allowGl = true)
    {
        using var host = new DesktopHost(options, title, allowGl);
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, host.CloseOnSignal);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, host.CloseOnSignal);
        using var hangUp = PosixSignalRegistration.Create(PosixSignal.SIGHUP, host.CloseOnSignal);

        start();
        while (!host._closing && !Runtime.IsQuitRequested)
        {
            host.RunFrame(host.WaitForNextFrame());
        }

        Runtime.Shutdown();
    }

    /// <summary>
    /// Sleeps until a frame is due, and answers the seconds since the one before. Work that waits on the main thread, such as the next
    /// step of start-up, brings the frame forward; animations step by the time that has passed, so they look the same.
    /// </summary>
    public double WaitForNextFrame() => _pacer.WaitForNextFrame(FrameRate, earlyForWork: !Runtime.IsPaused);

    /// <summary>
    /// Takes the desktop's events, steps the engine and shows the picture if it has changed, unless the last one was shown only a moment
    /// ago: then it waits for a later frame. Answers whether it showed one.
    /// </summary>
    public bool RunFrame(double seconds)
    {
        // Input that a script hands straight to the engine wakes the screen as the desktop's own does.
        if (TakeEvents() | HostInput.HasPending)
        {
            _sinceEvent.Restart();
        }

        var stepStart = Stopwatch.GetTimestamp();
        Runtime.Step(seconds);
        _window.Input.FollowEngine();
        LastStep = Stopwatch.GetElapsedTime(stepStart);
        if (!Redraw.IsNeeded || Runtime.IsPaused || Stopwatch.GetElapsedTime(_lastShown).TotalSeconds < ShortestDrawShare / WakingFrameRate)
        {
            return false;
        }

        var start = Stopwatch.GetTimestamp();

        // A picture that fails to draw must not take the unsaved game down with it. A change that nobody can see, such as rain behind
        // the closet, shows nothing.
        _wasShown = false;
        _window.Rests = IsResting;
        Log.Guard(static host => host._wasShown = host._window.Draw(), this);
        Redraw.Done();
        if (_wasShown)
        {
            _lastShown = start;
        }

        return _wasShown;
    }

    /// <summary>How long the last frame stepped the engine.</summary>
    public TimeSpan LastStep { get; private set; }

    /// <summary>How long the last picture took to paint and to show; zero when none was shown.</summary>
    public (TimeSpan Paint, TimeSpan Present) LastPicture => _window.LastPicture;

    /// <summary>How many pictures of what stays still the window has painted, to tell a frame that painted one.</summary>
    public int StillPicturesPainted => _window.StillPicturesPainted;

    /// <summary>How many programs the graphics card has been asked to build, and how long the main thread waited for them.</summary>
    public (int Count, TimeSpan Waited) ProgramsBuilt => (GlPrograms.Built, GlPrograms.Building);

    public void Dispose()
    {
        // A game closed while it starts still seals what was noted; the runtime would write it unsealed on the way out.
        StartupProfile.Finish().Forget();
        Workers.WaitUntilIdle(TimeSpan.FromSeconds(ProfileWritingSeconds));
        _audio.Dispose();
        _window.Dispose();
    }

    /// <summary>Prints warnings and worse to the terminal, and in a debug build everything.</summary>
    internal static IDisposable PrintLog(TextWriter terminal) => LogSink.Open(line =>
    {
        if (line.Kind != LogKind.Info || Runtime.IsDebug)
        {
            terminal.WriteLine($"{line.Kind}: {line.Text}\n{line.StackTrace}".TrimEnd());
        }
    });

    /// <summary>Being told to stop is like the close button, and saves first. Only a second signal ends the process at once.</summary>
    private void CloseOnSignal(PosixSignalContext signal)
    {
        signal.Cancel = !_closing;
        _closing = true;
    }

    /// <summary>Answers whether there were any.</summary>
    private unsafe bool TakeEvents()
    {
        SDL_Event report;
        var any = false;
        while (SDL_PollEvent(&report))
        {
            any = true;
            switch (report.Type)
            {
                case SDL_EventType.SDL_EVENT_QUIT or SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                    _closing = true;
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                    SetMinimised(true);
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_RESTORED or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED:
                    SetMinimised(false);
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                    Runtime.SetFocus(report.Type == SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED);
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_EXPOSED or SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                    Redraw.Request();
                    break;
                default:
                    _window.Input.Report(report);
                    break;
            }
        }

        return any;
    }

    private void SetMinimised(bool minimised)
    {
        Runtime.SetPaused(minimised);
        _audio.SetPaused(minimised);
        Redraw.Request();
    }
}
