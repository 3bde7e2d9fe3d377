namespace Vestrel.Folivar.Story;

/// <summary>The player has been signed up to be told when an episode comes out.</summary>
public sealed class EpisodeNotifyingChanged(object? sender, int episodeId) : EventData(sender)
{
    public int EpisodeId { get; } = episodeId;
}

/// <summary>The player has asked to be told of a new episode.</summary>
public sealed class NotifyMeEvent(object? sender, int storyId, int episodeId, string placement, bool isComingSoon) : EventData(sender)
{
    public int StoryId { get; } = storyId;

    public int EpisodeId { get; } = episodeId;

    public string Placement { get; } = placement;

    public bool IsComingSoon { get; } = isComingSoon;
}

public sealed class ShelfStoriesUpdated(object? sender, ShelfType shelfType) : EventData(sender)
{
    public ShelfType ShelfType { get; } = shelfType;
}

public sealed class MyBooksUpdated(object? sender, int storyId, bool storyAdded) : EventData(sender)
{
    public int StoryId { get; } = storyId;

    public bool StoryAdded { get; } = storyAdded;
}
