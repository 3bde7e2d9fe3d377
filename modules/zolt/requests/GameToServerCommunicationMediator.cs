namespace Vestrel.ZOLT;

/// <summary>Holds the game's requests until the session is active, and brings each answer to its callback once.</summary>
public sealed class GameToServerCommunicationMediator
{
    private readonly GameLogger _logger = GameLogger.CreateLogger<GameToServerCommunicationMediator>(ColorPalette.Gray);
    private readonly Dictionary<string, Action<Response>> _sentRequests = [];
    private readonly Queue<MakeRequestEventData> _pendingRequests = new();
    private readonly Dictionary<(int Type, string Key), string> _latestWholeStates = [];
    private readonly IServerMessenger _serverMessenger;
    private readonly ConnectionData _connectionData;

    public GameToServerCommunicationMediator(
        IServerMessenger serverMessenger, IEventScheduler eventScheduler, ConnectionData connectionData)
    {
        (_serverMessenger, _connectionData) = (serverMessenger, connectionData);
        eventScheduler.Subscribe<MakeRequestEventData>(GameMadeRequest);
        eventScheduler.Subscribe<SessionActivated>(_ => SendPendingRequests());

        // A ResponseError is a ResponseReceived, so it arrives here too.
        eventScheduler.Subscribe<ResponseReceived>(ProcessResponse);
    }

    private void GameMadeRequest(MakeRequestEventData eventData)
    {
        if (!MainThreadDispatcher.IsMainThread)
        {
            // Not through the dispatcher, which takes a frame for each action: a deletion could overtake the save before it.
            MainThread.Post(() => GameMadeRequest(eventData));
            return;
        }

        _pendingRequests.Enqueue(eventData);
        SendPendingRequests();
    }

    private void SendPendingRequests()
    {
        while (_connectionData.CurrentSessionStatus == SessionStatus.Active && _pendingRequests.TryDequeue(out var eventData))
        {
            Send(eventData);
        }
    }

    private void Send(MakeRequestEventData eventData)
    {
        var request = RequestFactory.CreateRequestFromEventData(eventData);
        if (eventData.WholeStateKey is { } key)
        {
            if (_latestWholeStates.Remove((eventData.RequestType, key), out var stale))
            {
                // Forgotten, callback and all: its answer may never come.
                _serverMessenger.Withdraw(stale);
                _sentRequests.Remove(stale);
                Answered.Add(stale);
            }

            _latestWholeStates[(eventData.RequestType, key)] = request.Identifier!;
        }

        // Only a waiting callback is remembered: a report that the server never answers would stay for the whole run.
        if (eventData.ResponseCallback is { } callback)
        {
            _sentRequests[request.Identifier!] = callback;
        }

        switch (eventData)
        {
            case { IsQueued: true }:
                _serverMessenger.QueueRequest(request);
                break;
            case { IsCached: true }:
                _serverMessenger.SendRequestCached(request);
                break;
            case { ShouldRetryOnTimeout: true }:
                _serverMessenger.SendRequestWithRetry(request);
                break;
            default:
                _serverMessenger.SendRequest(request);
                break;
        }
    }

    private AnsweredRequests Answered => _connectionData.AnsweredRequests;

    private void ProcessResponse(ResponseReceived received)
    {
        var (response, identifier) = (received.Response, received.Response.Identifier ?? "");
        if (_sentRequests.Remove(identifier, out var callback))
        {
            Answered.Add(identifier);
            callback(response);
        }
        else if (Answered.Contains(identifier))
        {
            // A server may answer twice, or answer one that a newer request has replaced.
            _logger.LogVerboseInfo("Passed over another answer to {0}, type {1}", response.Identifier, response.ResponseType);
        }
        else if (received.IsForStoredRequest && Answered.Add(identifier))
        {
            // A report, which nobody waits for: made in this run or in an earlier one, and kept until the server had it.
            _logger.LogVerboseInfo("Answer to a report: {0}, type {1}", response.Identifier, response.ResponseType);
        }
        else
        {
            _logger.LogWarning("Received response for request that was not made by the game. Request type: {0}", response.ResponseType);
        }
    }
}
