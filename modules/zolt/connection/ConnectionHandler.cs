using static Vestrel.ZOLT.IConnectionHandler;

namespace Vestrel.ZOLT;

/// <summary>
/// Opens, closes and reopens the connection, and reconnects when the server has gone silent. A connection that the server drops,
/// closes or refuses is opened again after a growing, jittered delay, for as long as tries are left; the tries and the delay come back
/// only once a session has been active on one connection for a while and the server has answered a ping there, so that a server that
/// takes every connection and drops it, or falls silent, or answers all but the pings, is not called again and again by every player at
/// once.
/// </summary>
public sealed class ConnectionHandler : IConnectionHandler, IUpdateListener
{
    private const int SilentPings = 2;
    private const double JitterShare = 0.25;

    private readonly GameLogger _logger = GameLogger.CreateLogger<ConnectionHandler>(ColorPalette.Gray);
    private readonly ConnectionData _connectionData;
    private readonly ZoltConnectionConfiguration _zoltConnectionConfiguration;
    private readonly IServerConnector _serverConnector;
    private readonly Random _jitter = Chance.Fork();
    private OnConnectionClosed? _onConnectionClosedCallback;
    private OnConnectionEstablished? _onConnectionEstablishedCallback;
    private OnConnectionProblem? _onConnectionProblemCallback;
    private int _connectionRetriesLeft;
    private bool _shouldReopenConnectionOnClose;
    private bool _isOpen;

    // The close was asked for, to open again at once: by a reconnect after silence, or by a restart.
    private bool _isClosingToReopen;

    // Reopens since a session last stood on one connection: the delay before the next doubles with each.
    private int _reopensInARow;

    // On the frames' clock, which neither the server's time nor the device's owner moves.
    private double? _reopenDueAt;
    private double _openedAt;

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

    /// <summary>Opens at once, with every try and the shortest delay: the player, or the game, has asked for a connection now.</summary>
    public void StartConnection(OnConnectionEstablished onEstablished, OnConnectionProblem onProblem, OnConnectionClosed onClosed)
    {
        Prepare(onEstablished, onProblem, onClosed);
        StartConnectionInternal();
    }

    public void StopConnection()
    {
        _logger.LogVerboseInfo("Handling connection Stopping web socket");
        (_shouldReopenConnectionOnClose, _isOpen, _connectionRetriesLeft, _isClosingToReopen, _reopenDueAt) = (false, false, 0, false, null);
        CloseConnectionInternal();
    }

    /// <summary>
    /// Closes and opens again at once, for a try: a server that called every login new would otherwise be called again without end.
    /// </summary>
    public void Restart(OnConnectionEstablished onEstablished, OnConnectionProblem onProblem, OnConnectionClosed onClosed)
    {
        (_onConnectionEstablishedCallback, _onConnectionProblemCallback, _onConnectionClosedCallback) =
            (onEstablished, onProblem, onClosed);
        if (_connectionRetriesLeft <= 0)
        {
            GiveUp();
            StopConnection();
            return;
        }

        (_shouldReopenConnectionOnClose, _connectionRetriesLeft) = (true, _connectionRetriesLeft - 1);
        CloseToReopen();
    }

    public void OnUpdate()
    {
        _serverConnector.Update();
        if (_reopenDueAt <= FrameTime.RealNow)
        {
            _reopenDueAt = null;
            StartConnectionInternal();
        }

        GiveTriesBackOnceSettled();
        if (ConnectionProblemExists())
        {
            HandleConnectionProblem();
        }
    }

    /// <summary>In the background a silent server, or one that has dropped the connection, ends it instead of being tried again.</summary>
    public void OnBackgroundUpdate()
    {
        _serverConnector.Update();
        if (IsBackingOff || ConnectionProblemExists())
        {
            StopConnection();
        }
    }

    private bool IsBackingOff => _reopenDueAt is not null;

