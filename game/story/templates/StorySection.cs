/*
 * Adds the instructions for branching, checkpoints, notes, meters and endings to the stage's
 * factory. Their controllers come from the shared story, not from the scene.
 */
using Vestrel.Story.Extensions;

namespace Vestrel.Folivar.Story;

/// <summary>The instruction kinds that steer and record the story without needing anything of the stage.</summary>
public static class StorySection
{
    public static void Build(SharedAssets shared, Stage stage)
    {
        var kinds = stage.Instructions;
        kinds.Add("if", () => new IfInstruction());
        kinds.Add("note", () => new NoteInstruction());
        kinds.Add("spawn", () => new SpawnInstruction(kinds));
        // Require runs inside the lambda, so the controller is looked up for each new instruction,
        // and the story need not have it while the scene is being built. Checkpoints and decision
        // points both use the snapshot controller, and the two meter kinds below share the stats
        // controller.
        kinds.Add("checkpoint", () => new CheckpointInstruction(shared.Story.Require<StorySnapshotController>()));
        kinds.Add("decision_point", () => new DecisionPointInstruction(shared.Story.Require<StorySnapshotController>()));
        kinds.Add("end_story", () => new EndStoryInstruction(shared.Story.Require<StoryReadingController>()));
        kinds.Add("stop_skipping", () => new StopSkippingInstruction());
        kinds.Add("story_point_event", () => new StoryPointEventInstruction());
        kinds.Add("meter_note", () => new MeterNoteInstruction(shared.Story.Require<StoryStatsController>()));
        kinds.Add("show_meter", () => new ShowMeterInstruction(shared.Story.Require<StoryStatsController>()));
        kinds.Add("end_conversation", () => new EndConversationInstruction());
    }
}
