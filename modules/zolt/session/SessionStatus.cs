namespace Vestrel.ZOLT;

public enum SessionStatus
{
    Closed = 0,
    Connecting = 10,
    SessionInit = 11,

    /// <summary>The server is sending what it had queued for this user.</summary>
    ServerFlush = 12,

    /// <summary>The client is sending what it had cached and queued.</summary>
    ClientFlush = 13,
    FirstCommunication = 14,
    Active = 15,
    SessionEnd = 16,
    HandlingConnectionProblem = 17,
    Closing = 18,
}
