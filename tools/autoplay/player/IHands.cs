namespace Vestrel.Autoplay;

/// <summary>Where the player's taps and keys enter the game.</summary>
public interface IHands
{
    /// <summary>Brings the pointer over the point before a press, as a mouse must travel there; a finger lands at once.</summary>
    /// <returns>Whether the pointer moved, and the game should see a frame of it before the press.</returns>
    bool Approach(Vector2 point);

    /// <summary>
    /// Moves the pointer over the point the way a hand moves a mouse, along the way and a frame at a time, and leaves it resting there.
    /// A finger has no pointer to move until it lands.
    /// </summary>
    /// <param name="frame">Runs a frame, between one stretch of the way and the next.</param>
    void Travel(Vector2 point, Action frame);

    void Press(Vector2 point);

    void Move(Vector2 point);

    void Release(Vector2 point);

    void Wheel(Vector2 point, float notches);

    void PressKey(Key key, KeyModifiers modifiers);

    void ReleaseKey(Key key, KeyModifiers modifiers);

    /// <summary>
    /// A held key's repeat, as a window sends it: a desktop repeats a held key by itself, from the first call on until the key is let
    /// go, on its own clock; beneath the window each call is one repeat, a release and a new press, as a window under load may send it.
    /// A gap, in seconds, puts that much time between the two, as a busy desktop or a remote display spaces them, while frames go on.
    /// </summary>
    /// <param name="frame">Runs a frame, for hands that let the game go on between the release and the press.</param>
    void RepeatKey(Key key, KeyModifiers modifiers, double? gap, Action frame);

    /// <param name="frame">Runs a frame, for hands whose keys the game must take one at a time.</param>
    void Type(string text, Action frame);
}
