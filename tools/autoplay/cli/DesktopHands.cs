using System.Diagnostics;
using Vestrel.Desktop;

namespace Vestrel.Autoplay;

/// <summary>
/// Plays with the desktop's own mouse and keyboard, so that every tap reaches the game as a player's click does: through the desktop,
/// the window's events and the engine's pointer, at the window's true speed.
/// </summary>
internal sealed class DesktopHands(Func<GameWindow> window) : IHands, IDisposable
{
    /// <summary>How many frames a hand takes to bring the mouse across to a target: about a sixth of a second.</summary>
    private const int TravelFrames = 10;

    /// <summary>How long typing waits for the window to take text: about a second.</summary>
    private const int WaitingFrames = 60;

    /// <summary>How many frames in a row the window must have taken text before the first character.</summary>
    private const int SteadyFrames = 2;

    /// <summary>How far apart a repeat's release and press reach the X server.</summary>
    private const int RepeatGapMilliseconds = 3;

    // Longer than a frame may take: with less than this left of a repeat's gap, the hands wait it out rather than run another frame.
    private const double FrameAllowance = 0.02;

    private readonly SyntheticInput _desktop = new();
    private Vector2? _at;

    public bool Approach(Vector2 point)
    {
        Move(point);
        return true;
    }

    /// <summary>Quickly away, slowly in, as a hand homes in on a target.</summary>
    public void Travel(Vector2 point, Action frame)
    {
        var from = _at ?? point;
        for (var step = 1; step <= TravelFrames; step++)
        {
            var done = (float)step / TravelFrames;
            Move(Vector2.Lerp(from, point, 1 - ((1 - done) * (1 - done))));
            frame();
        }
    }

    public void Press(Vector2 point)
    {
        Move(point);
        _desktop.SetButton(SyntheticInput.Button.Left, down: true);
    }

    public void Move(Vector2 point)
    {
        _at = point;
        _desktop.MoveTo(window().ToDesktop(point));
    }

    public void Release(Vector2 point)
    {
        Move(point);
        _desktop.SetButton(SyntheticInput.Button.Left, down: false);
    }

    public void Wheel(Vector2 point, float notches)
    {
        Move(point);
        var button = notches > 0 ? SyntheticInput.Button.WheelUp : SyntheticInput.Button.WheelDown;
        for (var left = (int)MathF.Round(MathF.Abs(notches)); left > 0; left--)
        {
            _desktop.SetButton(button, down: true);
            _desktop.SetButton(button, down: false);
        }
    }

    public void PressKey(Key key, KeyModifiers modifiers)
    {
        _desktop.SetModifiers(modifiers, down: true);
        _desktop.SetKey(key, down: true);
    }

    /// <summary>
    /// A held key's repeat as a busy desktop sends it: a release and a new press, a few milliseconds apart, so that the window cannot
    /// take the two for one repeat, as it does where the X server stamps them with the same moment. The key is down again at once, or
    /// after the gap given, the game's frames going on meanwhile, so that the release and the press may come in frames of their own.
    /// </summary>
    public void RepeatKey(Key key, KeyModifiers modifiers, double? gap, Action frame)
    {
        _desktop.SetKey(key, down: false);
        var (since, seconds) = (Stopwatch.StartNew(), gap ?? RepeatGapMilliseconds / 1000.0);
        while (seconds - since.Elapsed.TotalSeconds > FrameAllowance)
        {
            frame();
        }

        Thread.Sleep(TimeSpan.FromSeconds(Math.Max(0, seconds - since.Elapsed.TotalSeconds)));
        _desktop.SetKey(key, down: true);
    }

    public void ReleaseKey(Key key, KeyModifiers modifiers)
    {
        _desktop.SetKey(key, down: false);
        _desktop.SetModifiers(modifiers, down: false);
    }

    /// <summary>
    /// A character at a time, each taken by the game before the next: one on no key borrows the same spare key. As a player looks
    /// for the caret before typing, it first waits for the window to be open, to have the keyboard and to take text, and to have
    /// kept it for a frame since: what the desktop sent as the window opened, such as the mouse arriving over it, has been taken.
    /// </summary>
    /// <exception cref="StepFailedException">The window did not come to take text within a second.</exception>
    public void Type(string text, Action frame)
    {
        for (var (waited, steady) = (0, 0); steady < SteadyFrames; waited++)
        {
            if (waited == WaitingFrames)
            {
                throw new StepFailedException("the window did not take text from the keyboard");
            }

            frame();
            steady = window() is { TakesText: true } ? steady + 1 : 0;
        }

        foreach (var character in text.EnumerateRunes())
        {
            _desktop.Type(character.ToString());
            frame();
        }
    }

    public void Dispose() => _desktop.Dispose();
}
