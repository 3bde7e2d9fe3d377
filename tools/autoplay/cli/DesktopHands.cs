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

    /// <summary>How often the desktop repeats a held key, in seconds: X's own rate, 25 a second.</summary>
    private const double RepeatInterval = 0.04;

    /// <summary>The least time a repeated key is down before its next repeat lets it go, where a gap leaves less of the interval.</summary>
    private const double RepeatDown = 0.01;

    private readonly SyntheticInput _desktop = new();
    private Vector2? _at;
    private KeyRepeats? _repeating;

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
    /// A held key's repeats as a busy desktop sends them: from now until the key is let go, the desktop repeats it by itself, on its own
    /// clock and 25 times a second as X does unless told otherwise, each repeat a release and a new press a few milliseconds apart, or
    /// the gap given, so that the window cannot take the two for one repeat, as it does where the X server stamps them with the same
    /// moment. The repeats keep no step with the frames: a release and its press fall in one frame or in frames of their own, as they
    /// come to a player's window.
    /// </summary>
    public void RepeatKey(Key key, KeyModifiers modifiers, double? gap, Action frame)
    {
        if (_repeating is null)
        {
            var seconds = gap ?? RepeatGapMilliseconds / 1000.0;
            _repeating = new KeyRepeats(key, TimeSpan.FromSeconds(seconds), TimeSpan.FromSeconds(Math.Max(RepeatInterval, seconds + RepeatDown)));
        }
    }

    public void ReleaseKey(Key key, KeyModifiers modifiers)
    {
        StopRepeats();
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

    public void Dispose()
    {
        StopRepeats();
        _desktop.Dispose();
    }

    private void StopRepeats()
    {
        _repeating?.Dispose();
        _repeating = null;
    }

    /// <summary>
    /// The desktop's repeats of a held key, sent on a thread of their own through a connection of their own to the X server, so that
    /// nothing the frames do spaces them. Disposing stops them with the key down, as it was when they began.
    /// </summary>
    private sealed class KeyRepeats : IDisposable
    {
        private readonly CancellationTokenSource _stop = new();
        private readonly Thread _thread;

        public KeyRepeats(Key key, TimeSpan gap, TimeSpan interval)
        {
            _thread = new Thread(() => Send(key, gap, interval, _stop.Token)) { IsBackground = true, Name = "Key repeats" };
            _thread.Start();
        }

        public void Dispose()
        {
            _stop.Cancel();
            _thread.Join();
            _stop.Dispose();
        }

        private static void Send(Key key, TimeSpan gap, TimeSpan interval, CancellationToken stop)
        {
            using var desktop = new SyntheticInput();
            var clock = Stopwatch.StartNew();
            for (var next = interval; !stop.WaitHandle.WaitOne(Until(next)); next += interval)
            {
                desktop.SetKey(key, down: false);
                Thread.Sleep(gap);
                desktop.SetKey(key, down: true);
            }

            TimeSpan Until(TimeSpan moment) => moment - clock.Elapsed is var left && left > TimeSpan.Zero ? left : TimeSpan.Zero;
        }
    }
}
