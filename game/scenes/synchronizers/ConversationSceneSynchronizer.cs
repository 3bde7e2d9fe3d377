namespace Vestrel.Folivar.SceneLoading;

/// <summary>Takes the player back into the episode that they were reading.</summary>
public sealed class ConversationSceneSynchronizer(NarrativeState narrativeState, IStoryReadingController storyReadingController)
    : ISceneSynchronizer
{
    public bool CheckRequirementsAndOpenScene()
    {
        narrativeState.GetReadingStoryAndConversation(out var storyId, out var conversationId);

        // A launch that led to Home leaves the ids set while the story may be reset there. Starting it anew would cost a key unasked.
        return storyId is { } story && conversationId is { } episode
            && narrativeState.GetStoryState(story)?.GetConversationState(episode) is not null
            && storyReadingController.ReadStory(story, "", null);
    }
}
