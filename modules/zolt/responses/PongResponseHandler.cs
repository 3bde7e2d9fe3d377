namespace Vestrel.ZOLT;

/// <summary>A pong only has to arrive: the listener notes the time of every response.</summary>
internal sealed class PongResponseHandler(ResponseContext context) : ResponseHandler(context)
{
    protected override void HandleResponseInternal(Response response) => Logger.LogVerboseInfo("Pong received.");
}
