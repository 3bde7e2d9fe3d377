using System.Net.Http;

namespace Vestrel.Engine;

/// <summary>The outcome of an HTTP GET: the body as text, or why there is none.</summary>
public sealed record WebDownload(string? Text, string? Error)
{
    private const int LargestBody = 64 << 20;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);
    private static readonly Lazy<HttpClient> Client = new(() => new() { Timeout = Patience, MaxResponseContentBufferSize = LargestBody });

    /// <summary>Never fails, whatever the address.</summary>
    public static async Task<WebDownload> Get(string address)
    {
        var wait = new NetworkWait();
        wait.Begin(Patience);
        await Task.CompletedTask.ConfigureAwait(ConfigureAwaitOptions.ForceYielding);
        try
        {
            return new WebDownload(await Client.Value.GetStringAsync(address), Error: null);
        }
        catch (Exception error)
        {
            return new WebDownload(Text: null, error.Message);
        }
        finally
        {
            wait.End();
        }
    }
}
