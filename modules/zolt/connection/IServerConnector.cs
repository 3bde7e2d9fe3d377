namespace Vestrel.ZOLT;

/// <summary>The client's only contact with the network. Its notifications are raised inside <see cref="Update"/>.</summary>
public interface IServerConnector
{
    event Action? OnOpen;

    event Action<Response>? OnMessage;

    event Action? OnError;

    event Action? OnClose;

    void ConnectAsync();

    /// <param name="completed">Called on the socket's thread.</param>
    void SendAsync(byte[] bytes, Action<bool> completed);

    /// <summary>Closes once the sends in flight have ended.</summary>
    void CloseAsync();

    bool IsAlive();

    /// <summary>A socket that is connecting or closing is neither alive nor closed.</summary>
    bool IsClosed();

    void Update();
}
