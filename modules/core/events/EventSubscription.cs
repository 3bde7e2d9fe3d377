namespace Vestrel.Core;

/// <summary>A subscription to an event class that is known only at run time. It equals only itself.</summary>
public sealed class EventSubscription(
    Type eventType,
    Action<EventData> action,
    bool isOneOff = false,
    int priority = 0,
    object? requiredSender = null) : IEventSubscription
{
    public object? RequiredSender { get; } = requiredSender;

    public bool IsOneOff { get; } = isOneOff;

    public int Priority { get; } = priority;

    public int TypeHash { get; } = TypeIdentifiers.Of(eventType);

    public void Call(EventData eventData) => action(eventData);

    public bool ValidateConstraint(IReadOnlySet<int> typeHash) => true;
}
