using System.Collections.Concurrent;

namespace Vestrel.Engine;

/// <summary>The thread that runs the frames. Every await in game code resumes on it.</summary>
public static class MainThread
{
    // Set whenever something is posted, so that a host waiting for its next frame can start it sooner.
    // The wait lasts the rest of a frame; spinning first would burn the processor on a still screen for nothing.
    private static readonly ManualResetEventSlim Arrival = new(initialState: false, spinCount: 0);
    private static Context _context = new();

    public static bool IsCurrent => Environment.CurrentManagedThreadId == _context.ThreadId;

    /// <summary>Whether something posted, or work that has ended, waits for the next frame.</summary>
    public static bool HasWork => !_context.Posted.IsEmpty || Workers.HasEnded;

    /// <summary>Blocks until something waits for the next frame or the time is up, and answers whether something does.</summary>
    public static bool WaitForWork(TimeSpan limit)
    {
        if (HasWork)
        {
            return true;
        }

        Arrival.Reset();
        return HasWork || (limit > TimeSpan.Zero && Arrival.Wait(limit) && HasWork);
    }

    /// <summary>Runs the action early in a coming frame. Callable from any thread.</summary>
    public static void Post(Action action) => _context.Post(action);

    /// <summary>Lets a task run on its own; if it fails, the failure is logged.</summary>
    public static void Forget(this Task task) => _ = LogFailure(task);

    /// <summary>
    /// Blocks until the task has ended or the time is up, running what is posted meanwhile, since the task may need that.
    /// </summary>
    public static bool WaitFor(Task task, TimeSpan limit)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        Pump();
        while (!task.IsCompleted && watch.Elapsed < limit)
        {
            Thread.Sleep(1);
            Pump();
        }

        return task.IsCompleted;
    }

    /// <summary>What posts to the present boot only: work left over from an earlier one never reaches a later one.</summary>
    internal static Action<Action> Mailbox => _context.Post;

    internal static void Signal() => Arrival.Set();

    internal static void Adopt() => SynchronizationContext.SetSynchronizationContext(_context = new Context());

    internal static void Abandon()
    {
        _context = new Context();
        SynchronizationContext.SetSynchronizationContext(null);
    }

    /// <summary>Makes the calling thread the main one; a test runner may build a test on one thread and run it on another.</summary>
    internal static void Enter()
    {
        _context.ThreadId = Environment.CurrentManagedThreadId;
        SynchronizationContext.SetSynchronizationContext(_context);
    }

    /// <summary>Runs only what was posted before it began, so that a task that keeps yielding cannot hold up the frame.</summary>
    internal static void Pump()
    {
        Workers.Deliver();
        var posted = _context.Posted;
        for (var left = posted.Count; left > 0 && posted.TryDequeue(out var action); left--)
        {
            Log.Guard(action);
        }
    }

    private static async Task LogFailure(Task task)
    {
        try
        {
            await task;
        }
        catch (OperationCanceledException)
        {
            // Cancelling is how such a task is meant to be stopped.
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    private sealed class Context : SynchronizationContext
    {
        public ConcurrentQueue<Action> Posted { get; } = new();

        public int ThreadId { get; set; } = Environment.CurrentManagedThreadId;

        public void Post(Action action)
        {
            Posted.Enqueue(action);
            Signal();
        }

        public override void Post(SendOrPostCallback callback, object? state) => Post(() => callback(state));

        public override SynchronizationContext CreateCopy() => this;
    }
}
