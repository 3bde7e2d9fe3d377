/*
 * Supplies the flow handler that ConversationActivator requests for each start.
 */
namespace Vestrel.Story.Extensions;

public interface IConversationFlowHandlerProvider
{
    ConversationFlowHandler GetConversationFlowHandler();
}
