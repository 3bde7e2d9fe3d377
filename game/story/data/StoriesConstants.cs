namespace Vestrel.Folivar.Story;

public static class StoriesConstants
{
    /// <summary>Stories for trying things out: only debug runs show them, and their progress does not outlive a run.</summary>
    public static IReadOnlyList<int> DevelopmentStories { get; } = [9999, 19999];

    public static bool CheckShowingDevelopmentStory(int storyProfileId) => Runtime.IsDebug || !DevelopmentStories.Contains(storyProfileId);
}
