namespace Vestrel.Core;

/// <summary>The global event bus. Queued events are delivered once a frame on the main thread; synchronous ones at once.</summary>
public sealed class EventQueue : Component
{
    private static readonly GameLogger Logger = GameLogger.CreateLogger("EvQ", new Color(0.44f, 0.05f, 0.61f));
    private static readonly SoleComponent<EventQueue> Sole = new(() => new EventQueue());
    private static readonly Queue<EventData> Pending = new();
    private static readonly Lock PendingLock = new();
    private static SubscriptionTable _subscriptions = new();

    static EventQueue() => StaticState.OnReset(() =>
    {
        Sole.Forget();
        Pending.Clear();
        _subscriptions = new SubscriptionTable();
        DebugLoggingEnabled = false;
    });

    private EventQueue()
    {
    }

    public static EventQueue Instance => Sole.Get();

    /// <summary>Logs, at the verbose level, every event that somebody listens to.</summary>
    public static bool DebugLoggingEnabled { get; set; }

    /// <summary>Stores the subscription, unless an equal one is stored already.</summary>
    public static IEventSubscription Subscribe(IEventSubscription subscription)
    {
        Sole.Ensure();
        _subscriptions.Add(subscription);
        return subscription;
    }

    public static IEventSubscription Subscribe<T>(Action<T> handler)
        where T : class => Subscribe(new EventSubscription<T>(handler));

    public static void Unsubscribe(IEventSubscription? subscription)
    {
        if (subscription is not null)
        {
            _subscriptions.Remove(subscription);
        }
    }

    /// <summary>Queues the event. Callable from any thread.</summary>
    public static void CallEvent(EventData eventData)
    {
        Sole.Ensure();
        lock (PendingLock)
        {
            Pending.Enqueue(eventData);
        }
    }

    /// <summary>Delivers the event on the calling thread. A handler that throws ends the delivery.</summary>
    public static void CallEventSync(EventData eventData)
    {
        var recipients = _subscriptions.RecipientsOf(eventData);
        if (DebugLoggingEnabled && recipients.Count > 0)
        {
            Logger.LogVerboseInfo(eventData.ToString());
        }

        foreach (var subscription in recipients)
        {
            subscription.Call(eventData);
            if (subscription.IsOneOff)
            {
                Unsubscribe(subscription);
            }
        }
    }

    public static void ClearSubscriptions(bool executeQueued)
    {
        if (executeQueued)
        {
            Drain();
        }

        _subscriptions.Clear();
    }

    protected override void OnUpdate() => Drain();

    // The lock is held for the whole drain, and the main thread may take it again: what its handlers queue joins this drain, while an
    // event queued meanwhile by another thread waits for the drain to end. Workers here hand their results to the main thread rather
    // than queue events, so no handler that waits for a worker can be kept waiting by this lock.
    private static void Drain()
    {
        lock (PendingLock)
        {
            while (Pending.TryDequeue(out var eventData))
            {
                CallEventSync(eventData);
            }
        }
    }
}
