namespace Vestrel.Folivar.SceneLoading;

/// <summary>Takes the player back into the episode that they were reading.</summary>
public sealed class ConversationSceneSynchronizer(NarrativeState narrativeState, IStoryReadingController storyReadingController)
    : ISceneSynchronizer
{
    public bool CheckRequirementsAndOpenScene()
    {
        narrativeState.GetReadingStoryAndConversation(out var storyId, out var conversationId);
        return storyId is { } story && conversationId is not null && storyReadingController.ReadStory(story, "", null);
    }
}
