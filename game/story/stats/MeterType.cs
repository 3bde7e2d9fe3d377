namespace Vestrel.Folivar.Story;

/// <summary>A relationship meter's id is a character's; a personality meter's id is its position in the story's list.</summary>
public enum MeterType
{
    Relationship = 0,
    Personality = 1,
}
