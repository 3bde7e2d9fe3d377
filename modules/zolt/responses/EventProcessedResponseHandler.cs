/*
 * Only logs, since the base class has already taken the request out of the stores.
 */
namespace Vestrel.ZOLT;

internal sealed class EventProcessedResponseHandler(ResponseContext context) : ResponseHandler(context)
{
    protected override void HandleResponseInternal(Response response) => Logger.LogVerboseInfo("Event processed received.");
}
