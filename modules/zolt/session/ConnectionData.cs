namespace Vestrel.ZOLT;

/// <summary>The state of the connection, carried from one session to the next. Times are the server's, in Unix seconds.</summary>
public sealed class ConnectionData : BindableData
{
    [BindableProperty]
    public string? SessionIdentifier { get; set => SetProperty(ref field, value); }

    [BindableProperty]
    public double LastPingTimestamp { get; set => SetProperty(ref field, value); }

    [BindableProperty]
    public double LastServerResponseTimestamp { get; set => SetProperty(ref field, value); }

    /// <summary>Whether a session of this run has told the server's time, so that the game clock is the server's.</summary>
    public bool HasServerTime { get; set; }

    /// <summary>
    /// The server has answered a ping on this connection. Only that shows that it serves the link: the set-up, which a reconnect asks
    /// again, is answered on every connection, and a server may answer the game's requests while it leaves every ping unanswered.
    /// </summary>
    public bool IsLinkAnswered { get; set; }

    /// <summary>A ping has gone on this connection since the server last answered one.</summary>
    public bool IsPingWaiting { get; set; }

    /// <summary>The link has used up its tries, or found no network: no connection comes until the client is started again.</summary>
    public bool HasGivenUp { get; set; }

    public double LastBatchSendTimestamp { get; set; }

    public double LastRequestsRetrySendTimestamp { get; set; }

    public string? SessionInitIdentifier { get; set; }

    public string? FirstCommIdentifier { get; set; }

    /// <summary>What the listener and the mediator pass over when it comes again.</summary>
    public AnsweredRequests AnsweredRequests { get; } = new();

    /// <summary>The first communications of this session's set-up that a reconnect has sent again. Their answers may still come.</summary>
    public HashSet<string> SupersededFirstCommIdentifiers { get; } = [];

    [BindableProperty]
    public string? SessionEndIdentifier { get; set => SetProperty(ref field, value); }

    [BindableProperty]
    public SessionStatus CurrentSessionStatus { get; set => SetProperty(ref field, value); }
}

public sealed class ConnectionDataAccessor
{
    public ConnectionData ConnectionData { get; } = new();
}
