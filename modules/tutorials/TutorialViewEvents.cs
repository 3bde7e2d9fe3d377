namespace Vestrel.Tutorials;

/// <summary>Sent by a tutorial's view when it has been set up.</summary>
public sealed class TutorialViewOpenedEvent(object? sender) : EventData(sender);

/// <summary>Sent by a tutorial's view when it goes.</summary>
public sealed class TutorialViewClosedEvent(object? sender) : EventData(sender);
