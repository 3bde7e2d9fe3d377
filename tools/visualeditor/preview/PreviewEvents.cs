namespace Vestrel.Folivar.VisualEditor;

/// <summary>The editor's look has changed, and the preview should show it.</summary>
internal sealed class CharacterLookUpdatedEvent(object sender) : EventData(sender);

internal sealed class CharacterCaptureRequestedEvent(object sender) : EventData(sender);
