namespace Vestrel.ZOLT;

/// <summary>Where the game server is, and how patient the client is with it.</summary>
public sealed record ZoltConnectionConfiguration
{
    private const string DevelopmentEndpoint = "wss://localhost:8443/v4";

    public double BatchSendingIntervalInSeconds { get; init; } = 5;

    /// <summary>The most requests that are sent again in one pass.</summary>
    public int BatchSize { get; init; } = 20;

    /// <summary>How often a connection that is lost, refused or silent is tried again before the game gives up.</summary>
    public int NumberOfReconnectTries { get; init; } = 4;

    /// <summary>The wait before the first reopen after a drop; each reopen in a row waits twice as long, up to the longest.</summary>
    public double FirstReopenDelayInSeconds { get; init; } = 1;

    public double LongestReopenDelayInSeconds { get; init; } = 60;

    public double PingIntervalInSeconds { get; init; } = 7.5;

    public double ReconnectIntervalInSeconds { get; init; } = 4;

    public int SendRequestRetryCount { get; init; } = 3;

    public double RequestsRetryCheckIntervalInSeconds { get; init; } = 1;

    public double RequestTimeoutInSeconds { get; init; } = 20;

    public string URLConnectionCheck { get; init; } = "https://example.com";

    public string URLWebsocket { get; init; } = DevelopmentEndpoint;

    /// <summary>The address in debug builds.</summary>
    public string URLWebsocketDev { get; init; } = DevelopmentEndpoint;

    public bool LogSentMessages { get; init; }
}
