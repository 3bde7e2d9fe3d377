/*
 * Defines the messages that tell of taps, skipping and other happenings while a story is read.
 * They hold no logic: values are set at construction and have no setters, and several events say
 * all they have to say by their type alone.
 */
namespace Vestrel.Folivar.Story;

/// <summary>A tap on the comic, which moves the story on.</summary>
public sealed class UserTappedEvent(object? sender, bool showTap) : EventData(sender)
{
    /// <summary>
    /// For a tap with a known place on the screen; it always asks for the tap to be shown.
    /// </summary>
    public UserTappedEvent(object? sender, Vector2 screenTapPosition)
        : this(sender, showTap: true) => ScreenTapPosition = screenTapPosition;

    /// <summary>
    /// Keeps its default value when the event is made with the bool constructor, so that value does
    /// not prove a tap at that spot.
    /// </summary>
    public Vector2 ScreenTapPosition { get; }

    public bool ShowTap { get; } = showTap;
}

public sealed class EmojiCountUpdatedEvent(object? sender, int emojiId, int count, int storyId) : EventData(sender)
{
    public int EmojiId { get; } = emojiId;

    public int Count { get; } = count;

    public int StoryId { get; } = storyId;
}

public sealed class NoteDeletedEvent(object? sender, string key) : EventData(sender)
{
    public string Key { get; } = key;
}

public sealed class StoryPointEvent(object? sender, string pointName) : EventData(sender)
{
    public string PointName { get; } = pointName;
}

public sealed class FastForwardEvent(object? sender) : EventData(sender);

public sealed class RewindEvent(object? sender) : EventData(sender);

public sealed class SkipProgressAvailableEvent(object? sender) : EventData(sender);

/// <summary>Raised synchronously when the hold ring shows, so that the release is not taken for a tap.</summary>
public sealed class SkipProgressStartedEvent(object? sender) : EventData(sender);

public sealed class ProgressSkippedEvent(object? sender, int storyId, int instructionId) : EventData(sender)
{
    public int StoryId { get; } = storyId;

    public int InstructionId { get; } = instructionId;
}
