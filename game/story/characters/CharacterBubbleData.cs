namespace Vestrel.Folivar.Story;

/// <summary>Where in the world a character's bubbles belong.</summary>
public readonly record struct CharacterBubbleData(
    Vector3 SpeechBubblePosition,
    Vector3 ComicBubblePosition,
    SpeechBubbleTailDirection SpeechTailDirection);

public enum SpeechBubbleTailDirection
{
    Up,
    Down,
}
