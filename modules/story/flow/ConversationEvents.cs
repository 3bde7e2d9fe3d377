/*
 * Carries the news of a conversation's course as event objects whose own values are set once, at
 * construction. The interpreter raises the started and instruction started events through its
 * scheduler, and the finished event through EventQueue.
 */
namespace Vestrel.Story;

public sealed class StoryEngineReadyEvent(object? sender) : EventData(sender);

public sealed class InitiateConversationEventData(object? sender, int conversationId, int instructionId, bool fromBeginning)
    : EventData(sender)
{
    public int ConversationId { get; } = conversationId;

    public int InstructionId { get; } = instructionId;

    public bool FromBeginning { get; } = fromBeginning;
}

public sealed class ConversationLoadingStartedEvent(object? sender, int conversationId) : EventData(sender)
{
    public int ConversationId { get; } = conversationId;
}

public sealed class ConversationLoadingFinishedEvent(object? sender, int conversationId, bool success) : EventData(sender)
{
    public int ConversationId { get; } = conversationId;

    public bool Success { get; } = success;
}

/// <summary>Saved progress has been retraced, and the first instruction starts in the next frame.</summary>
public sealed class ConversationStartedEvent(object? sender) : EventData(sender);

/// <summary>Raised for instructions that are shown, not for those passed silently.</summary>
public sealed class ConversationInstructionStartedEvent(object? sender, int conversationId, bool isBlocking) : EventData(sender)
{
    public int ConversationId { get; } = conversationId;

    /// <summary>
    /// True when the instruction's type is among the interpreter's blocking types, which are just
    /// "choice" unless others are given.
    /// </summary>
    public bool IsBlocking { get; } = isBlocking;
}

/// <summary>
/// Raised after the reader's closing task and the interpreter's OnConversationFinished. Stopping a
/// conversation does not raise it.
/// </summary>
public sealed class ConversationFinishedEvent(object? sender, int conversationId) : EventData(sender)
{
    public int ConversationId { get; } = conversationId;
}

public sealed class ConversationEndRewardReceivedEvent(object? sender, int conversationId, IEnumerable<ResourceItem> rewards, int storyId)
    : EventData(sender)
{
    public int ConversationId { get; } = conversationId;

    /// <summary>
    /// The sequence is held as given, so a lazy one runs again for each listener that enumerates
    /// it.
    /// </summary>
    public IEnumerable<ResourceItem> Rewards { get; } = rewards;

    public int StoryId { get; } = storyId;
}

public sealed class ChoiceSelectedEvent(object? sender, int selectedIndex) : EventData(sender)
{
    public int SelectedIndex { get; } = selectedIndex;
}

public sealed class ConversationTap(object? sender) : EventData(sender);
