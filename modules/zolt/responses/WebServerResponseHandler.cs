/*
 * Handles the web server's answers about setting up and ending a session, and the notice of
 * another device. Each becomes an event; a session init also sets the game's server clock first.
 */
namespace Vestrel.ZOLT;

internal sealed class WebServerResponseHandler(ResponseContext context) : ResponseHandler(context)
{
    protected override void HandleResponseInternal(Response response)
    {
        switch ((ResponseType)response.ResponseType)
        {
            // The guarded case must come first; an init answer with another id falls to the next
            // one and leaves the clock alone.
            case ResponseType.SessionInit when response.Identifier == ConnectionData.SessionInitIdentifier:
                TakeServerTime(response.GetOrDefault("serverTime", 0.0));
                Events.CallEvent(new SessionInitReceived(this, response.Identifier));
                break;
            case ResponseType.SessionInit:
                Logger.LogWarning("Did not handle web server response! Response: {0}", response);
                break;
            case ResponseType.SessionEndAccepted:
                Events.CallEventSync(new SessionEndAccepted(this));
                break;
            case ResponseType.OtherDevice:
                Events.CallEvent(new OtherDevice(this));
                break;
        }
    }

    private void TakeServerTime(double serverTime)
    {
        // A missing serverTime arrives as 0.0 and, like a negative, NaN or infinite one, leaves
        // the clock and both flags as they were.
        if (serverTime > 0 && double.IsFinite(serverTime))
        {
            TimeUtility.CurrentTimeServer = serverTime;
            ZoltUser.ServerTimeReceived = ConnectionData.HasServerTime = true;
        }
    }
}
