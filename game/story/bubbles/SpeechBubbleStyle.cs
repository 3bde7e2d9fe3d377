namespace Vestrel.Folivar.Story;

/// <summary>Episode files give the style of a line as its number.</summary>
public enum SpeechBubbleStyle
{
    Speaking = 0,
    Thinking = 1,
    Shout = 2,
    Dream = 3,
    Whisper = 4,
    Weak = 5,
    Negative = 6,
    Thoughts = 7,
}
