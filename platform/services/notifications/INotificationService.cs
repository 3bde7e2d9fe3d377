namespace Vestrel.Services;

public sealed record NotificationChannel(string Id, string Name, string Description);

/// <param name="Id">Without one, the service chooses it.</param>
/// <param name="Badge">The number on the app's icon; 0 is none.</param>
public sealed record NotificationRecord(int? Id = null, string? Title = null, string? Body = null, string? Data = null, int Badge = 0);

public enum NotificationPermission
{
    Pending,
    Granted,
    Denied,
}

public sealed class PermissionRequest : IWaitable
{
    public NotificationPermission Status { get; set; }

    public bool IsDone => Status != NotificationPermission.Pending;
}

/// <summary>Shows notifications at set times, whether or not the game is running.</summary>
public interface INotificationService
{
    /// <summary>A notification has come due while the game runs.</summary>
    event Action<NotificationRecord>? Received;

    /// <summary>Whether the system lets the app post notifications.</summary>
    bool IsAllowed { get; }

    /// <summary>The notification that the app was last opened from.</summary>
    NotificationRecord? OpenedFrom { get; }

    void Start(NotificationChannel channel);

    PermissionRequest? RequestPermission();

    /// <returns>The notification's id. One that is already scheduled under it is replaced.</returns>
    int Schedule(NotificationRecord record, DateTime localTime);

    void Cancel(int id);

    void CancelAll();

    void Dismiss(int id);

    void DismissAll();

    void ClearBadge();
}
