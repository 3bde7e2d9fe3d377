/*
 * Selects a snapshot's file suffix and whether saving it records the episode.
 */
namespace Vestrel.Folivar.Story;

public enum StorySnapshotType
{
    EpisodeEnd,
    Checkpoint,
    DecisionPoint,
}
