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

    public void OpenUrl(Uri url)
    {
        if (!SDL_OpenURL(url.AbsoluteUri))
        {
            Log.Warning($"Could not open {url}: {SDL_GetError()}");
        }
    }
}
