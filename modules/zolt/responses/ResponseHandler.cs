namespace Vestrel.ZOLT;

/// <summary>What the handlers of one session work with.</summary>
public sealed record ResponseContext(
    ConnectionData ConnectionData,
    ZoltUser ZoltUser,
    CacheHandler CacheHandler,
    IEventScheduler EventScheduler);

/// <summary>Takes the answered request out of the stores, then acts on the answer, parks it or drops it.</summary>
public abstract class ResponseHandler(ResponseContext context)
{
    protected static readonly GameLogger Logger = GameLogger.CreateLogger<ResponseHandler>(ColorPalette.Gray);

    protected ConnectionData ConnectionData => context.ConnectionData;

    protected ZoltUser ZoltUser => context.ZoltUser;

    protected CacheHandler CacheHandler => context.CacheHandler;

    protected IEventScheduler Events => context.EventScheduler;

    /// <summary>Whether a store of the client's held the request that the response answers.</summary>
    protected bool AnswersStoredRequest { get; private set; }

    public void HandleResponse(Response response)
    {
        var isCached = AnswersStoredRequest = CacheHandler.RemoveMessage(response.Identifier);
        Logger.LogVerboseInfo("cached message id: {0} isCached: {1}", response.Identifier, isCached);
        if (CanHandleResponseImmediately())
        {
            HandleResponseInternal(response);
        }
        else if (ShouldAddToInQueue(isCached))
        {
            CacheHandler.AddMessageToInQueue(response);
        }
        else
        {
            Logger.LogInfo("Response was not handled!{0}type: {1}", response.Identifier, response.ResponseType);
        }
    }

    protected static bool CheckStatus(Response response)
    {
        if (response.Status != StatusType.Ok)
        {
            Logger.LogWarning("Response Status Not OK: {0} , Full Response : {1}", response.Status, response);
        }

        return response.Status == StatusType.Ok;
    }

    protected virtual bool CanHandleResponseImmediately() => true;

    protected virtual bool ShouldAddToInQueue(bool isCached) => isCached;

    protected abstract void HandleResponseInternal(Response response);
}
