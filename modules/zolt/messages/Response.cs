namespace Vestrel.ZOLT;

/// <summary>What the server answered to one or more requests, or sent of its own accord.</summary>
public sealed class Response : ICacheable
{
    public const string StatusKey = "status";

    public Dictionary<string, object?> Data { get; set; } = [];

    public ResponseHeader Header { get; set; } = new();

    public List<string> RequestsIdentifiers { get; set; } = [];

    public double Timestamp { get; } = TimeUtility.CurrentTimeServer;

    public string? Identifier => RequestsIdentifiers.FirstOrDefault();

    public MessageType MessageType => Header.MessageType;

    public int ResponseType => Header.ResponseType;

    /// <summary>A <see cref="StatusType"/>.</summary>
    public int Status => GetOrDefault(StatusKey, (int)StatusType.NoStatus);

    /// <summary>The entry converted to a T, or the fallback when it is missing or does not convert. A nil text is null.</summary>
    public T? GetOrDefault<T>(string key, T? fallback = default)
    {
        try
        {
            return Data.TryGetValue(key, out var value) ? (T?)Convert.ChangeType(value, typeof(T), CultureInfo.InvariantCulture) : fallback;
        }
        catch (Exception exception) when (exception is FormatException or InvalidCastException or OverflowException)
        {
            return fallback;
        }
    }
}
