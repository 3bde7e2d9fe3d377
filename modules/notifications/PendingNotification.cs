namespace Vestrel.Notifications;

public sealed class PendingNotification(GameNotification notification, DateTime deliveryTime, bool scheduled = false)
{
    public GameNotification Notification { get; } = notification ?? throw new ArgumentNullException(nameof(notification));

    public DateTime DeliveryTime { get; } = deliveryTime;

    /// <summary>The platform has it.</summary>
    public bool Scheduled { get; private set; } = scheduled;

    /// <summary>It is to be scheduled again after a return to the foreground has cleared it.</summary>
    public bool Reschedule { get; set; }

    public void Schedule() => Scheduled = true;
}
