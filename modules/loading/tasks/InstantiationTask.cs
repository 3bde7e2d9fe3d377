namespace Vestrel.Loading;

/// <summary>A task that only makes one object, which then lives for the rest of the run.</summary>
/// <param name="blocking">Make it inside the starting call, without letting a frame pass.</param>
/// <example><code>sealed class SessionTask() : InstantiationTask("Session Task", weight: 1, "SessionStateController");</code></example>
public abstract class InstantiationTask(string name, float weight, string address, bool blocking = false) : AsyncLoadingTask(name, weight)
{
    protected override async Task RunTaskAsync(ProgressChanged onProgressChanged)
    {
        if (blocking)
        {
            InstantiateKept(address);
        }
        else
        {
            await InstantiateKeptAsync(address);
        }
    }
}
