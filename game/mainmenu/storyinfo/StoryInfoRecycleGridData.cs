namespace Vestrel.Folivar.MainMenu;

/// <summary>A row of a story's episode list.</summary>
/// <param name="ConversationProfile">Nothing for an episode that has not been announced.</param>
/// <param name="Shelf">Where the player came from, for analytics.</param>
public abstract record StoryInfoRecycleGridData(StoryProfile StoryProfile, ConversationProfile? ConversationProfile, int CellIndex, string Shelf)
    : IMultiTypeExpandableRecycleGridCellData
{
    public const float RowHeight = 112;

    // Not the episode's id: rows without a record would share one.
    public int Id => CellIndex;

    public bool IsDirty { get; set; }

    public float CollapsedSize => RowHeight;

    public abstract float ExpandedSize { get; }

    public abstract Type CellType { get; }
}

public sealed record MainStoryInfoRecycleGridCellData(
    StoryProfile StoryProfile, ConversationProfile? ConversationProfile, int CellIndex, string Shelf, Func<Task> ReplayStoryAction)
    : StoryInfoRecycleGridData(StoryProfile, ConversationProfile, CellIndex, Shelf)
{
    private const float MainStoryInfoExpandedSize = 624;

    public override float ExpandedSize => MainStoryInfoExpandedSize;

    public override Type CellType => typeof(MainEpisodeStoryInfoRecycleGridCell);
}

public sealed record RegularStoryInfoRecycleGridCellData(
    StoryProfile StoryProfile, ConversationProfile? ConversationProfile, int CellIndex, string Shelf, bool IsChapterFinished)
    : StoryInfoRecycleGridData(StoryProfile, ConversationProfile, CellIndex, Shelf)
{
    private const float RegularStoryInfoExpandedSize = 320;
    private const float RegularStoryInfoExpandedChapterFinishedSize = 420;

    public override float ExpandedSize => IsChapterFinished ? RegularStoryInfoExpandedChapterFinishedSize : RegularStoryInfoExpandedSize;

    public override Type CellType => typeof(RegularEpisodeStoryInfoRecycleGridCell);
}
