namespace Vestrel.Engine;

/// <summary>The engine as a host drives it: boot, frames, pause and focus, shut-down.</summary>
public static class Runtime
{
    private static readonly TimeSpan WorkerPatience = TimeSpan.FromSeconds(30);
    private static RuntimeOptions? _options;

    public static RuntimeOptions Options => _options ?? throw new InvalidOperationException("The engine has not been booted.");

    public static string DataFolder => Options.DataFolder;

    public static string ContentFolder => Options.ContentFolder;

    public static bool IsDebug => _options?.IsDebug ?? false;

    public static bool IsStepped => _options?.IsStepped ?? false;

    public static bool IsPaused { get; private set; }

    public static bool HasFocus { get; private set; } = true;

    /// <summary>Raised before any component's quit step, for what must be settled before the last save.</summary>
    public static event Action? Quitting;

    /// <summary>True from the quit step on, also while the objects are destroyed.</summary>
    public static bool IsQuitting { get; private set; }

    /// <summary>The game has asked to end; the host answers with <see cref="Shutdown"/>.</summary>
    public static bool IsQuitRequested { get; private set; }

    public static void Boot(RuntimeOptions options)
    {
        Reset();
        _options = options;
        Screen.Size = options.ScreenSize;
        MainThread.Adopt();
        Catalogue.Open();
    }

    /// <summary>Runs one frame, up to the point where the host may draw it.</summary>
    public static void Step(double seconds)
    {
        MainThread.Enter();
        if (Options.IsStepped)
        {
            Workers.WaitUntilIdle(WorkerPatience);
            NetworkWait.ForAll();
        }

        DeviceClock.OnFrame(seconds);
        FrameTime.Advance(seconds);
        MainThread.Pump();
        Mixer.Main.Update(seconds);
        Lifecycle.Start();
        HostInput.PlayBack();
        Lifecycle.Start();
        Lifecycle.Update();
        Tweens.Advance();
        ClipPlayer.AdvanceAll();
        Routines.Resume();
        Lifecycle.Start();
        Lifecycle.LateUpdate();
        Routines.ResumeAtEndOfFrame();
        Lifecycle.Start();
        Lifecycle.DestroyDoomed();
        Layout.Flush();
        Lifecycle.ReportChangedRects();
        Layout.Flush();

        // What came, went or moved this frame under a still pointer shows its readiness in the picture of this very frame, which is the
        // look that a press in the next frame meets.
        PointerState.Current.Refresh(always: true);
        Control.NoteDrawn();
        Preferences.Save();
    }

    public static void SetPaused(bool paused)
    {
        if (IsPaused != paused)
        {
            IsPaused = paused;
            Lifecycle.Broadcast(component => component.RunPause(paused));
        }
    }

    public static void SetFocus(bool focused)
    {
        if (HasFocus != focused)
        {
            HasFocus = focused;
            Lifecycle.Broadcast(component => component.RunFocus(focused));
        }
    }

    public static void RequestQuit() => IsQuitRequested = true;

    /// <summary>Closes in order: pause, quit, the writes that those began, and only then the objects. No frame runs after it.</summary>
    public static void Shutdown()
    {
        SetPaused(true);
        IsQuitting = true;
        Log.Guard(Quitting);
        Lifecycle.Broadcast(component => component.RunQuit());
        Workers.WaitUntilIdle(WorkerPatience);
        Preferences.Save();
        Scenes.DestroyEverything();
    }

    /// <summary>Forgets everything without telling anyone, as a killed process would.</summary>
    public static void Reset()
    {
        Workers.WaitUntilIdle(WorkerPatience);
        MainThread.Abandon();
        StaticState.Reset();
        Quitting = null;
        (_options, IsPaused, HasFocus, IsQuitting, IsQuitRequested) = (null, false, true, false, false);
    }
}
