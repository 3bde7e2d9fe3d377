namespace Vestrel.Folivar.Story;

/// <summary>The story number says how many stories the player has started, this one included.</summary>
public sealed class StoryStartedEvent(object? sender, int storyId, int storyNumber) : EventData(sender)
{
    public int StoryId { get; } = storyId;

    public int StoryNumber { get; } = storyNumber;
}

/// <summary>Episode numbers count from 1. There is an instruction id when an unfinished episode is continued.</summary>
public sealed class EpisodeStartedEvent(
    object? sender, int storyId, int episodeNumber, bool firstReading, string placement, int? instructionId)
    : EventData(sender)
{
    public int StoryId { get; } = storyId;

    public int EpisodeNumber { get; } = episodeNumber;

    public bool FirstReading { get; } = firstReading;

    public string Placement { get; } = placement;

    public int? InstructionId { get; } = instructionId;
}

/// <summary>Episode numbers count from 1. There is an instruction id when the episode was left unfinished.</summary>
public sealed class ReadingEndedEvent(object? sender, int storyId, int episodeNumber, bool firstReading, int? instructionId)
    : EventData(sender)
{
    public int StoryId { get; } = storyId;

    public int EpisodeNumber { get; } = episodeNumber;

    public bool FirstReading { get; } = firstReading;

    public int? InstructionId { get; } = instructionId;

    public bool IsEpisodeCompleted => InstructionId is null;
}

/// <summary>The view that follows an episode has been chosen.</summary>
public sealed class NextEpisodeCheckCompleted(object? sender, bool isEarlyEnding) : EventData(sender)
{
    public bool IsEarlyEnding { get; } = isEarlyEnding;
}

public sealed class StoryCompletedEvent(object? sender, int storyId, bool isEarlyEnding, int endingsCount) : EventData(sender)
{
    public int StoryId { get; } = storyId;

    public bool IsEarlyEnding { get; } = isEarlyEnding;

    public int EndingsCount { get; } = endingsCount;
}

public sealed class StoryResetEvent(object? sender, int storyId, string placement) : EventData(sender)
{
    public int StoryId { get; } = storyId;

    public string Placement { get; } = placement;
}
