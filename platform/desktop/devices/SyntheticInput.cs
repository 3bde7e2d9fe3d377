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
    private readonly delegate* unmanaged<nint, int, int, nuint*, int, int> _changeMapping;
    private readonly delegate* unmanaged<nint, byte, int, int*, nuint*> _getMapping;
    private readonly delegate* unmanaged<nint, int*, int*, int> _keycodeRange;
    private readonly delegate* unmanaged<void*, int> _free;
    private byte _spareKey;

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
        _changeMapping = (delegate* unmanaged<nint, int, int, nuint*, int, int>)NativeLibrary.GetExport(x11, "XChangeKeyboardMapping");
        _getMapping = (delegate* unmanaged<nint, byte, int, int*, nuint*>)NativeLibrary.GetExport(x11, "XGetKeyboardMapping");
        _keycodeRange = (delegate* unmanaged<nint, int*, int*, int>)NativeLibrary.GetExport(x11, "XDisplayKeycodes");
        _free = (delegate* unmanaged<void*, int>)NativeLibrary.GetExport(x11, "XFree");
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

    /// <summary>
    /// Types the text key by key, holding Shift where the keyboard needs it. A character that is on no key is lent a spare key, as a
    /// keyboard of another language would have it; a window reads that key by the keyboard as it is when it takes the key, so a
    /// window must take each such character before the next one is typed.
    /// </summary>
    /// <exception cref="DesktopException">The keyboard has no key to spare.</exception>
    public void Type(string text)
    {
        foreach (var character in text.EnumerateRunes())
        {
            var keysym = character.Value < 0x100 ? (nuint)character.Value : UnicodeKeysymBase + (nuint)character.Value;
            var code = _keycodeOf(_display, keysym);
            if (code == 0)
            {
                TypeOnSpareKey(keysym);
                continue;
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
            if (_spareKey != 0)
            {
                var nothing = stackalloc nuint[] { 0, 0 };
                _changeMapping(_display, _spareKey, 2, nothing, 1);
            }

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

    private void TypeOnSpareKey(nuint keysym)
    {
        var code = _spareKey != 0 ? _spareKey : _spareKey = FindSpareKey();
        var both = stackalloc nuint[] { keysym, keysym };
        _changeMapping(_display, code, 2, both, 1);
        Sent(_key(_display, code, 1, NoDelay));
        Sent(_key(_display, code, 0, NoDelay));
    }

    /// <summary>The highest key that types nothing.</summary>
    private byte FindSpareKey()
    {
        int lowest, highest, perKey;
        _keycodeRange(_display, &lowest, &highest);
        var keysyms = _getMapping(_display, (byte)lowest, highest - lowest + 1, &perKey);
        try
        {
            for (var code = highest; code >= lowest; code--)
            {
                if (TypesNothing(keysyms + ((code - lowest) * perKey), perKey))
                {
                    return (byte)code;
                }
            }
        }
        finally
        {
            _free(keysyms);
        }

        throw new DesktopException("The keyboard has no key to spare for a character that is on none of its keys.");
    }

    private static bool TypesNothing(nuint* levels, int count)
    {
        for (var level = 0; level < count; level++)
        {
            if (levels[level] != 0)
            {
                return false;
            }
        }

        return true;
    }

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
