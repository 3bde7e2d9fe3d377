/*
 * Tell listeners which end screen has come up, with nothing but the sender.
 */
namespace Vestrel.Folivar.Story;

public sealed class EpisodeEndShown(object? sender) : EventData(sender);

public sealed class NextToReadShown(object? sender) : EventData(sender);

public sealed class RestartEpisodeShown(object? sender) : EventData(sender);
