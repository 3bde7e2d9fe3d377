/*
 * Carries input both ways between SDL and the engine. Report turns one SDL event into a HostInput
 * call, with positions converted by the window from its own units to the game's screen.
 * FollowEngine goes the other way, applying the cursor and text entry that Input asks for.
 * GameWindow.KeepAlive calls it before polling, because SDL sends typed text only while text entry
 * is on.
 */
using SDL;
using static SDL.SDL3;

namespace Vestrel.Desktop;

/// <summary>Passes mouse, touch and keyboard on to the engine, and shows the cursor and text entry that it asks for.</summary>
internal sealed unsafe class InputDevices(GameWindow window)
{
    /// <summary>Where a mouse that has left the window is: off the screen, over nothing.</summary>
    private static readonly Vector2 Away = new(-1, -1);

    /// <summary>
    /// Null while no finger acts as the pointer.
    /// </summary>
    private SDL_FingerID? _finger;
    /// <summary>
    /// This and _enteringText hold what SDL was last told. They start as SDL does, with the cursor
    /// shown and text entry off, so the first difference is noticed.
    /// </summary>
    private bool _cursorVisible = true;
    private bool _enteringText;

    public void Report(in SDL_Event report)
    {
        switch (report.Type)
        {
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                HostInput.MovePointer(window.ToScreen(new Vector2(report.motion.x, report.motion.y)));
                break;
            // While the left button is held the pointer keeps its last position, so a drag that
            // crosses the edge does not jump to Away.
            case SDL_EventType.SDL_EVENT_WINDOW_MOUSE_LEAVE when !Input.IsHeld(PointerButton.Left):
                // Or the game would go on seeing it over whatever it last passed on its way out: lit, and waited for.
                HostInput.MovePointer(Away);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP:
                ReportButton(report.button);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                HostInput.TurnWheel(new Vector2(report.wheel.x, report.wheel.y));
                break;
            case SDL_EventType.SDL_EVENT_FINGER_DOWN or SDL_EventType.SDL_EVENT_FINGER_MOTION
                or SDL_EventType.SDL_EVENT_FINGER_UP or SDL_EventType.SDL_EVENT_FINGER_CANCELED:
                ReportFinger(report.tfinger);
                break;
            // A key that KeyOf does not know matches no case and is dropped. A known one carries
            // its age: a stamp 5,000,000 ns old gives 0.005 seconds.
            case SDL_EventType.SDL_EVENT_KEY_DOWN when KeyOf(report.key.key) is { } key:
                HostInput.PressKey(key, ModifiersOf(report.key.mod), AgeOf(report.key.timestamp));
                break;
            case SDL_EventType.SDL_EVENT_KEY_UP when KeyOf(report.key.key) is { } key:
                HostInput.ReleaseKey(key, AgeOf(report.key.timestamp));
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT when report.text.GetText() is { } text:
                HostInput.TypeText(text);
                break;
        }
    }

    public void FollowEngine()
    {
        if (_cursorVisible != Input.CursorVisible)
        {
            _cursorVisible = Input.CursorVisible;
            _ = _cursorVisible ? SDL_ShowCursor() : SDL_HideCursor();
        }

        if (_enteringText != Input.WantsText)
        {
            _enteringText = Input.WantsText;
            _ = _enteringText ? SDL_StartTextInput(window.Handle) : SDL_StopTextInput(window.Handle);
        }
    }

    // How long ago the window stamped an event, in seconds: the next frame plays it back as happening then.
    private static double AgeOf(ulong stamp) => SDL_GetTicksNS() is var now && stamp < now ? (now - stamp) / 1e9 : 0;

    /// <summary>
    /// Null means that the engine has no use for the key. Letters are listed only as keys; typed
    /// characters arrive separately, through the text event.
    /// </summary>
    private static Key? KeyOf(SDL_Keycode code) => code switch
    {
        SDL_Keycode.SDLK_ESCAPE or SDL_Keycode.SDLK_AC_BACK => Key.Escape,
        SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Enter,
        SDL_Keycode.SDLK_TAB => Key.Tab,
        SDL_Keycode.SDLK_SPACE => Key.Space,
        SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
        SDL_Keycode.SDLK_DELETE => Key.Delete,
        SDL_Keycode.SDLK_LEFT => Key.Left,
        SDL_Keycode.SDLK_RIGHT => Key.Right,
        SDL_Keycode.SDLK_UP => Key.Up,
        SDL_Keycode.SDLK_DOWN => Key.Down,
        SDL_Keycode.SDLK_HOME => Key.Home,
        SDL_Keycode.SDLK_END => Key.End,
        SDL_Keycode.SDLK_A => Key.A,
        SDL_Keycode.SDLK_C => Key.C,
        SDL_Keycode.SDLK_V => Key.V,
        SDL_Keycode.SDLK_X => Key.X,
        _ => null,
    };

    /// <summary>
    /// Ctrl and the GUI key (Command on a Mac) both count as Control, so either one with C gives
    /// the same shortcut. Shift combines with them; other modifiers, such as Alt, are ignored.
    /// </summary>
    private static KeyModifiers ModifiersOf(SDL_Keymod held) =>
        ((held & SDL_Keymod.SDL_KMOD_SHIFT) != 0 ? KeyModifiers.Shift : KeyModifiers.None)
        | ((held & (SDL_Keymod.SDL_KMOD_CTRL | SDL_Keymod.SDL_KMOD_GUI)) != 0 ? KeyModifiers.Control : KeyModifiers.None);

    private static PointerButton? ButtonOf(SDLButton button) => button switch
    {
        SDLButton.SDL_BUTTON_LEFT => PointerButton.Left,
        SDLButton.SDL_BUTTON_RIGHT => PointerButton.Right,
        SDLButton.SDL_BUTTON_MIDDLE => PointerButton.Middle,
        _ => null,
    };

    private void ReportButton(SDL_MouseButtonEvent click)
    {
        // Buttons beyond these three, such as side buttons, are ignored on press and release
        // alike.
        if (ButtonOf(click.Button) is not { } button)
        {
            return;
        }

        var position = window.ToScreen(new Vector2(click.x, click.y));
        if (click.down)
        {
            HostInput.PressPointer(position, button);
        }
        else
        {
            HostInput.ReleasePointer(position, button);
        }
    }

    /// <summary>The first finger down is the pointer until it lifts.</summary>
    private void ReportFinger(SDL_TouchFingerEvent touch)
    {
        // SDL gives touches as fractions of the window, unlike the mouse: (0.5, 0.25) in an 800 by
        // 600 window becomes (400, 150) before the conversion to the screen.
        var position = window.ToScreen(new Vector2(touch.x, touch.y) * window.Size);
        // A second finger matches none of the branches while the first is down, since its ID
        // differs, so its whole touch goes unreported.
        if (touch.type == SDL_EventType.SDL_EVENT_FINGER_DOWN && _finger is null)
        {
            _finger = touch.fingerID;
            HostInput.PressPointer(position, device: PointerDevice.Touch);
        }
        else if (touch.type == SDL_EventType.SDL_EVENT_FINGER_MOTION && _finger == touch.fingerID)
        {
            HostInput.MovePointer(position, PointerDevice.Touch);
        }
        else if (_finger == touch.fingerID)
        {
            // Lifting and cancelling both end here, so a touch that the system interrupts still
            // releases the pointer. Fingers left on the glass do not take over; the next one to
            // come down does.
            _finger = null;
            HostInput.ReleasePointer(position, device: PointerDevice.Touch);
        }
    }
}
