using System.Diagnostics;
using static SDL.SDL3;

namespace Vestrel.Desktop.Tests;

/// <summary>On Linux, an X server of the tests' own, so that they need no desktop and disturb none.</summary>
public sealed class VirtualDisplay : IDisposable
{
    private const string ServerOptions = "-displayfd 1 -noreset -nolisten tcp -screen 0 1280x1254x24";

    private readonly Process? _server;

    public VirtualDisplay()
    {
        Name = Environment.GetEnvironmentVariable("DISPLAY");
        SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "dummy");
        if (OperatingSystem.IsLinux())
        {
            _server = Process.Start(new ProcessStartInfo("Xvfb", ServerOptions) { RedirectStandardOutput = true })!;
            Name = $":{_server.StandardOutput.ReadLine()}";
            SDL_setenv_unsafe("DISPLAY", Name, 1);
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");
        }
    }

    /// <summary>What DISPLAY must say for a program started from a test to open its window here.</summary>
    public string? Name { get; }

    public void Dispose()
    {
        SDL_Quit();
        _server?.Kill();
        _server?.Dispose();
    }
}
