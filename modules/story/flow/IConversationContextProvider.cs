namespace Vestrel.Story;

public interface IConversationContextProvider
{
    /// <summary>A context that already holds the saved completed list and current id.</summary>
    IConversationContext GetContextForConversation(int conversationId);
}
