/*
 * Saves a snapshot of the story being read and calls Finish only once the save has completed. The
 * sealed types differ just in the snapshot type they hand to the shared base, which decides the
 * file and the episode index recorded.
 */
namespace Vestrel.Folivar.Story;

/// <summary>Marks the place that an early ending replays from. Passed silently, it writes nothing.</summary>
public abstract class SnapshotInstruction(StorySnapshotController storySnapshotController, StorySnapshotType snapshotType) : Instruction
{
    protected override void Execute(IConversationContext context) => SaveAndFinish().Forget();

    private async Task SaveAndFinish()
    {
        await storySnapshotController.SaveCurrentlyReadingStorySnapshot(snapshotType);
        Finish();
    }
}

public sealed class CheckpointInstruction(StorySnapshotController storySnapshotController)
    : SnapshotInstruction(storySnapshotController, StorySnapshotType.Checkpoint);

public sealed class DecisionPointInstruction(StorySnapshotController storySnapshotController)
    : SnapshotInstruction(storySnapshotController, StorySnapshotType.DecisionPoint);
