/*
 * Builds a context at the saved instruction and adds the completed ids to the context's own list;
 * the progress comes from the state given at construction, whichever conversation id is asked for.
 */
namespace Vestrel.Folivar.Story;

/// <summary>Starts the interpreter from a copy of the saved progress.</summary>
public sealed class ConversationContextProvider(StoryState storyState, ConversationState conversationState, INotesHandler notesHandler)
    : IConversationContextProvider
{
    public IConversationContext GetContextForConversation(int conversationId)
    {
        var context = new ConversationContext(conversationId, storyState.StoryId, notesHandler)
        {
            CurrentInstructionId = conversationState.CurrentInstructionId,
        };
        context.CompletedInstructionsIds.AddRange(conversationState.CompletedInstructionIds);
        return context;
    }
}
