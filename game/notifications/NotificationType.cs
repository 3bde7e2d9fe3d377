/*
 * Names the kinds of reminder and ranks them for NotificationFactory, which uses the rank to order
 * those that are due at the same time.
 */
namespace Vestrel.Folivar.Notifications;

public enum NotificationType
{
    Morning,
    Evening,
    InactiveUser,
    LoginRewards,
    LeaveMidEpisode,
    RefreshedKeys,
}

/// <summary>Of notifications that are due at the same time, the higher comes first.</summary>
public enum NotificationPriority
{
    /// <summary>
    /// Has to stay the smallest value, because the factory sorts in ascending order.
    /// </summary>
    High,
    Medium,
    Low,
}

public static class NotificationTypeExtensions
{
    /// <summary>
    /// A new kind needs an arm here, or creating its notification throws.
    /// </summary>
    public static NotificationPriority ToNotificationPriority(this NotificationType notificationType) => notificationType switch
    {
        NotificationType.LoginRewards => NotificationPriority.High,
        NotificationType.InactiveUser => NotificationPriority.Medium,
        NotificationType.Morning or NotificationType.Evening or NotificationType.LeaveMidEpisode or NotificationType.RefreshedKeys =>
            NotificationPriority.Low,
        _ => throw new ArgumentOutOfRangeException(nameof(notificationType), notificationType, null),
    };
}
