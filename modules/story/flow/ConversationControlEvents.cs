namespace Vestrel.Story;

/// <summary>A request to the running interpreter, which calls back when it has acted on it.</summary>
public abstract class ConversationControlEvent(object? sender, Action? callbackFunction) : EventData(sender)
{
    public Action? CallbackFunction { get; } = callbackFunction;
}

/// <summary>Go on to the next blocking instruction.</summary>
public sealed class ForwardConversation(object? sender, Action? callbackFunction) : ConversationControlEvent(sender, callbackFunction);

/// <summary>Go back to the previous blocking instruction. Only debug runs listen.</summary>
public sealed class BackTrackConversation(object? sender, Action? callbackFunction) : ConversationControlEvent(sender, callbackFunction);

/// <summary>Go on to the end.</summary>
public sealed class SkipConversation(object? sender, Action? callbackFunction) : ConversationControlEvent(sender, callbackFunction);
