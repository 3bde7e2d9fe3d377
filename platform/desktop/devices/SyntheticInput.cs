using System.Runtime.InteropServices;

namespace Vestrel.Desktop;

/// <summary>
/// Moves the desktop's own pointer and presses its keys as a person would, through the X server's test extension: what it sends
/// arrives at every window, this game's included, exactly as a real mouse and keyboard's input does.
/// </summary>
public sealed unsafe class SyntheticInput : IDisposable
{
    private const int AnyScreen = -1;
    private const int NoDelay = 0;
    private const nuint ShiftKeysym = 0xffe1;
    private const nuint ControlKeysym = 0xffe3;
    private const nuint UnicodeKeysymBase = 0x1000000;

    private readonly nint _display;
    private readonly delegate* unmanaged<nint, int, int> _sync;
    private readonly delegate* unmanaged<nint, nuint, byte> _keycodeOf;
    private readonly delegate* unmanaged<nint, byte, int, int, nuint> _keysymOf;
    private readonly delegate* unmanaged<nint, int, int, int, nuint, int> _move;
    private readonly delegate* unmanaged<nint, uint, int, nuint, int> _button;
    private readonly delegate* unmanaged<nint, uint, int, nuint, int> _key;
    private readonly delegate* unmanaged<nint, int> _close;

    /// <exception cref="DesktopException">There is no X display, or it lacks the test extension.</exception>
    public SyntheticInput()
    {
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11) || !NativeLibrary.TryLoad("libXtst.so.6", out var xtest))
        {
            throw new DesktopException("Real input needs the X libraries libX11 and libXtst.");
        }

        var open = (delegate* unmanaged<nint, nint>)NativeLibrary.GetExport(x11, "XOpenDisplay");
        _sync = (delegate* unmanaged<nint, int, int>)NativeLibrary.GetExport(x11, "XSync");
        _keycodeOf = (delegate* unmanaged<nint, nuint, byte>)NativeLibrary.GetExport(x11, "XKeysymToKeycode");
        _keysymOf = (delegate* unmanaged<nint, byte, int, int, nuint>)NativeLibrary.GetExport(x11, "XkbKeycodeToKeysym");
        _close = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(x11, "XCloseDisplay");
        _move = (delegate* unmanaged<nint, int, int, int, nuint, int>)NativeLibrary.GetExport(xtest, "XTestFakeMotionEvent");
        _button = (delegate* unmanaged<nint, uint, int, nuint, int>)NativeLibrary.GetExport(xtest, "XTestFakeButtonEvent");
        _key = (delegate* unmanaged<nint, uint, int, nuint, int>)NativeLibrary.GetExport(xtest, "XTestFakeKeyEvent");
        var query = (delegate* unmanaged<nint, int*, int*, int*, int*, int>)NativeLibrary.GetExport(xtest, "XTestQueryExtension");

        _display = open(0);
        int eventBase, errorBase, major, minor;
        if (_display == 0 || query(_display, &eventBase, &errorBase, &major, &minor) == 0)
        {
            Dispose();
            throw new DesktopException("Real input needs an X display with the XTEST extension.");
        }
    }

    /// <summary>The mouse's buttons as X numbers them, the wheel's notches among them.</summary>
    public enum Button : uint
    {
        Left = 1,
        Middle = 2,
        Right = 3,
        WheelUp = 4,
        WheelDown = 5,
    }

    public void MoveTo(Vector2 desktopPoint) =>
        Sent(_move(_display, AnyScreen, (int)MathF.Round(desktopPoint.X), (int)MathF.Round(desktopPoint.Y), NoDelay));

    public void SetButton(Button button, bool down) => Sent(_button(_display, (uint)button, down ? 1 : 0, NoDelay));

    public void SetKey(Key key, bool down) => SetKeysym(KeysymOf(key), down);

    public void SetModifiers(KeyModifiers modifiers, bool down)
    {
        if (modifiers.HasFlag(KeyModifiers.Control))
        {
            SetKeysym(ControlKeysym, down);
        }

        if (modifiers.HasFlag(KeyModifiers.Shift))
        {
            SetKeysym(ShiftKeysym, down);
        }
    }

    /// <summary>Types the text key by key, holding Shift where the keyboard needs it.</summary>
    /// <exception cref="DesktopException">A character is on no key of the keyboard.</exception>
    public void Type(string text)
    {
        foreach (var character in text)
        {
            var keysym = character < 0x100 ? character : UnicodeKeysymBase + character;
            var code = _keycodeOf(_display, keysym);
            if (code == 0)
            {
                throw new DesktopException($"No key of this keyboard types '{character}'.");
            }

            var shifted = _keysymOf(_display, code, 0, 0) != keysym;
            if (shifted)
            {
                SetKeysym(ShiftKeysym, down: true);
            }

            Sent(_key(_display, code, 1, NoDelay));
            Sent(_key(_display, code, 0, NoDelay));
            if (shifted)
            {
                SetKeysym(ShiftKeysym, down: false);
            }
        }
    }

    public void Dispose()
    {
        if (_display != 0)
        {
            _close(_display);
        }
    }

    private static nuint KeysymOf(Key key) => key switch
    {
        Key.Escape => 0xff1b,
        Key.Enter => 0xff0d,
        Key.Tab => 0xff09,
        Key.Space => 0x20,
        Key.Backspace => 0xff08,
        Key.Delete => 0xffff,
        Key.Left => 0xff51,
        Key.Up => 0xff52,
        Key.Right => 0xff53,
        Key.Down => 0xff54,
        Key.Home => 0xff50,
        Key.End => 0xff57,
        Key.A => 'a',
        Key.C => 'c',
        Key.V => 'v',
        Key.X => 'x',
        _ => throw new ArgumentOutOfRangeException(nameof(key), key, null),
    };

    private void SetKeysym(nuint keysym, bool down) => Sent(_key(_display, _keycodeOf(_display, keysym), down ? 1 : 0, NoDelay));

    /// <summary>Waits until the server has taken the request, so that the window's next look at its events finds it.</summary>
    private void Sent(int accepted)
    {
        if (accepted == 0)
        {
            throw new DesktopException("The X server refused a synthetic input event.");
        }

        _sync(_display, 0);
    }
}
