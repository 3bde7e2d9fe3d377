using System.Net.Http;

namespace Vestrel.Engine;

/// <summary>The outcome of an HTTP GET: the body as text, or why there is none.</summary>
public sealed record WebDownload(string? Text, string? Error)
{
    private const int LargestBody = 64 << 20;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);
    private static readonly Lazy<HttpClient> Client = new(() => new() { Timeout = Patience, MaxResponseContentBufferSize = LargestBody });

    /// <summary>Ends on the main thread, and never fails, whatever the address.</summary>
    public static Task<WebDownload> Get(string address)
    {
        var (download, wait, post) = (new TaskCompletionSource<WebDownload>(), new NetworkWait(), MainThread.Mailbox);
        wait.Begin(Patience);
        ThreadPool.QueueUserWorkItem(async _ =>
        {
            var outcome = await Fetch(address);
            post(() => download.SetResult(outcome));
            wait.End();
        });
        return download.Task;
    }

    private static async Task<WebDownload> Fetch(string address)
    {
        try
        {
            return new WebDownload(await Client.Value.GetStringAsync(address), Error: null);
        }
        catch (Exception error)
        {
            return new WebDownload(Text: null, error.Message);
        }
    }
}
