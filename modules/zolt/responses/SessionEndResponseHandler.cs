/*
 * Raises SessionEndReceived through CallEventSync, but does nothing while the session's status is
 * ServerFlush.
 */
namespace Vestrel.ZOLT;

internal sealed class SessionEndResponseHandler(ResponseContext context) : ResponseHandler(context)
{
    protected override void HandleResponseInternal(Response response)
    {
        if (ConnectionData.CurrentSessionStatus != SessionStatus.ServerFlush)
        {
            Events.CallEventSync(new SessionEndReceived(this));
        }
    }
}
