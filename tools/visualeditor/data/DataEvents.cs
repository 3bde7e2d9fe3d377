/*
 * Declares the messages that ask for a load, of everything or of one kind of data, and those that
 * report its start, success or failure. They carry only their sender, so the loaded data must be
 * fetched elsewhere.
 */
namespace Vestrel.Folivar.VisualEditor;

internal sealed class EditorDataLoadRequestedEvent(object sender) : EventData(sender);

internal sealed class ProfilesLoadRequestedEvent(object sender) : EventData(sender);

internal sealed class ParametersLoadRequestedEvent(object sender) : EventData(sender);

internal sealed class LookConfigLoadRequestedEvent(object sender) : EventData(sender);

internal sealed class AssetCatalogRebuildRequestedEvent(object sender) : EventData(sender);

/// <summary>Delivered at once, before a requested load begins.</summary>
internal sealed class EditorDataLoadingStartedEvent(object sender) : EventData(sender);

internal sealed class EditorDataLoadedEvent(object sender) : EventData(sender);

internal sealed class EditorDataLoadFailedEvent(object sender) : EventData(sender);
