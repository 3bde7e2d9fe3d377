using System.Collections.Concurrent;

namespace Vestrel.Core;

/// <summary>Runs actions posted from any thread on the main thread, one a frame.</summary>
public sealed class MainThreadDispatcher : Component
{
    private static readonly SoleComponent<MainThreadDispatcher> Sole = new(() => new MainThreadDispatcher());
    private static readonly ConcurrentQueue<Action> ExecutionQueue = new();

    static MainThreadDispatcher() => StaticState.OnReset(() =>
    {
        Sole.Forget();
        ExecutionQueue.Clear();
    });

    private MainThreadDispatcher()
    {
    }

    public static MainThreadDispatcher Instance => Sole.Get();

    public static bool IsMainThread => MainThread.IsCurrent;

    public static void Enqueue(Action action)
    {
        ExecutionQueue.Enqueue(action);
        Sole.Ensure();
    }

    /// <summary>At once on the main thread; from any other, in a later frame.</summary>
    public static void RunOnMainThread(Action action)
    {
        if (IsMainThread)
        {
            action();
        }
        else
        {
            Enqueue(action);
        }
    }

    protected override void OnUpdate()
    {
        if (ExecutionQueue.TryDequeue(out var action))
        {
            action();
        }
    }
}
