namespace Vestrel.Core;

public interface IEventSubscription
{
    /// <summary>When set, only events sent by this very object are delivered.</summary>
    object? RequiredSender { get; }

    bool IsOneOff { get; }

    /// <summary>Lower runs earlier, among the subscriptions to one type.</summary>
    int Priority { get; }

    /// <summary>The identifier of the type listened to.</summary>
    int TypeHash { get; }

    void Call(EventData eventData);

    bool ValidateConstraint(IReadOnlySet<int> typeHash);
}
