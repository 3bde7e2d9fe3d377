namespace Vestrel.Engine;

/// <summary>How readily keys begin on a control, in the order in which they are tried.</summary>
public enum FirstFocus
{
    /// <summary>
    /// A page that keys read on, such as a story's or a "Tap to continue" card: keys begin here before any other control, though arrows
    /// never lead to it, and it hears the very key that brings the focus to it.
    /// </summary>
    Page,

    /// <summary>What the screen is for: the button that creates, claims or accepts.</summary>
    Main,

    Usual,

    /// <summary>A way back or out, or a purchase.</summary>
    Last,

    /// <summary>
    /// A way out of what the player is in the middle of, such as a story: keys never begin on it, so that no Enter leaves unasked. Tab
    /// and the arrows still reach it.
    /// </summary>
    Never,
}
