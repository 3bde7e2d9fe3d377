/*
 * Decides when requests go out and which are kept for another try. All sending ends in Send, which
 * packs the given requests into one message, serializes it and hands it to the connector if the
 * connection is alive. Requests that must survive a lost send are put in the CacheHandler first,
 * and OnUpdate later sends them again in batches or resends. Its three timers, for batches,
 * resends and pings, live in the shared ConnectionData and run only during a session.
 */
namespace Vestrel.ZOLT;

/// <summary>The client's only sender. While a session runs it also sends the batches, the resends and the pings.</summary>
public sealed class CachingServerMessenger(
    IServerConnector serverConnector,
    CacheHandler cacheHandler,
    ZoltGameConfiguration zoltGameConfiguration,
    ConnectionData connectionData,
    MessageFactory messageFactory,
    IEventScheduler eventScheduler) : IServerMessenger, IUpdateListener
{
    private readonly GameLogger _logger = GameLogger.CreateLogger<CachingServerMessenger>(ColorPalette.Gray);

    private static double Now => TimeUtility.CurrentTimeServer;

    private ZoltConnectionConfiguration Configuration => zoltGameConfiguration.ZoltConnectionConfiguration;

    /// <summary>
    /// SessionEnd counts as running, so batches, resends and pings go on in that status too.
    /// </summary>
    private bool IsSessionRunning => connectionData.CurrentSessionStatus is SessionStatus.Active or SessionStatus.SessionEnd;

    public bool SendRequest(Request request)
    {
        // A request sent here puts off the next ping by a full interval.
        connectionData.LastPingTimestamp = Now;
        Send(request);
        // True even when Send dropped the message, so it is no proof of delivery.
        return true;
    }

    public void QueueRequest(Request request) => cacheHandler.AddToQueue(request);

    public void SendRequestWithRetry(Request request)
    {
        // Stored before it is sent, so that a send that fails is still found by the retry check.
        cacheHandler.AddToRetryRequests(request);
        SendRequest(request);
    }

    public bool SendCachedAndQueuedRequests()
    {
        var batch = cacheHandler.GetCachedAndQueued(int.MaxValue);
        if (batch.Count > 0)
        {
            _logger.LogVerboseInfo("Sending a cached batch of {0} messages.", batch.Count);
            batch.ForEach(request => _logger.LogVerboseInfo("{0}", request));
            Send([.. batch]);
        }

        // Moved on even when the batch was empty; otherwise OnUpdate would ask the cache again on
        // the next update.
        connectionData.LastBatchSendTimestamp = Now;
        return batch.Count > 0;
    }

    public void SendRequestCached(Request request)
    {
        _logger.LogVerboseInfo("sending cached request {0}", request);
        // Control requests are not cached, so they go out only if a session is running now; others
        // can wait for a batch.
        if (!MessageFactory.IsControl(request.RequestType))
        {
            cacheHandler.AddToCache(request);
        }

        if (IsSessionRunning)
        {
            Send(request);
        }
    }

    public void ResendUnanswered()
    {
        var unanswered = cacheHandler.GetRequestsForResend();
        if (unanswered.Count > 0)
        {
            _logger.LogVerboseInfo("Resending requests of the last connection ({0}).", unanswered.Count);
            Send([.. unanswered]);
        }
    }

    public void Withdraw(string identifier) => cacheHandler.RemoveMessage(identifier);

    public void OnUpdate()
    {
        if (!IsSessionRunning)
        {
            return;
        }

        var now = Now;
        // Strictly greater, unlike the ping check: with an interval of 5 s and a last batch at
        // 100, nothing is sent at 105.0 but a batch is at 105.1.
        if (now - connectionData.LastBatchSendTimestamp > Configuration.BatchSendingIntervalInSeconds)
        {
            SendCachedAndQueuedRequests();
        }

        if (now - connectionData.LastRequestsRetrySendTimestamp > Configuration.RequestsRetryCheckIntervalInSeconds)
        {
            ResendRequests();
        }

        // A link is pinged as soon as a session runs on it: until a ping is answered there, the answers to the game's requests show
        // nothing of it, and a server that leaves the ping unanswered falls silent for the watchdog 15 s after the open.
        if (now - connectionData.LastPingTimestamp >= Configuration.PingIntervalInSeconds
            || connectionData is { IsLinkAnswered: false, IsPingWaiting: false })
        {
            SendPing();
        }
    }

    public void OnBackgroundUpdate() => OnUpdate();

    private void ResendRequests()
    {
        // Requests that have failed for good are answered with a made-up timeout response, which
        // reaches the waiting callback by the same event as a real answer.
        cacheHandler.GetAndClearFailedRequests().ForEach(failed => SendTimeoutNotification(failed.Identifier));
        var overdue = cacheHandler.GetRequestsForRetry(Configuration.BatchSize);
        if (overdue.Count > 0)
        {
            _logger.LogVerboseInfo("Resending requests ({0}).", overdue.Count);
            Send([.. overdue]);
        }

        connectionData.LastRequestsRetrySendTimestamp = Now;
    }

    private void SendTimeoutNotification(string? identifier) =>
        eventScheduler.CallEvent(new ResponseReceived(this, Response.CreateTimeoutResponse(identifier)));

    private void SendPing()
    {
        // Without this flag an unanswered link would be pinged again on every update.
        connectionData.IsPingWaiting = true;
        SendRequest(new Request((int)RequestType.WsPing));
    }

    private void Send(params Request[] requests)
    {
        var message = messageFactory.CreateMessage(requests);
        if (message.Serialize() is not { } bytes)
        {
            _logger.LogWarning("Message sending failed, message null.");
            return;
        }

        // Nothing is stored here: a message dropped at this point goes out again only if its
        // requests were cached earlier.
        if (!serverConnector.IsAlive())
        {
            // Its size only: it may hold the whole save, which the device keeps encrypted, and the player's ids.
            _logger.LogWarning("Message sending failed, connection not alive. {0} bytes", bytes.Length);
            return;
        }

        if (Configuration.LogSentMessages)
        {
            LogMessage(message, WireFormat.ToJson(bytes));
        }

        serverConnector.SendAsync(bytes, OnSendCompleted);
    }

    /// <summary>
    /// Runs on the socket's thread and only logs; a failed send is not repeated from here.
    /// </summary>
    private void OnSendCompleted(bool success)
    {
        if (!success)
        {
            _logger.LogWarning("Message sending failed. ");
        }
    }

    private void LogMessage(Message message, string json)
    {
        _logger.LogVerboseInfo("Sending requests : ");
        if (message is not GameMessage gameMessage)
        {
            _logger.LogVerboseInfo("control message {0}", json);
            return;
        }

        foreach (var request in gameMessage.Requests)
        {
            // The JSON is passed as an argument, since its braces would be mistaken for
            // placeholders inside the format text.
            _logger.LogVerboseInfo($"req id: {request.Identifier} type: {request.RequestType}" + " message {0}", json);
            if (request.RequestType == (int)RequestType.FirstCommunication)
            {
                _logger.LogVerboseInfo("session init");
            }
        }
    }
}
