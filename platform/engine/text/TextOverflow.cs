namespace Vestrel.Engine;

/// <summary>What becomes of text that its label has no room for.</summary>
public enum TextOverflow
{
    Overflow,
    Truncate,
    Ellipsis,
}