    private void Prepare(OnConnectionEstablished onEstablished, OnConnectionProblem onProblem, OnConnectionClosed onClosed)
    {
        (_onConnectionEstablishedCallback, _onConnectionProblemCallback, _onConnectionClosedCallback) =
            (onEstablished, onProblem, onClosed);
        _shouldReopenConnectionOnClose = true;
        (_reopenDueAt, _reopensInARow, _connectionData.HasGivenUp) = (null, 0, false);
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
        _connectionData.HasGivenUp = true;
        (_shouldReopenConnectionOnClose, _isOpen, _reopenDueAt) = (false, false, null);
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

    // A socket that is closed already, or waits to be reopened, opens at once.
    private void CloseToReopen()
    {
        if (_serverConnector.IsClosed())
        {
            _reopenDueAt = null;
            StartConnectionInternal();
            return;
        }

        _isClosingToReopen = true;
        _logger.LogVerboseInfo("Handling connection Closing web socket");
        _serverConnector.CloseAsync();
    }

    private void OnOpen()
    {
        _logger.LogVerboseInfo("conneciton handler socket opened");
        (_isOpen, _openTimestamp, _openedAt) = (true, TimeUtility.CurrentTimeLocal, FrameTime.RealNow);
        (_connectionData.IsLinkAnswered, _connectionData.IsPingWaiting) = (false, false);
        _onConnectionEstablishedCallback?.Invoke();
    }

    private void OnClose()
    {
        _logger.LogVerboseInfo("Handling connection Web socket closed");
        _isOpen = false;
        if (!_shouldReopenConnectionOnClose)
        {
            _logger.LogVerboseInfo("Handling connection Web socket closed not reopening");
            _onConnectionClosedCallback?.Invoke();
        }
        else if (_isClosingToReopen)
        {
            _logger.LogVerboseInfo("Handling connection Web socket closed reopening");
            _isClosingToReopen = false;
            StartConnectionInternal();
        }
        else if (_connectionRetriesLeft > 0)
        {
            _connectionRetriesLeft--;
            var delay = NextReopenDelay();
            _logger.LogVerboseInfo("Handling connection Web socket closed reopening in {0:0.0} s", delay);
            _reopenDueAt = FrameTime.RealNow + delay;
            _onConnectionProblemCallback?.Invoke();
        }
        else
        {
            GiveUp();
            _shouldReopenConnectionOnClose = false;
            _onConnectionClosedCallback?.Invoke();
        }
    }

    // The socket could not be opened; its close follows, and decides what comes next.
    private void OnError() => _isOpen = false;

    /// <summary>About a second, doubling with each reopen in a row up to the longest, and spread so that devices do not keep in step.</summary>
    private double NextReopenDelay()
    {
        var configuration = _zoltConnectionConfiguration;
        var steady = Math.Min(
            configuration.LongestReopenDelayInSeconds, configuration.FirstReopenDelayInSeconds * Math.Pow(2, _reopensInARow++));
        return steady * (1 + (JitterShare * ((2 * _jitter.NextDouble()) - 1)));
    }

    // A session that has stood on this connection for as long as the watchdog allows a silence, and had a ping answered there while
    // active, has shown the server to be sound. Other answers do not count: a server that takes every session and then falls silent
    // answers the set-up on every connection, and one that leaves the pings unanswered may still answer the game's requests.
    private void GiveTriesBackOnceSettled()
    {
        if (_isOpen && _connectionData.CurrentSessionStatus == SessionStatus.Active
            && FrameTime.RealNow - _openedAt >= SilentPings * _zoltConnectionConfiguration.PingIntervalInSeconds
            && _connectionData.IsLinkAnswered
            && (_reopensInARow > 0 || _connectionRetriesLeft < _zoltConnectionConfiguration.NumberOfReconnectTries))
        {
            (_reopensInARow, _connectionRetriesLeft) = (0, _zoltConnectionConfiguration.NumberOfReconnectTries);
        }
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
            GiveUp();
            StopConnection();
        }
        else if (TimeUtility.CurrentTimeLocal - _lastReconnectTimestamp >= _zoltConnectionConfiguration.ReconnectIntervalInSeconds)
        {
            _logger.LogVerboseInfo("Handling connection problem by requesting a reconnect.");
            _onConnectionProblemCallback?.Invoke();
            Reconnect();
        }
    }

    private void GiveUp()
    {
        _logger.LogWarning("Handling connection Connection lost.");
        _connectionData.HasGivenUp = true;
    }

    private void Reconnect()
    {
        _lastReconnectTimestamp = TimeUtility.CurrentTimeLocal;
        (_shouldReopenConnectionOnClose, _isOpen) = (true, false);
        _connectionRetriesLeft--;
        CloseToReopen();
    }
}
