namespace Vestrel.Folivar.VisualEditor;

/// <summary>A stored record was put on the editor's look.</summary>
internal abstract class LookLoadedEvent(object sender) : EventData(sender);

internal sealed class ItemProfileLoadedEvent(object sender) : LookLoadedEvent(sender);

internal sealed class NpcLookLoadedEvent(object sender) : LookLoadedEvent(sender);

internal sealed class PremadeLookProfileLoadedEvent(object sender) : LookLoadedEvent(sender);
