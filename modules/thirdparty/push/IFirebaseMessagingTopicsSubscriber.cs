using Vestrel.Notifications;

namespace Vestrel.ThirdParty;

/// <param name="IsActive">False when the subscription has ended.</param>
public readonly record struct TopicSubscription(string Topic, bool IsActive);

/// <summary>Remembers the topics that the player wants push messages about.</summary>
public interface IFirebaseMessagingTopicsSubscriber
{
    event Action<TopicSubscription>? OnTopicSubscriptionChanged;

    IGameNotificationSettings GameNotificationSettings { get; }

    IEnumerable<string> Topics { get; }

    void SubscribeToTopic(string topic);

    void UnsubscribeToTopic(string topic);
}
