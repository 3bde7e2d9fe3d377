namespace Vestrel.Loading;

/// <summary>A task that is done when its asynchronous steps have ended. If they throw, loading stops and the player is told.</summary>
public abstract class AsyncLoadingTask(string name, float weight) : LoadingTask(name, weight)
{
    public override void StartTask(ProgressChanged onProgressChanged) => RunToEnd(onProgressChanged).Forget();

    protected abstract Task RunTaskAsync(ProgressChanged onProgressChanged);

    private async Task RunToEnd(ProgressChanged onProgressChanged)
    {
        try
        {
            await RunTaskAsync(onProgressChanged);
            IsDone = true;
        }
        catch (Exception error)
        {
            EventQueue.CallEvent(new LoadingStoppedEvent(this, error.Message));
            throw;
        }
    }
}
