namespace Vestrel.Core;

/// <summary>The subscriptions by type, in the order in which each type got its first one. Safe on any thread.</summary>
internal sealed class SubscriptionTable
{
    private readonly System.Collections.Generic.OrderedDictionary<int, List<IEventSubscription>> _activeSubscriptions = [];

    // Never held while a handler runs, so a worker that delivers an event does not wait for the main thread's drain.
    private readonly Lock _lock = new();

    public void Add(IEventSubscription subscription)
    {
        lock (_lock)
        {
            if (!_activeSubscriptions.TryGetValue(subscription.TypeHash, out var group))
            {
                _activeSubscriptions.Add(subscription.TypeHash, group = []);
            }

            if (!group.Contains(subscription))
            {
                group.Insert(group.FindLastIndex(other => other.Priority <= subscription.Priority) + 1, subscription);
            }
        }
    }

    public void Remove(IEventSubscription subscription)
    {
        lock (_lock)
        {
            _activeSubscriptions.GetValueOrDefault(subscription.TypeHash)?.Remove(subscription);
        }
    }

    public void Clear()
    {
        lock (_lock)
        {
            foreach (var group in _activeSubscriptions.Values)
            {
                group.Clear();
            }
        }
    }

    /// <summary>A snapshot of the subscriptions that the event goes to, in delivery order.</summary>
    public List<IEventSubscription> RecipientsOf(EventData eventData)
    {
        lock (_lock)
        {
            List<IEventSubscription> recipients = [];
            foreach (var (type, group) in _activeSubscriptions)
            {
                if (eventData.TypeHash.Contains(type))
                {
                    recipients.AddRange(group.Where(subscription => Accepts(subscription, eventData)));
                }
            }

            return recipients;
        }
    }

    private static bool Accepts(IEventSubscription subscription, EventData eventData) =>
        (subscription.RequiredSender is null || ReferenceEquals(subscription.RequiredSender, eventData.Sender))
        && subscription.ValidateConstraint(eventData.TypeHash);
}
