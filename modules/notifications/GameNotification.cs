namespace Vestrel.Notifications;

/// <summary>A record of the notification service, and the local time at which it is due.</summary>
public sealed class GameNotification(NotificationRecord? record = null)
{
    public NotificationRecord InternalNotification { get; private set; } = record ?? new NotificationRecord();

    public int? Id { get => InternalNotification.Id; set => InternalNotification = InternalNotification with { Id = value }; }

    public string? Title { get => InternalNotification.Title; set => InternalNotification = InternalNotification with { Title = value }; }

    public string? Body { get => InternalNotification.Body; set => InternalNotification = InternalNotification with { Body = value }; }

    /// <summary>What a tap hands back to the game.</summary>
    public string? Data { get => InternalNotification.Data; set => InternalNotification = InternalNotification with { Data = value }; }

    /// <summary>0 is no badge.</summary>
    public int BadgeNumber { get => InternalNotification.Badge; set => InternalNotification = InternalNotification with { Badge = value }; }

    public DateTime DeliveryTime { get; set; }
}
