/*
 * Opens a conversation's location and reports back through a callback.
 */
namespace Vestrel.Story.Extensions;

public interface IConversationLocationLoader
{
    void OpenConversationLocation(int conversationId, Action onLocationOpened);
}
