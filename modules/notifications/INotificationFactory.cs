namespace Vestrel.Notifications;

public interface INotificationFactory
{
    /// <summary>What should be scheduled now: in order of delivery, with badges and without ids.</summary>
    List<GameNotification> CreateNotifications();
}
