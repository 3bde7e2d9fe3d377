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

    public void RepeatKey(Key key, KeyModifiers modifiers, double? gap)
    {
        HostInput.ReleaseKey(key, secondsAgo: gap ?? 0);
        HostInput.PressKey(key, modifiers);
    }

    public void Type(string text, Action frame) => HostInput.TypeText(text);
}
