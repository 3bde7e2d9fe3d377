namespace Vestrel.Notifications;

public interface IGameNotificationSettings
{
    event Action<bool>? OnNotificationsEnabledChanged;

    /// <summary>The player's switch in the game's settings.</summary>
    bool NotificationsEnabled();

    /// <summary>The system's permission.</summary>
    bool SystemNotificationsEnabled();
}
