namespace Vestrel.ZOLT;

/// <summary>Hands the game the answers that were parked while the session was set up.</summary>
internal sealed class FirstCommunicationEndResponseHandler(ResponseContext context) : ResponseHandler(context)
{
    protected override void HandleResponseInternal(Response response)
    {
        if (!CheckStatus(response))
        {
            return;
        }

        if (ConnectionData.SupersededFirstCommIdentifiers.Contains(response.Identifier ?? ""))
        {
            // The connection was reopened after it was sent, and the one sent since then is the one that counts.
            Logger.LogVerboseInfo("First communication end for one that was sent again: {0}", response.Identifier);
            return;
        }

        if (response.Identifier != ConnectionData.FirstCommIdentifier)
        {
            Logger.LogError("Unknown identifier in first communication end response: {0}", response.Identifier);
            return;
        }

        foreach (var parked in CacheHandler.GetInQueue())
        {
            Events.CallEvent(new ResponseReceived(this, parked) { IsForStoredRequest = true });
        }

        CacheHandler.ClearInQueue();
        Events.CallEvent(new FirstCommunicationDone(this, response.Identifier));
    }
}
