namespace Vestrel.Folivar.Story;

/// <summary>Raised synchronously once a story has been taken back to a snapshot, so that the game is saved at once.</summary>
public sealed class StorySnapshotLoadedEvent(object? sender) : EventData(sender);
