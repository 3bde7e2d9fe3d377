namespace Vestrel.Folivar.Story;

/// <summary>What a story's read button offers.</summary>
public enum StoryProgressState
{
    StartConversation,
    ContinueConversation,
    ComingSoon,
    ReplayStory,
}

/// <summary>What comes next in a story. Only an episode that is yet to be started has a price.</summary>
public readonly record struct NextConversationData(
    int NextConversationId, int NextConversationIndex, StoryProgressState StoryProgressState, ResourceItem? ReadingPrice = null);
