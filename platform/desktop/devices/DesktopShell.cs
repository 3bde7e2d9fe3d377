using static SDL.SDL3;

namespace Vestrel.Desktop;

/// <summary>The desktop's own clipboard and browser.</summary>
internal sealed class DesktopShell : IShell
{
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
        return false;
    }
}
