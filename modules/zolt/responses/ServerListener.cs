namespace Vestrel.ZOLT;

public interface IServerListener;

/// <summary>Notes that the server has spoken, and hands each response to the handler for its type.</summary>
public sealed class ServerListener : IServerListener
{
    private readonly ConnectionData _connectionData;
    private readonly ResponseHandlerFactory _responseHandlerFactory;

    public ServerListener(IServerConnector serverConnector, ConnectionData connectionData, ResponseHandlerFactory responseHandlerFactory)
    {
        (_connectionData, _responseHandlerFactory) = (connectionData, responseHandlerFactory);
        serverConnector.OnMessage += OnMessage;
    }

    private void OnMessage(Response response)
    {
        _responseHandlerFactory.CreateResponseHandler(response).HandleResponse(response);

        // Afterwards, because the handler may have set the game clock; a jump forward would pass for silence.
        _connectionData.LastServerResponseTimestamp = TimeUtility.CurrentTimeServer;
    }
}
