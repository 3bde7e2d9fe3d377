namespace Vestrel.ZOLT;

public interface IServerMessenger
{
    /// <summary>Sends at once, and only once.</summary>
    bool SendRequest(Request request);

    /// <summary>Keeps the request on disk, and sends it with every batch until it is answered.</summary>
    void QueueRequest(Request request);

    /// <summary>Sends at once, and a few more times if no answer comes.</summary>
    void SendRequestWithRetry(Request request);

    /// <summary>Sends one batch, and answers whether there was anything to put in it.</summary>
    bool SendCachedAndQueuedRequests();

    /// <summary>As <see cref="QueueRequest"/>, without waiting for the next batch.</summary>
    void SendRequestCached(Request request);

    /// <summary>Sends every request that waits to be sent again, at once: the connection that carried them is gone.</summary>
    void ResendUnanswered();

    /// <summary>The request is sent no more, and times out for nobody: a newer one has made it stale.</summary>
    void Withdraw(string identifier);
}
