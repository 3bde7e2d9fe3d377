namespace Vestrel.Folivar.Story;

/// <summary>The episode that is open, for the reading scene to look at. It is not saved.</summary>
public sealed class ReadingState
{
    public const int InvalidId = -1;

    public bool IsReading => ReadingStoryId != InvalidId;

    /// <summary>Keeps its value after the reading has ended, for the end screens.</summary>
    public bool IsFirstReading { get; set; }

    public int ReadingStoryId { get; set; } = InvalidId;

    public StoryState? ReadingStoryState { get; set; }

    public StoryProfile? ReadingStoryProfile { get; set; }

    public int ReadingConversationId { get; set; } = InvalidId;

    public ConversationState? ReadingConversationState { get; set; }

    public MutableResourceItem? EndConversationReward { get; set; }

    /// <summary>For callers that only run inside an episode.</summary>
    public StoryState RequireStoryState() => ReadingStoryState ?? throw new InvalidOperationException("No story is being read.");

    public void StartReading(
        StoryState storyState,
        StoryProfile storyProfile,
        ConversationState conversationState,
        MutableResourceItem? endConversationReward,
        bool isFirstReading)
    {
        ReadingStoryId = storyState.StoryId;
        ReadingStoryState = storyState;
        ReadingStoryProfile = storyProfile;
        ReadingConversationId = conversationState.ConversationId;
        ReadingConversationState = conversationState;
        EndConversationReward = endConversationReward;
        IsFirstReading = isFirstReading;
    }

    public void StopReading()
    {
        ReadingStoryId = InvalidId;
        ReadingStoryState = null;
        ReadingStoryProfile = null;
        ReadingConversationId = InvalidId;
        ReadingConversationState = null;
        EndConversationReward = null;
    }

    public void QueueReadingEndedEvent(object sender, bool isEpisodeCompleted)
    {
        if (CreateReadingEndedEvent(sender, isEpisodeCompleted) is { } ended)
        {
            EventQueue.CallEvent(ended);
        }
    }

    /// <summary>Null when no episode is open.</summary>
    public ReadingEndedEvent? CreateReadingEndedEvent(object sender, bool isEpisodeCompleted)
    {
        if (ReadingStoryState is not { } story || ReadingConversationState is not { } episode)
        {
            return null;
        }

        // Finishing an episode has already advanced the index, which is then that episode's number.
        var episodeNumber = isEpisodeCompleted ? story.ConversationIndex : story.ConversationIndex + 1;
        int? instructionId = isEpisodeCompleted ? null : episode.CurrentInstructionId;
        return new ReadingEndedEvent(sender, ReadingStoryId, episodeNumber, IsFirstReading, instructionId);
    }
}
