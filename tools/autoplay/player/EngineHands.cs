namespace Vestrel.Autoplay;

/// <summary>Puts a finger on the engine beneath the window, where no desktop can lose or reorder it.</summary>
public sealed class EngineHands : IHands
{
    public static readonly EngineHands Instance = new();

    public bool Approach(Vector2 point) => false;

    public void Travel(Vector2 point, Action frame)
    {
    }

    public void Press(Vector2 point) => HostInput.PressPointer(point, device: PointerDevice.Touch);

    public void Move(Vector2 point) => HostInput.MovePointer(point, PointerDevice.Touch);

    public void Release(Vector2 point) => HostInput.ReleasePointer(point, device: PointerDevice.Touch);

    public void Wheel(Vector2 point, float notches)
    {
        HostInput.MovePointer(point);
        HostInput.TurnWheel(new Vector2(0, notches));
    }

    public void PressKey(Key key, KeyModifiers modifiers) => HostInput.PressKey(key, modifiers);

    public void ReleaseKey(Key key, KeyModifiers modifiers) => HostInput.ReleaseKey(key);

    /// <summary>
    /// The release and the press in one frame; with a gap, the press as many frames later as the gap takes, stamped as coming that long
    /// after the release, as a window stamps them.
    /// </summary>
    public void RepeatKey(Key key, KeyModifiers modifiers, double? gap, Action frame)
    {
        HostInput.ReleaseKey(key);
        var frames = gap is { } seconds ? (int)Math.Ceiling((seconds / Player.FrameSeconds) - 0.001) : 0;
        for (var left = frames; left > 0; left--)
        {
            frame();
        }

        HostInput.PressKey(key, modifiers, secondsAgo: (frames * Player.FrameSeconds) - (gap ?? 0));
    }

    public void Type(string text, Action frame) => HostInput.TypeText(text);
}
