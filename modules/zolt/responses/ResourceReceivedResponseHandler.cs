/*
 * Raises ResourceReceivedFromServer with the answer's whole data, but only under status Ok;
 * CheckStatus logs other statuses.
 */
namespace Vestrel.ZOLT;

internal sealed class ResourceReceivedResponseHandler(ResponseContext context) : ResponseHandler(context)
{
    protected override void HandleResponseInternal(Response response)
    {
        if (CheckStatus(response))
        {
            Events.CallEvent(new ResourceReceivedFromServer(this, response.Data));
        }
    }
}
