namespace Vestrel.Folivar.Story;

/// <summary>Keeps copies of a story's progress beside the save: one checkpoint, one decision point, and the end of each episode.</summary>
public sealed class StorySnapshotController(VyrnBehaviourContainer? container, ReadingState readingState, IStorageProvider storageProvider)
    : RegistrableVyrnBehaviour(container)
{
    private const string CheckpointSuffix = "cp";
    private const string DecisionPointSuffix = "dp";

    private static readonly GameLogger Logger = GameLogger.CreateLogger<StorySnapshotController>(ColorPalette.Purple);

    private IStorage Storage => storageProvider.Storage();

    /// <param name="conversationIndex">For the end of an episode: which one. By default, the episode finished last.</param>
    public static string GetFileName(StoryState storyState, StorySnapshotType storySnapshotType, int? conversationIndex = null)
    {
        var suffix = storySnapshotType switch
        {
            StorySnapshotType.Checkpoint => CheckpointSuffix,
            StorySnapshotType.DecisionPoint => DecisionPointSuffix,
            _ => (conversationIndex ?? storyState.ConversationIndex - 1).ToString(CultureInfo.InvariantCulture),
        };

        return $"{storyState.StoryId}_{suffix}.json";
    }

    /// <summary>Also records, after the write, in which episode a checkpoint or a decision point lies.</summary>
    public async Task SaveCurrentlyReadingStorySnapshot(StorySnapshotType storySnapshotType)
    {
        var story = readingState.RequireStoryState();
        await SaveSnapshot(story, storySnapshotType);
        if (storySnapshotType == StorySnapshotType.Checkpoint)
        {
            story.CheckpointConversationIndex = story.ConversationIndex;
        }
        else if (storySnapshotType == StorySnapshotType.DecisionPoint)
        {
            story.DecisionPointConversationIndex = story.ConversationIndex;
        }
    }

    /// <summary>The text is taken before this returns: later changes of the state do not reach the file.</summary>
    public Task SaveSnapshot(StoryState storyState, StorySnapshotType storySnapshotType, int? conversationIndex = null) =>
        Storage.Save(storyState.GetStorySnapshot(), isCritical: true, GetFileName(storyState, storySnapshotType, conversationIndex));

    /// <summary>The snapshot's text, for the caller to decode into the state; empty when the file is missing or damaged.</summary>
    public async Task<string> LoadSnapshotToStoryState(
        StoryState storyState, StorySnapshotType storySnapshotType, int? conversationIndex = null)
    {
        var fileName = GetFileName(storyState, storySnapshotType, conversationIndex);
        var text = await Storage.Load(fileName);

        // Decoding anything but an object would wipe the story's progress.
        if (JsonObject.IsObject(text))
        {
            return text;
        }

        Logger.LogError("Failed to load snapshot: " + fileName);
        return "";
    }

    public void DeleteSnapshot(StoryState storyState, StorySnapshotType storySnapshotType, int? conversationIndex = null) =>
        Storage.Delete(GetFileName(storyState, storySnapshotType, conversationIndex)).Forget();

    public void DeleteSnapshots(StoryState storyState, StorySnapshotType storySnapshotType, IReadOnlyList<int> conversationIndexes) =>
        Storage.Delete([.. conversationIndexes.Select(index => GetFileName(storyState, storySnapshotType, index))]).Forget();

    public void DeleteAllSnapshotsForStory(int storyId) => Storage.DeleteWithPattern($"{storyId}_*.json").Forget();
}
