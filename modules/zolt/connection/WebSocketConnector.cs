/*
 * Carries what a socket reports on its own thread over to the thread that calls Update: the
 * handlers attached in ConnectAsync turn it into events, Append queues them, and Update takes the
 * whole queue and raises them in order of arrival. Each handler passes on the socket it came from,
 * and Append drops the event when that is no longer the current one. The lock covers the queue
 * together with the change of socket and the pending close. CloseAsync waits for sends in flight,
 * and the last of them to end calls it again.
 */
namespace Vestrel.ZOLT;

/// <summary>
/// Owns one socket at a time, decodes on the socket's thread, and keeps what happens until the next <see cref="Update"/>.
/// </summary>
public sealed class WebSocketConnector(string webServerUrl) : IServerConnector
{
    /// <summary>
    /// Must stay re-entrant, for OnSendEnded calls CloseAsync while holding it.
    /// </summary>
    private readonly Lock _lockQueue = new();
    private readonly GameLogger _gameLogger = GameLogger.CreateLogger<WebSocketConnector>(ColorPalette.Gray);
    private List<WebSocketEvent> _webSocketEventsQueue = [];
    /// <summary>
    /// Volatile because the senders, the state checks and the message handler read it without the
    /// lock.
    /// </summary>
    private volatile WebSocketClient? _webSocket;
    /// <summary>
    /// Sends on the current socket whose callback has not run yet; a new socket starts again from
    /// 0.
    /// </summary>
    private int _sending;
    private bool _shouldCloseAfterSend;

    public event Action? OnOpen;

    public event Action<Response>? OnMessage;

    public event Action? OnError;

    public event Action? OnClose;

    private enum EventType
    {
        Open,
        Message,
        Error,
        Close,
    }

    private static int ThreadNumber => Environment.CurrentManagedThreadId;

    public void ConnectAsync()
    {
        _gameLogger.LogVerboseInfo("Initializing and connecting to {0}.", webServerUrl);
        // The socket replaced is left as it is: it has closed, or is closing, and what it still reports is ignored.
        var (socket, failures) = (new WebSocketClient(webServerUrl), new DecodingFailures());
        socket.Opened += OnWebSocketOpen;
        // One failure record for each connection, so a kind of failure is logged in detail again
        // after a reconnect.
        socket.Received += (sender, bytes) => OnWebSocketMessage(sender, bytes, failures);
        socket.Closed += OnWebSocketClose;
        socket.Failed += OnWebSocketError;
        // Cleaning and swapping under one lock leaves no gap in which the old socket could still
        // queue an event.
        lock (_lockQueue)
        {
            CleanQueue();
            (_webSocket, _sending, _shouldCloseAfterSend) = (socket, 0, false);
        }

        // Comes last: an Open reported before the handlers and the field were set would be lost.
        socket.Connect();
    }

    public void SendAsync(byte[] bytes, Action<bool> completed)
    {
        if (_webSocket is not { } socket)
        {
            return;
        }

        // Counted before the send, so that a callback that runs at once finds its own send in the
        // count.
        Interlocked.Increment(ref _sending);
        socket.Send(bytes, success =>
        {
            completed(success);
            OnSendEnded(socket);
        });
    }

    public void CloseAsync()
    {
        lock (_lockQueue)
        {
            // With two sends in flight this notes the wish and returns; their ends take the count
            // to 1, then 0, and the second calls back here, where the flag becomes false and the
            // socket is closed.
            _shouldCloseAfterSend = _sending > 0;
            if (_shouldCloseAfterSend || _webSocket is not { } socket)
            {
                return;
            }

            _gameLogger.LogVerboseInfo("Requesting close async.");

            // A socket that has just closed by itself reports nothing more, so its Close event must stay.
            if (socket.State != SocketState.Closed)
            {
                CleanQueue();
                socket.Close();
            }
        }
    }

    public bool IsAlive() => _webSocket is { State: SocketState.Open };

