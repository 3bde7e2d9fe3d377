namespace Vestrel.Engine;

/// <summary>
/// The clocks of readiness, one set for keys, the pointer and touch alike. A control that decides is either held, and shows it, or
/// takes the next aimed press or Enter; these say how long each kind of hold lasts.
/// </summary>
public static class Readiness
{
    /// <summary>
    /// How long a control that decides stands shown, still and uncovered before it takes a press: the quarter of a second that the eye
    /// needs to find something new, so that what a popup shows in passing, before it jumps or grows, is not yet there.
    /// </summary>
    public const float SettleSeconds = 0.25f;

    /// <summary>
    /// How long the ring stands on a control that decides, counted from its arrival there and from the last key, before Enter or Space
    /// presses it: twice a reader's rhythm. Keys that read on come faster than this, and the key that takes the ring onto a Buy is one
    /// of them (Right reads on too), so a stream of them never presses what the ring comes to on its way.
    /// </summary>
    public const float RestSeconds = 0.8f;

    /// <summary>
    /// A reader's rhythm: a press at the spot of the press before, sooner than this, only reads on, and never decides. A pointer that
    /// has rested on a control this long has had time to read it.
    /// </summary>
    public const float ReadingSeconds = 2;

    /// <summary>
    /// How soon a second press at the spot of a click, within <see cref="ReaderReach"/> of it, makes a double click of it, for a list and
    /// a text field alike.
    /// </summary>
    public const float DoubleClickSeconds = 0.5f;

    /// <summary>
    /// How near the press before, in screen units, a reader's next press lands: a hand that only reads on presses one spot, give or
    /// take a few pixels, and a pointer that went further than this has moved.
    /// </summary>
    public const float ReaderReach = 16;
}
