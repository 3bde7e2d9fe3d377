/*
 * Logs a failed or rejected request and raises ResponseError, passing on whether the base class
 * found the request in a store.
 */
namespace Vestrel.ZOLT;

internal sealed class ErrorResponseHandler(ResponseContext context) : ResponseHandler(context)
{
    protected override void HandleResponseInternal(Response response)
    {
        Logger.LogError("Error response received, type: {0}, identifier: {1}", response.ResponseType, response.Identifier);
        Events.CallEvent(new ResponseError(this, response) { IsForStoredRequest = AnswersStoredRequest });
    }
}