    /// <summary>
    /// Before the first ConnectAsync there is no socket, which counts as closed.
    /// </summary>
    public bool IsClosed() => _webSocket is null or { State: SocketState.Closed };

    public void Update()
    {
        // The list is swapped under the lock but raised outside it, so a handler may connect or
        // close, and what arrives meanwhile waits for the next Update.
        List<WebSocketEvent> arrived;
        lock (_lockQueue)
        {
            if (_webSocketEventsQueue.Count == 0)
            {
                return;
            }

            (arrived, _webSocketEventsQueue) = (_webSocketEventsQueue, []);
        }

        _gameLogger.LogVerboseInfo("queue count : {0}", arrived.Count);
        arrived.ForEach(socketEvent => Log.Guard(Raise, socketEvent));
    }

    private void Raise(WebSocketEvent socketEvent)
    {
        switch (socketEvent.Type)
        {
            case EventType.Open:
                _gameLogger.LogVerboseInfo("OnOpen invoking");
                OnOpen?.Invoke();
                break;
            case EventType.Message:
                OnMessage?.Invoke(socketEvent.Data!);
                break;
            case EventType.Error:
                OnError?.Invoke();
                break;
            case EventType.Close:
                OnClose?.Invoke();
                break;
        }
    }

    // Responses that arrived before a reconnect or a close are still delivered.
    private void CleanQueue() => _webSocketEventsQueue.RemoveAll(socketEvent => socketEvent.Type != EventType.Message);

    private void OnSendEnded(WebSocketClient sender)
    {
        lock (_lockQueue)
        {
            // The sender is compared first: a late callback from a replaced socket must not lower
            // the count of the new one.
            if (sender == _webSocket && Interlocked.Decrement(ref _sending) == 0 && _shouldCloseAfterSend)
            {
                CloseAsync();
            }
        }
    }

    private void OnWebSocketOpen(WebSocketClient sender)
    {
        _gameLogger.LogVerboseInfo("Web Socket Open, thread {0}.", ThreadNumber);
        // An Open is dropped if the socket has already left that state by the time it is handled.
        if (sender.State == SocketState.Open)
        {
            Append(sender, new WebSocketEvent(EventType.Open));
        }
    }

    private void OnWebSocketMessage(WebSocketClient sender, byte[] bytes, DecodingFailures failures)
    {
        try
        {
            // Spares decoding a replaced socket's frames; Append checks again, as the socket may
            // change during the decoding.
            if (sender != _webSocket || Response.Deserialize(bytes, failures) is not { } response)
            {
                return;
            }

            if (GameLogger.CurrentLogLevel == GameLogger.LogLevel.Verbose)
            {
                _gameLogger.LogVerboseInfo(" OnWebSocketMessage {0}", WireFormat.ToJson(bytes));
            }

            Append(sender, new WebSocketEvent(EventType.Message, response));
        }
        catch (Exception error)
        {
            DecodingFailures.Log(_gameLogger, "Exception {0}", error.Message);
        }
    }

    private void OnWebSocketClose(WebSocketClient sender, string reason)
    {
        _gameLogger.LogVerboseInfo("Web Socket Close, thread {0}, {1}", ThreadNumber, reason);
        Append(sender, new WebSocketEvent(EventType.Close));
    }

    private void OnWebSocketError(WebSocketClient sender, string message)
    {
        _gameLogger.LogVerboseInfo("Web Socket Error, thread: {0}, {1}", ThreadNumber, message);
        Append(sender, new WebSocketEvent(EventType.Error));
    }

    private void Append(WebSocketClient sender, WebSocketEvent socketEvent)
    {
        lock (_lockQueue)
        {
            if (sender == _webSocket)
            {
                _webSocketEventsQueue.Add(socketEvent);
            }
        }
    }

    /// <summary>
    /// Data is set for Message events only, which Raise relies on.
    /// </summary>
    private sealed record WebSocketEvent(EventType Type, Response? Data = null);
}
