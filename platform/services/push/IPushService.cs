namespace Vestrel.Services;

public sealed record PushMessage(IReadOnlyDictionary<string, string> Data, string? MessageId = null);

/// <summary>Receives messages that a server sends to this device or to a topic. Its events may come from any thread.</summary>
public interface IPushService
{
    /// <summary>The first listener is told the present token.</summary>
    event Action<string>? TokenReceived;

    event Action<PushMessage>? MessageReceived;

    Task<string> RequestToken();

    void DeleteToken();

    void Subscribe(string topic);

    void Unsubscribe(string topic);
}
