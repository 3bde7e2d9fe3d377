namespace Vestrel.ZOLT;

public interface IServerListener;

/// <summary>Notes that the server has spoken, and hands each response to the handler for its type.</summary>
public sealed class ServerListener : IServerListener
{
    private const int RememberedAnswers = 64;

    private static readonly GameLogger Logger = GameLogger.CreateLogger<ServerListener>(ColorPalette.Gray);

    private readonly ConnectionData _connectionData;
    private readonly ResponseHandlerFactory _responseHandlerFactory;
    private readonly HashSet<(int Type, string Identifier)> _setUpAnswers = [];
    private readonly Queue<(int Type, string Identifier)> _setUpAnswersInOrder = new();

    public ServerListener(IServerConnector serverConnector, ConnectionData connectionData, ResponseHandlerFactory responseHandlerFactory)
    {
        (_connectionData, _responseHandlerFactory) = (connectionData, responseHandlerFactory);
        serverConnector.OnMessage += OnMessage;
    }

    private void OnMessage(Response response)
    {
        if (IsRepeated(response))
        {
            Logger.LogVerboseInfo("Passed over another answer {0} to {1}", response.ResponseType, response.Identifier);
        }
        else
        {
            _responseHandlerFactory.CreateResponseHandler(response).HandleResponse(response);
        }

        // Afterwards, because the handler may have set the game clock; a jump forward would pass for silence.
        _connectionData.LastServerResponseTimestamp = TimeUtility.CurrentTimeServer;
    }

    /// <summary>
    /// A server may send an answer twice. A step of the set-up that has succeeded is taken once: taken again, a login would start one
    /// more session, and a first communication that the session no longer waits for would look like a stranger's.
    /// </summary>
    private bool IsRepeated(Response response)
    {
        if ((ResponseType)response.ResponseType is not (ResponseType.SessionInit or ResponseType.UserLogin or ResponseType.FirstCommunicationEnd)
            || response.Status is not (StatusType.Ok or StatusType.NewLogin)
            || response.Identifier is not { Length: > 0 } identifier)
        {
            return false;
        }

        if (!_setUpAnswers.Add((response.ResponseType, identifier)))
        {
            return true;
        }

        _setUpAnswersInOrder.Enqueue((response.ResponseType, identifier));
        if (_setUpAnswersInOrder.Count > RememberedAnswers)
        {
            _setUpAnswers.Remove(_setUpAnswersInOrder.Dequeue());
        }

        return false;
    }
}
