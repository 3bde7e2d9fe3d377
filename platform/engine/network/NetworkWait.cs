namespace Vestrel.Engine;

/// <summary>
/// An answer that the network owes. A stepped host runs far ahead of the wall clock, so it waits for these between frames;
/// otherwise every time-out would beat the fastest server.
/// </summary>
internal sealed class NetworkWait
{
    private static readonly object Gate = new();
    private static readonly HashSet<NetworkWait> Open = [];

    private long _deadline;

    static NetworkWait() => StaticState.OnReset(() =>
    {
        lock (Gate)
        {
            Open.Clear();
        }
    });

    /// <summary>Blocks until every answer has come or is overdue.</summary>
    public static void ForAll()
    {
        lock (Gate)
        {
            while (Open.Count > 0 && Open.Max(wait => wait._deadline) - Environment.TickCount64 is > 0 and var left)
            {
                Monitor.Wait(Gate, (int)left);
            }

            Open.Clear();
        }
    }

    /// <summary>Beginning again replaces the patience that is left.</summary>
    public void Begin(TimeSpan patience)
    {
        lock (Gate)
        {
            _deadline = Environment.TickCount64 + (long)patience.TotalMilliseconds;
            Open.Add(this);
            Monitor.PulseAll(Gate);
        }
    }

    public void End()
    {
        lock (Gate)
        {
            Open.Remove(this);
            Monitor.PulseAll(Gate);
        }
    }
}
