/*
 * Names the bubble and frame styles that CharacterProfile casts from stored numbers, so their
 * order matters.
 */
namespace Vestrel.Folivar.Character;

public enum BubbleColor
{
    Default,
    Green,
    Blue,
    Pink,
    Purple,
}

public enum FrameShape
{
    Square,
    Oval,
}

public enum FrameMood
{
    Neutral,
    Happy,
    Angry,
    Sad,
}
