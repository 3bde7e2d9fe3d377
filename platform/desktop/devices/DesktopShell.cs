using static SDL.SDL3;

namespace Vestrel.Desktop;

/// <summary>The desktop's own clipboard and browser.</summary>
internal sealed class DesktopShell : IShell
{
    // What SDL hands an address to on Linux. Without it SDL says only that a program could not be started.
    private const string LinuxOpener = "xdg-open";

    public string Clipboard
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    public bool TryOpenUrl(Uri url, out string problem)
    {
        if (SDL_OpenURL(url.AbsoluteUri))
        {
            problem = "";
            return true;
        }

        problem = SDL_GetError() is { Length: > 0 } error ? error : "The desktop gave no reason.";
        if (OperatingSystem.IsLinux() && !IsInstalled(LinuxOpener))
        {
            problem = $"No program that opens links is installed ({LinuxOpener} is missing).";
        }

        return false;
    }

    private static bool IsInstalled(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Any(folder => File.Exists(Path.Combine(folder, program)));
}
