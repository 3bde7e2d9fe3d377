/*
 * Moves notifications between two lists. Schedule fills the first, and Deliver, which a caller
 * must invoke because no clock runs here, moves one to the second, sets the badge and raises
 * Received. Cancelling touches only what is scheduled, dismissing only what is displayed.
 */
namespace Vestrel.Services;

public sealed record ScheduledNotification(NotificationRecord Record, DateTime LocalTime);

/// <summary>Stands in for a phone's notification service: it keeps what is scheduled and shows nothing.</summary>
/// <param name="asksForPermission">Ask the player once, as newer phones do. Otherwise notifications are allowed from the start.</param>
public sealed class LocalNotificationService(bool asksForPermission = false) : INotificationService
{
    private const string PermissionKey = "NotificationPermission";

    private PermissionRequest? _openRequest;
    private int _lastId;

    public event Action<NotificationRecord>? Received;

    public NotificationChannel? Channel { get; private set; }

    public List<ScheduledNotification> Scheduled { get; } = [];

    public List<NotificationRecord> Displayed { get; } = [];

    public int Badge { get; private set; }

    public NotificationRecord? OpenedFrom { get; set; }

    /// <summary>As in the system's settings, it outlasts the run.</summary>
    public NotificationPermission Permission
    {
        // The constructor's choice counts only while no value is stored.
        get => (NotificationPermission)Preferences.GetInt(
            PermissionKey, (int)(asksForPermission ? NotificationPermission.Pending : NotificationPermission.Granted));
        set => Preferences.SetInt(PermissionKey, (int)value);
    }

    public bool IsAllowed => Permission == NotificationPermission.Granted;

    public void Start(NotificationChannel channel) => Channel = channel;

    /// <summary>
    /// While the permission is pending, repeated calls share one request and so one dialog. Once it
    /// is settled, each call gets a new request that is already done.
    /// </summary>
    public PermissionRequest RequestPermission() =>
        Permission == NotificationPermission.Pending ? _openRequest ??= Ask() : new PermissionRequest { Status = Permission };

    public int Schedule(NotificationRecord record, DateTime localTime)
    {
        // Without an id of its own, the first record gets 1 and the next 2; the count starts again
        // with each instance.
        var id = record.Id ?? ++_lastId;
        // Removing first is what makes a second record under id 5 replace the earlier one.
        Cancel(id);
        Scheduled.Add(new ScheduledNotification(record with { Id = id }, localTime));
        return id;
    }

    public void Cancel(int id) => Scheduled.RemoveAll(scheduled => scheduled.Record.Id == id);

    public void CancelAll() => Scheduled.Clear();

    public void Dismiss(int id) => Displayed.RemoveAll(record => record.Id == id);

    public void DismissAll() => Displayed.Clear();

    public void ClearBadge() => Badge = 0;

    /// <summary>Delivers a scheduled notification now, as if its time had come.</summary>
    public void Deliver(ScheduledNotification scheduled)
    {
        // Records compare by value, so an equal copy also matches. One that is not scheduled is
        // still displayed.
        Scheduled.Remove(scheduled);
        Displayed.Add(scheduled.Record);
        Badge = scheduled.Record.Badge;
        Received?.Invoke(scheduled.Record);
    }

    private PermissionRequest Ask()
    {
        var request = new PermissionRequest();
        // Answer 0 is the first button, and any other denies. The permission is stored before the
        // request's status changes, so whoever sees the request done finds IsAllowed up to date.
        SystemDialog.Show(
            "Notifications",
            $"Allow {Device.AppName} to send you notifications?",
            answer => request.Status = Permission = answer == 0 ? NotificationPermission.Granted : NotificationPermission.Denied,
            "Allow",
            "Not now");
        return request;
    }
}
