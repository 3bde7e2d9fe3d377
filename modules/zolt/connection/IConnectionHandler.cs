namespace Vestrel.ZOLT;

public interface IConnectionHandler
{
    delegate void OnConnectionEstablished();

    /// <summary>A reconnect is about to be tried.</summary>
    delegate void OnConnectionProblem();

    /// <summary>The connection has closed and will not reopen.</summary>
    delegate void OnConnectionClosed();

    void StartConnection(OnConnectionEstablished onEstablished, OnConnectionProblem onProblem, OnConnectionClosed onClosed);

    void StopConnection();

    /// <summary>Closes the socket and opens another.</summary>
    void Restart(OnConnectionEstablished onEstablished, OnConnectionProblem onProblem, OnConnectionClosed onClosed);
}
