namespace Vestrel.Engine;

/// <summary>
/// Steps that run over several frames. However a routine ends, whoever waits for it is released, and its finally blocks have run by
/// the end of the frame.
/// </summary>
public sealed class Routine : IWaitable
{
    private readonly Stack<IEnumerator> _calls = new();
    private readonly int _generation;
    private object? _awaited;
    private int _yieldedInFrame = -1;
    private bool _hasEnded;

    internal Routine(Component? owner, IEnumerator steps)
    {
        Owner = owner;
        _generation = owner?.SceneObject.Generation ?? 0;
        _calls.Push(steps);
    }

    public bool IsDone => _hasEnded || (Owner is not null && (Owner.IsGone || Owner.SceneObject.Generation != _generation));

    internal Component? Owner { get; }

    internal bool WaitsForEndOfFrame => _awaited == Wait.EndOfFrame;

    private bool IsWaitOver => _awaited switch
    {
        null => FrameTime.Frame > _yieldedInFrame,
        IWaitable waitable => waitable.IsDone,
        Task task => task.IsCompleted,
        _ => throw new InvalidOperationException($"A routine cannot wait for a {_awaited.GetType().Name}."),
    };

    /// <summary>Starts a routine that belongs to no scene object, and so runs until it ends or is stopped.</summary>
    public static Routine StartDetached(IEnumerator steps) => Routines.Start(null, steps);

    public void Stop() => _hasEnded = true;

    internal void ResumeIfDue()
    {
        try
        {
            while (!IsDone && IsWaitOver)
            {
                RunToNextWait();
                if (WaitsForEndOfFrame)
                {
                    return;
                }
            }
        }
        catch (Exception exception)
        {
            Stop();
            Log.Exception(exception);
        }
    }

    /// <summary>Runs the finally blocks of the steps that an ended routine never finished, innermost first.</summary>
    internal void Unwind()
    {
        while (_calls.TryPop(out var call))
        {
            if (call is IDisposable steps)
            {
                Log.Guard(steps.Dispose);
            }
        }
    }

    // Looks only at an outright stop: a routine that deactivates its own object runs on, through its callers too, to its next wait.
    private void RunToNextWait()
    {
        while (!_hasEnded && _calls.TryPeek(out var call))
        {
            if (!call.MoveNext())
            {
                _calls.Pop();
            }
            else if (call.Current is IEnumerator nested)
            {
                _calls.Push(nested);
            }
            else
            {
                (_awaited, _yieldedInFrame) = (call.Current, FrameTime.Frame);
                return;
            }
        }

        Stop();
    }
}
