namespace Vestrel.Folivar.Story;

/// <summary>The numbers are those of the same-named styles of a line.</summary>
public enum NarrationBubbleStyle
{
    Default = 0,
    Shout = 2,
    Whisper = 4,
    Negative = 6,
    Thoughts = 7,
}
