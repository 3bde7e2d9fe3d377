namespace Vestrel.ZOLT;

/// <summary>The four ways in which a feature's request can travel.</summary>
public static class ServerRequests
{
    /// <summary>Sent once. If it is lost, no answer of any kind comes.</summary>
    public static MakeRequestEventData Once(object sender, int type, MessagePackAllowedTypeDictionary data, Action<Response> onAnswer) =>
        new(sender, data, onAnswer, type, isQueued: false, isCached: false, shouldRetryOnTimeout: false);

    /// <summary>Sent a few times, then answered with a time-out.</summary>
    public static MakeRequestEventData Retried(object sender, int type, MessagePackAllowedTypeDictionary data, Action<Response> onAnswer) =>
        new(sender, data, onAnswer, type, isQueued: false, isCached: false, shouldRetryOnTimeout: true);

    /// <summary>Sent until it is answered, in a later run if need be.</summary>
    public static MakeRequestEventData Cached(object sender, int type, MessagePackAllowedTypeDictionary data, Action<Response> onAnswer) =>
        new(sender, data, onAnswer, type, isQueued: false, isCached: true, shouldRetryOnTimeout: true);

    /// <summary>The same for a report, which can wait for the next batch and whose answer interests nobody.</summary>
    public static MakeRequestEventData Queued(object sender, int type, MessagePackAllowedTypeDictionary data) =>
        new(sender, data, responseCallback: null, type, isQueued: true, isCached: true, shouldRetryOnTimeout: true);
}
