namespace Vestrel.Folivar.Story;

/// <summary>A tap on the chat that hit none of its buttons. Unlike a tap on the comic, it does not end a line.</summary>
public sealed class ChatTappedEvent(object sender) : EventData(sender);
