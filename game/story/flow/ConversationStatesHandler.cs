/*
 * Passes the interpreter's callbacks on to the saved states. Those about instructions change the
 * conversation state given at construction, whatever id they carry; those about a whole
 * conversation use the id on the story state.
 */
namespace Vestrel.Folivar.Story;

/// <summary>Writes the interpreter's progress into the saved states.</summary>
public sealed class ConversationStatesHandler(StoryState storyState, ConversationState conversationState, PlayerState playerState)
    : IConversationStatesHandler
{
    public List<int> CompletedConversationIds => storyState.CompletedConversationIds;

    public void OnConversationStart(int conversationId)
    {
    }

    /// <summary>
    /// Must run once for each finish: a second call would move the index and the total of read
    /// episodes on again.
    /// </summary>
    public void OnConversationFinished(int conversationId)
    {
        storyState.ConversationIndex++;
        storyState.CompletedConversationIds.Add(conversationId);
        storyState.RemoveConversationState(conversationId);
        storyState.AddPreviouslyReadConversation(conversationId);
        playerState.IncreaseTotalEpisodesRead();
    }

    public void OnInstructionStarted(int conversationId, int instructionId) => conversationState.CurrentInstructionId = instructionId;

    public void OnInstructionFinished(int conversationId, int instructionId) => conversationState.AddCompletedInstruction(instructionId);

    public void OnInstructionUndone(int conversationId, int index) => conversationState.RemoveCompletedInstruction(index);

    /// <summary>
    /// Does nothing if the story holds no state for the id, as after OnConversationFinished has
    /// removed it.
    /// </summary>
    public void ResetConversation(int conversationId) => storyState.GetConversationState(conversationId)?.Reset();

    public bool CanStartConversation(int conversationId) => true;
}
