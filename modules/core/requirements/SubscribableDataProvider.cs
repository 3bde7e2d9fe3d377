/*
 * Pairs value getters with the event types after which those values may have changed, and builds
 * one subscription per type.
 */
namespace Vestrel.Core;

public sealed class SubscribableDataProvider(IReadOnlyDictionary<string, ValueGetter> valueGetters, IReadOnlySet<Type> eventTypes)
    : ISubscribableDataProvider
{
    /// <summary>
    /// Merging into a set means that two values sharing an event type still cause one call per
    /// event.
    /// </summary>
    public SubscribableDataProvider(IReadOnlyDictionary<string, (ValueGetter Getter, HashSet<Type> EventTypes)> values)
        : this(
            values.ToDictionary(entry => entry.Key, entry => entry.Value.Getter),
            values.Values.SelectMany(value => value.EventTypes).ToHashSet())
    {
    }

    public IReadOnlyDictionary<string, ValueGetter> GetValueGetters() => valueGetters;

    public IEnumerable<IEventSubscription> GetDataChangeSubscriptions(Action? onDataChanged)
    {
        Action<EventData> handler = _ => onDataChanged?.Invoke();
        return [.. eventTypes.Select(eventType => new EventSubscription(eventType, handler))];
    }
}
