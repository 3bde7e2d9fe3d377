/*
 * Wraps an INotificationService so that callers deal in GameNotification objects while the service
 * keeps to its own records. The constructor starts the service on a channel and then subscribes to
 * it; each record it receives is wrapped and raised through NotificationReceived until Dispose
 * ends the subscription. Cancelling and dismissing go straight through by id.
 */
namespace Vestrel.Notifications;

/// <summary>The notification service, in terms of <see cref="GameNotification"/>.</summary>
public sealed class GameNotificationsPlatform : IDisposable
{
    private readonly INotificationService _service;

    public GameNotificationsPlatform(INotificationService service, NotificationChannel channel)
    {
        _service = service;
        _service.Start(channel);
        _service.Received += OnReceived;
    }

    public event Action<GameNotification>? NotificationReceived;

    /// <summary>
    /// Raised as soon as the service has accepted a notification, not when it is delivered.
    /// </summary>
    public event Action<GameNotification>? NotificationSent;

    public GameNotification CreateNotification() => new();

    public void ScheduleNotification(GameNotification gameNotification, DateTime deliveryTime)
    {
        ArgumentNullException.ThrowIfNull(gameNotification);
        // The service picks the id, and it is stored before the event so that handlers can already
        // cancel or dismiss by it.
        gameNotification.Id = _service.Schedule(gameNotification.InternalNotification, deliveryTime);
        NotificationSent?.Invoke(gameNotification);
    }

    public void CancelNotification(int id) => _service.Cancel(id);

    public void CancelAllScheduledNotifications() => _service.CancelAll();

    public void DismissNotification(int id) => _service.Dismiss(id);

    public void DismissAllDisplayedNotifications() => _service.DismissAll();

    public PermissionRequest? RequestNotificationPermission() => _service.RequestPermission();

    public GameNotification? GetLastNotification() => _service.OpenedFrom is { } record ? new GameNotification(record) : null;

    public void OnForeground() => _service.ClearBadge();

    public void OnBackground()
    {
        // The service needs no notice of it.
    }

    public void Dispose() => _service.Received -= OnReceived;

    private void OnReceived(NotificationRecord record) => NotificationReceived?.Invoke(new GameNotification(record));
}
