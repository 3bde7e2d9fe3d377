namespace Vestrel.Engine;

/// <summary>
/// Work off the main thread. Its task ends on the main thread in a later frame, and a stepped host waits for all work between
/// frames, so a scripted run goes the same way every time. To block on such a task use <see cref="MainThread.WaitFor"/>.
/// </summary>
public static class Workers
{
    private static readonly object Gate = new();
    private static readonly SortedDictionary<long, Action> Ended = [];
    private static readonly SortedSet<long> Running = [];
    private static readonly Queue<(long LastStarted, Action Action)> Afterwards = [];
    private static long _lastTicket;

    static Workers() => StaticState.OnReset(() =>
    {
        lock (Gate)
        {
            Ended.Clear();
        }
    });

    /// <summary>
    /// Runs an action on the main thread once all work that is running now has ended, at once when none is: for freeing what that
    /// work may still be reading.
    /// </summary>
    public static void AfterRunningWork(Action action)
    {
        lock (Gate)
        {
            if (Running.Count == 0)
            {
                MainThread.Post(action);
            }
            else
            {
                Afterwards.Enqueue((_lastTicket, action));
            }
        }
    }

    public static Task Run(Action work) => Run(() =>
    {
        work();
        return true;
    });

    public static Task<T> Run<T>(Func<T> work)
    {
        var completion = new TaskCompletionSource<T>();
        var post = MainThread.Mailbox;
        var ticket = Begin();
        ThreadPool.QueueUserWorkItem(_ =>
        {
            try
            {
                var result = work();
                End(ticket, post, () => completion.SetResult(result));
            }
            catch (Exception exception)
            {
                End(ticket, post, () => completion.SetException(exception));
            }
        });
        return completion.Task;
    }

    /// <summary>Blocks until no work is running, and answers false when the time was up first.</summary>
    public static bool WaitUntilIdle(TimeSpan limit)
    {
        lock (Gate)
        {
            while (Running.Count > 0)
            {
                if (!Monitor.Wait(Gate, limit))
                {
                    return false;
                }
            }

            return true;
        }
    }

    internal static bool HasEnded
    {
        get
        {
            lock (Gate)
            {
                return Ended.Count > 0;
            }
        }
    }

    /// <summary>Hands ended work to the main thread in the order in which it was started.</summary>
    internal static void Deliver()
    {
        lock (Gate)
        {
            if (Ended.Count == 0)
            {
                return;
            }

            foreach (var post in Ended.Values)
            {
                post();
            }

            Ended.Clear();
        }
    }

    private static long Begin()
    {
        lock (Gate)
        {
            Running.Add(++_lastTicket);
            return _lastTicket;
        }
    }

    private static void End(long ticket, Action<Action> post, Action complete)
    {
        lock (Gate)
        {
            Ended.Add(ticket, () => post(complete));
            Running.Remove(ticket);
            while (Afterwards.TryPeek(out var waiting) && (Running.Count == 0 || Running.Min > waiting.LastStarted))
            {
                post(Afterwards.Dequeue().Action);
            }

            Monitor.PulseAll(Gate);
        }

        MainThread.Signal();
    }
}
