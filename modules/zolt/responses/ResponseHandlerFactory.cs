/*
 * Chooses the handler for a response by its type. The context that handlers work with is made on
 * StartingNewSession and replaced by each later one, so a handler made after that sees the new
 * session's user.
 */
namespace Vestrel.ZOLT;

public class ResponseHandlerFactory
{
    private ResponseContext? _context;

    public ResponseHandlerFactory(ConnectionData connectionData, CacheHandler cacheHandler, IEventScheduler eventScheduler) =>
        eventScheduler.Subscribe<StartingNewSession>(
            starting => _context = new ResponseContext(connectionData, starting.ZoltUser, cacheHandler, eventScheduler));

    private ResponseContext Context => _context ?? throw new InvalidOperationException("A response came before any session had started.");

    /// <summary>
    /// Makes a new handler for each call, because a handler keeps AnswersStoredRequest for the
    /// response it is working on. A type not listed, including a number without a name in
    /// ResponseType, goes to GenericResponseHandler.
    /// </summary>
    public virtual ResponseHandler CreateResponseHandler(Response response) => (ResponseType)response.ResponseType switch
    {
        ResponseType.SessionInit or ResponseType.SessionEndAccepted or ResponseType.EventsAdded or ResponseType.OtherDevice =>
            new WebServerResponseHandler(Context),
        ResponseType.SessionStart => new SessionStartResponseHandler(Context),
        ResponseType.FirstCommunicationEnd => new FirstCommunicationEndResponseHandler(Context),
        ResponseType.SessionEnd => new SessionEndResponseHandler(Context),
        ResponseType.EventProcessed => new EventProcessedResponseHandler(Context),
        ResponseType.UserLogin => new UserLoginResponseHandler(Context),
        ResponseType.ResourceReceived => new ResourceReceivedResponseHandler(Context),
        ResponseType.WsPong => new PongResponseHandler(Context),
        ResponseType.Exception or ResponseType.Rejected => new ErrorResponseHandler(Context),
        _ => new GenericResponseHandler(Context),
    };
}
