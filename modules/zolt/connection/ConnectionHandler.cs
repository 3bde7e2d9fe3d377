using static Vestrel.ZOLT.IConnectionHandler;

namespace Vestrel.ZOLT;

/// <summary>Opens, closes and reopens the connection, and reconnects when the server has gone silent.</summary>
public sealed class ConnectionHandler : IConnectionHandler, IUpdateListener
{
    private const int SilentPings = 2;

    private readonly GameLogger _logger = GameLogger.CreateLogger<ConnectionHandler>(ColorPalette.Gray);
    private readonly ConnectionData _connectionData;
    private readonly ZoltConnectionConfiguration _zoltConnectionConfiguration;
    private readonly IServerConnector _serverConnector;
    private OnConnectionClosed? _onConnectionClosedCallback;
    private OnConnectionEstablished? _onConnectionEstablishedCallback;
    private OnConnectionProblem? _onConnectionProblemCallback;
    private int _connectionRetriesLeft;
    private bool _shouldReopenConnectionOnClose;
    private bool _isOpen;

    // On the device's clock: the game clock jumps when the server tells its time, just after the socket has opened.
    private double _lastReconnectTimestamp;
    private double _openTimestamp;

    public ConnectionHandler(IServerConnector serverConnector, ConnectionData connectionData, ZoltConnectionConfiguration configuration)
    {
        (_serverConnector, _connectionData, _zoltConnectionConfiguration) = (serverConnector, connectionData, configuration);
        serverConnector.OnOpen += OnOpen;
        serverConnector.OnClose += OnClose;
        serverConnector.OnError += OnError;
    }

    public static bool IsReachable => Device.IsNetworkReachable;

    public void StartConnection(OnConnectionEstablished onEstablished, OnConnectionProblem onProblem, OnConnectionClosed onClosed)
    {
        Prepare(onEstablished, onProblem, onClosed);
        StartConnectionInternal();
    }

    public void StopConnection()
    {
        _logger.LogVerboseInfo("Handling connection Stopping web socket");
        (_shouldReopenConnectionOnClose, _isOpen, _connectionRetriesLeft) = (false, false, 0);
        CloseConnectionInternal();
    }

    public void Restart(OnConnectionEstablished onEstablished, OnConnectionProblem onProblem, OnConnectionClosed onClosed)
    {
        Prepare(onEstablished, onProblem, onClosed);
        CloseConnectionInternal();
    }

    public void OnUpdate()
    {
        _serverConnector.Update();
        if (ConnectionProblemExists())
        {
            HandleConnectionProblem();
        }
    }

    public void OnBackgroundUpdate()
    {
        _serverConnector.Update();
        if (ConnectionProblemExists())
        {
            StopConnection();
        }
    }

    private void Prepare(OnConnectionEstablished onEstablished, OnConnectionProblem onProblem, OnConnectionClosed onClosed)
    {
        (_onConnectionEstablishedCallback, _onConnectionProblemCallback, _onConnectionClosedCallback) =
            (onEstablished, onProblem, onClosed);
        _shouldReopenConnectionOnClose = true;
        _connectionRetriesLeft = _zoltConnectionConfiguration.NumberOfReconnectTries;
    }

    private void StartConnectionInternal()
    {
        if (IsReachable)
        {
            _logger.LogVerboseInfo("Handling connection Starting web socket");
            _serverConnector.ConnectAsync();
            return;
        }

        _logger.LogVerboseInfo("Handling connection Server not reachable");
        (_shouldReopenConnectionOnClose, _isOpen) = (false, false);
        _onConnectionClosedCallback?.Invoke();
    }

    private void CloseConnectionInternal()
    {
        if (_serverConnector.IsClosed())
        {
            _onConnectionClosedCallback?.Invoke();
            return;
        }

        _logger.LogVerboseInfo("Handling connection Closing web socket");
        _serverConnector.CloseAsync();
    }

    private void OnOpen()
    {
        _logger.LogVerboseInfo("conneciton handler socket opened");
        (_isOpen, _openTimestamp) = (true, TimeUtility.CurrentTimeLocal);
        _onConnectionEstablishedCallback?.Invoke();
        _connectionRetriesLeft = _zoltConnectionConfiguration.NumberOfReconnectTries;
    }

    // A connection that the server drops or closes is opened again for as long as tries are left, and each open gives them all back:
    // a second drop in a run would otherwise end the connection for good, behind the popup that asks the player to try again.
    private void OnClose()
    {
        _logger.LogVerboseInfo("Handling connection Web socket closed");
        var wasOpen = _isOpen;
        _isOpen = false;
        if (_shouldReopenConnectionOnClose)
        {
            _logger.LogVerboseInfo("Handling connection Web socket closed reopening");
            _shouldReopenConnectionOnClose = wasOpen && --_connectionRetriesLeft > 0;
            StartConnectionInternal();
        }
        else
        {
            _logger.LogVerboseInfo("Handling connection Web socket closed not reopening");
            _onConnectionClosedCallback?.Invoke();
        }
    }

    private void OnError()
    {
        _isOpen = false;
        HandleConnectionProblem();
    }

    private bool ConnectionProblemExists()
    {
        var lastHeard = Math.Max(_openTimestamp - TimeUtility.TimeOffset, _connectionData.LastServerResponseTimestamp);
        return _isOpen && lastHeard > 0
            && TimeUtility.CurrentTimeServer - lastHeard > SilentPings * _zoltConnectionConfiguration.PingIntervalInSeconds;
    }

    private void HandleConnectionProblem()
    {
        if (_connectionRetriesLeft <= 0)
        {
            _logger.LogWarning("Handling connection Connection lost.");
            StopConnection();
        }
        else if (TimeUtility.CurrentTimeLocal - _lastReconnectTimestamp >= _zoltConnectionConfiguration.ReconnectIntervalInSeconds)
        {
            _logger.LogVerboseInfo("Handling connection problem by requesting a reconnect.");
            _onConnectionProblemCallback?.Invoke();
            Reconnect();
        }
    }

    private void Reconnect()
    {
        _lastReconnectTimestamp = TimeUtility.CurrentTimeLocal;
        _shouldReopenConnectionOnClose = true;
        _connectionRetriesLeft--;
        CloseConnectionInternal();
    }
}
