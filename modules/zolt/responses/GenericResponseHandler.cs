namespace Vestrel.ZOLT;

/// <summary>Passes on the answers to the features' own requests.</summary>
internal sealed class GenericResponseHandler(ResponseContext context) : ResponseHandler(context)
{
    protected override bool CanHandleResponseImmediately() =>
        ConnectionData.CurrentSessionStatus is SessionStatus.Active or SessionStatus.SessionEnd;

    // A refusal is passed on too: its request has left the stores, so whoever waits for it would wait for good.
    protected override void HandleResponseInternal(Response response)
    {
        CheckStatus(response);
        Events.CallEvent(new ResponseReceived(this, response) { IsForStoredRequest = AnswersStoredRequest });
    }
}
