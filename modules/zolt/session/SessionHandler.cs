namespace Vestrel.ZOLT;

/// <summary>Takes one server session from its first request to its last, and resumes the step it was in after a reconnect.</summary>
public sealed class SessionHandler(
    IConnectionHandler connectionHandler,
    IServerMessenger serverMessenger,
    ConnectionData connectionData,
    IEventScheduler eventScheduler)
{
    private readonly GameLogger _logger = GameLogger.CreateLogger<SessionHandler>(ColorPalette.Gray);
    private readonly List<IEventSubscription> _persistentSubscriptions = [];
    private readonly Dictionary<Type, IEventSubscription> _awaitedAnswers = [];
    private bool _newSessionStartInProgress;
    private SessionStatus _sessionStatusBeforeConnectionProblem;
    private ZoltUser? _zoltUser;
    private bool _isRunning;
    private bool _startRequestedAfterClosing;

    public bool IsSessionActive => CurrentSessionStatus == SessionStatus.Active;

    public SessionStatus CurrentSessionStatus
    {
        get => connectionData.CurrentSessionStatus;
        private set => connectionData.CurrentSessionStatus = value;
    }

    /// <summary>Answers whether the start was accepted. While the last session is ending, the new one begins after it.</summary>
    public bool Start(ZoltUser zoltUser)
    {
        _logger.LogVerboseInfo("starting handler connection status: {0}", CurrentSessionStatus);
        switch (CurrentSessionStatus)
        {
            case SessionStatus.Closed:
                StartInternal(_zoltUser = zoltUser);
                return true;
            case SessionStatus.SessionEnd:
                _startRequestedAfterClosing = true;
                CloseConnection();
                return true;
            case SessionStatus.Closing:
                (_zoltUser, _startRequestedAfterClosing) = (zoltUser, true);
                return true;
            default:
                _logger.LogError("Session is not closed. Stop current session before starting a new one {0}", CurrentSessionStatus);
                return false;
        }
    }

    public void Stop()
    {
        (_isRunning, _startRequestedAfterClosing) = (false, false);
        eventScheduler.CallEventSync(new SessionClosing(this));
        UnsubscribeFromEvents();
        CloseSession();
    }

    private void StartInternal(ZoltUser user)
    {
        _isRunning = true;
        connectionData.SupersededFirstCommIdentifiers.Clear();
        RequestFactory.ZoltUser = user;
        eventScheduler.CallEventSync(new StartingNewSession(this, user));
        _logger.LogVerboseInfo("new session event sending zolt user: {0} {1}", user.UserId, user.DeviceId);
        EstablishConnection();
    }

    private void EstablishConnection()
    {
        CurrentSessionStatus = SessionStatus.Connecting;
        _logger.LogVerboseInfo("Establishing connection.");
        connectionHandler.StartConnection(OnConnectionEstablished, OnConnectionProblem, OnConnectionClosed);
    }

    /// <summary>
    /// The server logs a user in only at a session's init, so the session under the new name begins from there: resumed at its queues,
    /// it would never be logged in, and the start-up would wait for that.
    /// </summary>
    private void RestartConnection()
    {
        _logger.LogVerboseInfo("New user logged in, starting new session.");
        StopAwaitingAnswers();
        Supersede(connectionData.FirstCommIdentifier);
        connectionData.SessionInitIdentifier = connectionData.FirstCommIdentifier = "";
        CurrentSessionStatus = SessionStatus.Connecting;
        connectionHandler.Restart(OnConnectionEstablished, OnConnectionProblem, OnConnectionClosed);
    }

    private void OnConnectionEstablished()
    {
        if (!_isRunning)
        {
            return;
        }

        SubscribeToEvents();
        _logger.LogVerboseInfo("Connection established. _connectionData.CurrentSessionStatus: {0}", CurrentSessionStatus);
        if (CurrentSessionStatus == SessionStatus.HandlingConnectionProblem)
        {
            CurrentSessionStatus = _sessionStatusBeforeConnectionProblem;
        }

        _logger.LogVerboseInfo("Connection established 2. _connectionData.CurrentSessionStatus: {0}", CurrentSessionStatus);
        ResumeSession();
    }

    private void ResumeSession()
    {
        switch (CurrentSessionStatus)
        {
            case SessionStatus.Closed or SessionStatus.Connecting or SessionStatus.SessionInit:
                InitSession();
                break;
            case SessionStatus.ServerFlush or SessionStatus.FirstCommunication:
                ConnectToQueues();
                SendFirstCommunication();
                break;
            case SessionStatus.ClientFlush:
                ConnectToQueues();
                StartClientFlush();
                break;
            // What the last connection carried and got no answer for went with it; a retry in its own time could come after newer ones.
            // The requests that the game raised while the connection was down go after them.
            case SessionStatus.Active:
                ConnectToQueues();
                serverMessenger.ResendUnanswered();
                eventScheduler.CallEvent(new SessionActivated(this));
                break;

            // The reopen has dropped the wait for the end's acceptance, which the server may still send; the end itself is resent.
            case SessionStatus.SessionEnd:
                CloseSession();
                break;
        }
    }

    private void OnConnectionProblem()
    {
        // A stopped session is never resumed, so it keeps its status: otherwise it could neither end nor make way for the next.
        if (_isRunning && CurrentSessionStatus != SessionStatus.HandlingConnectionProblem)
        {
            _sessionStatusBeforeConnectionProblem = CurrentSessionStatus;
            CurrentSessionStatus = SessionStatus.HandlingConnectionProblem;
        }

        _logger.LogWarning("Connection problem detected.");
    }

    private void OnConnectionClosed()
    {
        _logger.LogVerboseInfo("Connection closed.");
        CurrentSessionStatus = SessionStatus.Closed;
        EventQueue.CallEvent(new SessionClosed(this));

        // Cleared first: without a network the new start closes again inside this very call.
        if (Interlocked.Exchange(ref _startRequestedAfterClosing, false) && _zoltUser is not null)
        {
            StartInternal(_zoltUser);
        }
    }

    private void InitSession()
    {
        _logger.LogVerboseInfo("Preparing to initialize session.");
        CurrentSessionStatus = SessionStatus.SessionInit;
        _newSessionStartInProgress = true;
        connectionData.SessionIdentifier = null;
        SendSessionInit();
    }

    private void SendSessionInit()
    {
        var request = RequestFactory.CreateSessionInitRequest(_zoltUser?.DeviceId, BuildInfo.StoreName());
        connectionData.SessionInitIdentifier = request.Identifier;
        serverMessenger.SendRequest(request);
        Await<SessionInitReceived>(_ => OnSessionInitReceived(), () => connectionData.SessionInitIdentifier);
    }

    private void OnSessionInitReceived()
    {
        CurrentSessionStatus = SessionStatus.ServerFlush;
        _logger.LogVerboseInfo("Session init received. State: {0}", CurrentSessionStatus);
        ConnectToQueues();
    }

    private void ConnectToQueues()
    {
        serverMessenger.SendRequest(RequestFactory.CreateRequest(RequestType.PersonalQueue));
        serverMessenger.SendRequest(RequestFactory.CreateRequest(RequestType.GlobalQueue));
        Await<SessionStartReceived>(start => SessionStarted(start.ConnectionIdentifier), () => connectionData.SessionInitIdentifier);
    }

    private void SessionStarted(string? connectionIdentifier)
    {
        _logger.LogVerboseInfo("Starting session #{0}", connectionIdentifier);
        connectionData.SessionInitIdentifier = "";
        if (_newSessionStartInProgress)
        {
            connectionData.SessionIdentifier = connectionIdentifier;
        }

        if (CurrentSessionStatus == SessionStatus.ServerFlush)
        {
            StartClientFlush();
        }
    }

    private void StartClientFlush()
    {
        _logger.LogVerboseInfo("Starting client flush.");
        CurrentSessionStatus = SessionStatus.ClientFlush;
        if (serverMessenger.SendCachedAndQueuedRequests())
        {
            Await<OutgoingCachesEmpty>(_ => ClientFlushDone());
        }
        else
        {
            ClientFlushDone();
        }
    }

    private void ClientFlushDone()
    {
        _logger.LogVerboseInfo("Client flush done.");
        if (_newSessionStartInProgress)
        {
            CurrentSessionStatus = SessionStatus.FirstCommunication;
            SendFirstCommunication();
        }
        else
        {
            OnFirstCommunicationDone();
        }
    }

    private void SendFirstCommunication()
    {
        _logger.LogVerboseInfo("Sending first communication.");
        var request = RequestFactory.CreateRequest(RequestType.FirstCommunication);
        Supersede(connectionData.FirstCommIdentifier);
        connectionData.FirstCommIdentifier = request.Identifier;
        serverMessenger.SendRequest(request);
        Await<FirstCommunicationDone>(_ => OnFirstCommunicationDone(), () => connectionData.FirstCommIdentifier);
    }

    private void Supersede(string? firstCommunication)
    {
        if (firstCommunication is { Length: > 0 })
        {
            connectionData.SupersededFirstCommIdentifiers.Add(firstCommunication);
        }
    }

    private void OnFirstCommunicationDone()
    {
        _logger.LogVerboseInfo("Sending first communication done.");
        CurrentSessionStatus = SessionStatus.Active;
        connectionData.FirstCommIdentifier = "";
        _newSessionStartInProgress = false;

        // What an earlier connection left unanswered goes first, before the requests that waited for the session, and at once: its
        // retry could be due many seconds from now.
        serverMessenger.ResendUnanswered();
        eventScheduler.CallEvent(new SessionActivated(this));
        _logger.LogVerboseInfo("Session started.");
    }

    private void CloseSession()
    {
        _logger.LogVerboseInfo("Closing session.");
        if (CurrentSessionStatus is SessionStatus.Closed or SessionStatus.Closing)
        {
            return;
        }

        // A late answer to a step of the set-up must not bring an ending session back.
        StopAwaitingAnswers();
        Await<SessionEndAccepted>(_ => CloseConnection());
        if (CurrentSessionStatus != SessionStatus.SessionEnd)
        {
            _logger.LogVerboseInfo("Closing session. 2 Session is not closed, closing it.");
            CurrentSessionStatus = SessionStatus.SessionEnd;
            serverMessenger.SendCachedAndQueuedRequests();
            SendSessionEnd();
        }
    }

    private void SendSessionEnd()
    {
        var request = RequestFactory.CreateRequest(RequestType.SessionEnd);
        connectionData.SessionEndIdentifier = request.Identifier;
        _logger.LogVerboseInfo("Sending session end.");
        serverMessenger.SendRequestWithRetry(request);
    }

    private void CloseConnection()
    {
        _logger.LogVerboseInfo("close connection called");
        if (CurrentSessionStatus is SessionStatus.Closed or SessionStatus.Closing)
        {
            return;
        }

        StopAwaitingAnswers();
        _logger.LogVerboseInfo("Close websocket initiated");
        CurrentSessionStatus = SessionStatus.Closing;
        connectionHandler.StopConnection();
        ClearIdentifiers();
    }

    private void ClearIdentifiers() =>
        connectionData.SessionInitIdentifier = connectionData.FirstCommIdentifier = connectionData.SessionEndIdentifier = "";

    private void SubscribeToEvents()
    {
        UnsubscribeFromEvents();
        _persistentSubscriptions.Add(eventScheduler.Subscribe<OtherDevice>(_ => CloseSession()));
        _persistentSubscriptions.Add(eventScheduler.Subscribe<GameMustUpdate>(_ => CloseSession()));
        _persistentSubscriptions.Add(eventScheduler.Subscribe<NewUserLoggedIn>(_ => RestartConnection()));
    }

    private void UnsubscribeFromEvents()
    {
        _persistentSubscriptions.ForEach(eventScheduler.Unsubscribe);
        _persistentSubscriptions.Clear();
        StopAwaitingAnswers();
    }

    /// <summary>Runs the step at the next event of that class, once, however often it is asked for.</summary>
    private void Await<T>(Action<T> step)
        where T : EventData
    {
        StopAwaiting(typeof(T));
        _awaitedAnswers[typeof(T)] = eventScheduler.Subscribe<T>(answer =>
        {
            StopAwaiting(typeof(T));
            step(answer);
        });
    }

    /// <summary>
    /// Runs the step at the answer to the request that is pending when the answer is taken from the queue. An answer to one that a
    /// newer request has replaced since it came (the server answers both) is passed over, and the wait goes on.
    /// </summary>
    private void Await<T>(Action<T> step, Func<string?> pendingRequest)
        where T : SessionAnswer
    {
        StopAwaiting(typeof(T));
        _awaitedAnswers[typeof(T)] = eventScheduler.Subscribe<T>(answer =>
        {
            if (answer.RequestIdentifier != pendingRequest())
            {
                _logger.LogVerboseInfo("{0} for {1}, which was sent again since; still waiting", typeof(T).Name, answer.RequestIdentifier);
                return;
            }

            StopAwaiting(typeof(T));
            step(answer);
        });
    }

    private void StopAwaiting(Type answer)
    {
        if (_awaitedAnswers.Remove(answer, out var subscription))
        {
            eventScheduler.Unsubscribe(subscription);
        }
    }

    private void StopAwaitingAnswers() => _awaitedAnswers.Keys.ToList().ForEach(StopAwaiting);
}
