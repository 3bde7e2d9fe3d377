/*
 * Tells where a conversation takes place and which one follows it.
 */
namespace Vestrel.Story;

public interface IConversationHelper
{
    (string SceneName, string LocationName) GetLocationDetailsForConversation(int conversationId);

    int GetFollowUpConversationId(int conversationId);
}
