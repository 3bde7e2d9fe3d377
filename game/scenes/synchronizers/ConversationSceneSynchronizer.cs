namespace Vestrel.Folivar.SceneLoading;

/// <summary>Takes the player back into the episode that they were reading.</summary>
public sealed class ConversationSceneSynchronizer(NarrativeState narrativeState, IStoryReadingController storyReadingController)
    : ISceneSynchronizer
{
    public bool CheckRequirementsAndOpenScene()
    {
        narrativeState.GetReadingStoryAndConversation(out var storyId, out var conversationId);

        // A launch that led to Home leaves the ids set while the story may be reset there. Starting it anew would cost a key unasked.
        if (storyId is not { } story || conversationId is not { } episode
            || narrativeState.GetStoryState(story)?.GetConversationState(episode) is null)
        {
            return false;
        }

        if (storyReadingController.ReadStory(story, "", null))
        {
            return true;
        }

        // The game data has dropped the story or the episode since: the next launch should not try again.
        narrativeState.ResetReadingStoryAndConversation();
        return false;
    }
}
