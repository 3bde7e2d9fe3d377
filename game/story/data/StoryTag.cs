namespace Vestrel.Folivar.Story;

/// <summary>The label on a story's cover.</summary>
public enum StoryTag
{
    None,
    New,
    Updated,
}
