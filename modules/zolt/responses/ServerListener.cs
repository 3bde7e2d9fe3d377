namespace Vestrel.ZOLT;

public interface IServerListener;

/// <summary>Notes that the server has spoken, and hands each response to the handler for its type.</summary>
public sealed class ServerListener : IServerListener
{
    private static readonly GameLogger Logger = GameLogger.CreateLogger<ServerListener>(ColorPalette.Gray);

    private readonly ConnectionData _connectionData;
    private readonly ResponseHandlerFactory _responseHandlerFactory;

    public ServerListener(IServerConnector serverConnector, ConnectionData connectionData, ResponseHandlerFactory responseHandlerFactory)
    {
        (_connectionData, _responseHandlerFactory) = (connectionData, responseHandlerFactory);
        serverConnector.OnMessage += OnMessage;
    }

    private void OnMessage(Response response)
    {
        var isPong = (ResponseType)response.ResponseType == ResponseType.WsPong;
        if (isPong)
        {
            (_connectionData.IsPingWaiting, _connectionData.IsLinkAnswered) = (false, true);
        }

        if (IsRepeated(response))
        {
            Logger.LogVerboseInfo("Passed over another answer {0} to {1}", response.ResponseType, response.Identifier);
        }
        else
        {
            _responseHandlerFactory.CreateResponseHandler(response).HandleResponse(response);
        }

        // Afterwards, because the handler may have set the game clock; a jump forward would pass for silence. Once the session runs,
        // other answers count as hearing from the server only on a link whose pings it answers, and while none waits: one that answers
        // the game's requests and never a ping falls silent for the watchdog as an idle one does, and is given up as that one is.
        if (isPong || !IsSessionRunning || (_connectionData.IsLinkAnswered && !_connectionData.IsPingWaiting))
        {
            _connectionData.LastServerResponseTimestamp = TimeUtility.CurrentTimeServer;
        }
    }

    private bool IsSessionRunning => _connectionData.CurrentSessionStatus is SessionStatus.Active or SessionStatus.SessionEnd;

    /// <summary>
    /// A server may send an answer twice. A step of the set-up that has succeeded is taken once: taken again, a login would start one
    /// more session, and a first communication that the session no longer waits for would look like a stranger's.
    /// </summary>
    private bool IsRepeated(Response response) =>
        (ResponseType)response.ResponseType is ResponseType.SessionInit or ResponseType.UserLogin or ResponseType.FirstCommunicationEnd
        && response.Status is StatusType.Ok or StatusType.NewLogin
        && response.Identifier is { Length: > 0 } identifier
        && !_connectionData.AnsweredRequests.Add(identifier, response.ResponseType);
}
