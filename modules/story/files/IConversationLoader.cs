namespace Vestrel.Story;

public interface IConversationLoader
{
    /// <summary>The text of the conversation's file; null when it cannot be had.</summary>
    Task<string?> Load(int conversationId);
}
