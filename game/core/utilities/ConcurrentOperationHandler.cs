namespace Vestrel.Folivar.Core;

/// <summary>Runs overlapping operations one at a time, each new call cancelling the one before it. Main thread only.</summary>
public sealed class ConcurrentOperationHandler
{
    // A task rather than a semaphore, whose waiters resume by way of the thread pool and so in no particular frame.
    private Task _updateLock = Task.CompletedTask;
    private CancellationTokenSource? _currentUpdateCancellation;

    /// <summary>A call that is cancelled, while it waits or while it runs, completes normally.</summary>
    public async Task ExecuteAsync(Func<CancellationToken, Task> operation)
    {
        var token = SupersedeCurrentOperation();
        try
        {
            await _updateLock.WaitAsync(token);
            token.ThrowIfCancellationRequested();
            await RunHoldingLock(operation, token);
        }
        catch (OperationCanceledException)
        {
            // Giving way to a newer call is no failure.
        }
    }

    public void CancelCurrentOperation() => _currentUpdateCancellation?.Cancel();

    private CancellationToken SupersedeCurrentOperation()
    {
        using var previous = _currentUpdateCancellation;
        _currentUpdateCancellation = new CancellationTokenSource();
        var token = _currentUpdateCancellation.Token;
        previous?.Cancel();
        return token;
    }

    private async Task RunHoldingLock(Func<CancellationToken, Task> operation, CancellationToken token)
    {
        var release = new TaskCompletionSource();
        _updateLock = release.Task;
        try
        {
            await operation(token);
        }
        finally
        {
            release.SetResult();
        }
    }
}
