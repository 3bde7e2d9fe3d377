using SDL;
using static SDL.SDL3;

namespace Vestrel.Desktop;

/// <summary>Words for a player who started the game from an icon, and would never see the terminal.</summary>
public static class DesktopMessage
{
    /// <summary>Waits until the player closes the box. Without a display there is no box, and it returns at once.</summary>
    public static unsafe void Show(string title, string message) =>
        SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_WARNING, title, message, null);
}
