namespace Vestrel.Engine;

/// <summary>How readily keys begin on a control, in the order in which they are tried.</summary>
public enum FirstFocus
{
    /// <summary>What the screen is for: the button that creates, claims or accepts.</summary>
    Main,

    Usual,

    /// <summary>A way back or out, or a purchase.</summary>
    Last,
}
