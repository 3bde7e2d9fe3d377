namespace Vestrel.Autoplay;

/// <summary>Where the player's taps and keys enter the game.</summary>
public interface IHands
{
    void Press(Vector2 point);

    void Move(Vector2 point);

    void Release(Vector2 point);

    void Wheel(Vector2 point, float notches);

    void PressKey(Key key, KeyModifiers modifiers);

    void ReleaseKey(Key key, KeyModifiers modifiers);

    void Type(string text);
}
