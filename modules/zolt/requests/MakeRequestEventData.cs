namespace Vestrel.ZOLT;

/// <summary>Asks, from any thread, for a server request. Of the three flags, the first that is set decides how it travels.</summary>
public sealed class MakeRequestEventData(
    object? sender,
    MessagePackAllowedTypeDictionary requestData,
    Action<Response>? responseCallback,
    int requestType,
    bool isQueued,
    bool isCached,
    bool shouldRetryOnTimeout) : EventData(sender)
{
    public MessagePackAllowedTypeDictionary RequestData { get; } = requestData;

    /// <summary>Called once, on the main thread, with the answer, whatever its status, or with a time-out.</summary>
    public Action<Response>? ResponseCallback { get; } = responseCallback;

    public int RequestType { get; } = requestType;

    /// <summary>Kept on disk until the next batch.</summary>
    public bool IsQueued { get; } = isQueued;

    /// <summary>Kept on disk, and sent now and with every batch until it is answered.</summary>
    public bool IsCached { get; } = isCached;

    /// <summary>Kept in memory, and sent again when it times out.</summary>
    public bool ShouldRetryOnTimeout { get; } = shouldRetryOnTimeout;

    /// <summary>
    /// Set when the request carries a whole state, such as a save: a later request of the same type and key replaces it, and from
    /// then on it is sent no more, so that it can never arrive after the newer one. Its callback may then never be called.
    /// </summary>
    public string? WholeStateKey { get; init; }
}
