namespace Vestrel.Folivar.Story;

/// <summary>What all parts of the conversation scene must agree on. It outlives the scene.</summary>
public sealed class ConversationModeAccessor : ISafeAreaChangedEvent
{
    public ConversationMode ConversationMode { get; set; }

    public ZoomLevel ZoomLevel { get; set; }

    /// <summary>The text of the tag over each character, by character id.</summary>
    public Dictionary<int, string> CharacterTags { get; set; } = [];

    public SafeAreaHandler SafeAreaHandler => field ??= new SafeAreaHandler(this);

    public void OnSafeAreaChanged(SafeAreaHandler handler) => EventQueue.CallEvent(new ConversationSafeAreaChanged(handler));
}

/// <summary>Sent by the safe-area handler when the room for bubbles has changed.</summary>
public sealed class ConversationSafeAreaChanged(object sender) : EventData(sender);
