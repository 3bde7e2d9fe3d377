namespace Vestrel.Services;

/// <summary>Stands in for a push service: it makes up tokens, keeps the topics, and passes on the messages that it is handed.</summary>
public sealed class LocalPushService : IPushService
{
    private Action<string>? _tokenReceived;
    private int _tokensIssued;

    public event Action<string>? TokenReceived
    {
        add
        {
            _tokenReceived += value;
            if (_tokensIssued == 0)
            {
                _tokenReceived?.Invoke(IssueToken());
            }
        }
        remove => _tokenReceived -= value;
    }

    public event Action<PushMessage>? MessageReceived;

    public string? Token { get; private set; }

    /// <summary>A topic is listed once for each call that subscribed to it.</summary>
    public List<string> Topics { get; } = [];

    public Task<string> RequestToken() => Task.FromResult(Token ?? IssueToken());

    public void DeleteToken() => Token = null;

    public void Subscribe(string topic) => Topics.Add(topic);

    public void Unsubscribe(string topic) => Topics.RemoveAll(topic.Equals);

    public void Deliver(PushMessage message) => MessageReceived?.Invoke(message);

    private string IssueToken() => Token = $"local-token-{++_tokensIssued}";
}
