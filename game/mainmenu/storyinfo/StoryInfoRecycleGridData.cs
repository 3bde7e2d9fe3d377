using static Vestrel.Folivar.MainMenu.StoryInfoRecycleGridDataConstants;

namespace Vestrel.Folivar.MainMenu;

/// <summary>The heights of the episode list's rows.</summary>
public static class StoryInfoRecycleGridDataConstants
{
    public const float MainStoryInfoCollapsedSize = 112;
    public const float MainStoryInfoExpandedSize = 624;
    public const float RegularStoryInfoCollapsedSize = 112;
    public const float RegularStoryInfoExpandedSize = 320;
    public const float RegularStoryInfoExpandedChapterFinishedSize = 420;
}

/// <summary>A row of a story's episode list.</summary>
/// <param name="ConversationProfile">Nothing for an episode that has not been announced.</param>
/// <param name="Shelf">Where the player came from, for analytics.</param>
public abstract record StoryInfoRecycleGridData(
    StoryProfile StoryProfile, ConversationProfile? ConversationProfile, int CellIndex, string Shelf)
    : IMultiTypeExpandableRecycleGridCellData
{
    // Not the episode's id: rows without a record would share one.
    public int Id => CellIndex;

    public bool IsDirty { get; set; }

    /// <summary>An episode that is announced, or only awaited, and cannot be read yet.</summary>
    public bool IsToCome => CellIndex >= StoryProfile.AvailableConversationsCount;

    public abstract float CollapsedSize { get; }

    public abstract float ExpandedSize { get; }

    public abstract Type CellType { get; }
}

public sealed record MainStoryInfoRecycleGridCellData(
    StoryProfile StoryProfile, ConversationProfile? ConversationProfile, int CellIndex, string Shelf, Func<Task> ReplayStoryAction)
    : StoryInfoRecycleGridData(StoryProfile, ConversationProfile, CellIndex, Shelf)
{
    public override float CollapsedSize => MainStoryInfoCollapsedSize;

    public override float ExpandedSize => MainStoryInfoExpandedSize;

    public override Type CellType => typeof(MainEpisodeStoryInfoRecycleGridCell);
}

public sealed record RegularStoryInfoRecycleGridCellData(
    StoryProfile StoryProfile, ConversationProfile? ConversationProfile, int CellIndex, string Shelf, bool IsChapterFinished)
    : StoryInfoRecycleGridData(StoryProfile, ConversationProfile, CellIndex, Shelf)
{
    public override float CollapsedSize => RegularStoryInfoCollapsedSize;

    public override float ExpandedSize => IsChapterFinished ? RegularStoryInfoExpandedChapterFinishedSize : RegularStoryInfoExpandedSize;

    public override Type CellType => typeof(RegularEpisodeStoryInfoRecycleGridCell);
}
