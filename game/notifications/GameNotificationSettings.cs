/*
 * Answers whether notifications are on, for the game's own switch and for the system's. Changes to
 * the system switch go straight from NotificationController to the subscribers. Changes to the
 * game's switch arrive as setting events, and are passed on only once OnWake has subscribed to
 * them.
 */
using Vestrel.Notifications;

namespace Vestrel.Folivar.Notifications;

/// <summary>The two switches that notifications depend on: the player's, in the game's settings, and the system's.</summary>
public sealed class GameNotificationSettings(PlayerStateAccessor playerStateAccessor, NotificationController notificationController)
    : EventScheduler, IGameNotificationSettings
{
    public event Action<bool>? OnNotificationsEnabledChanged;

    public bool NotificationsEnabled() => playerStateAccessor.PlayerState.PlayerSettings.GetBoolSettings(PlayerSettingsType.Notifications);

    public bool SystemNotificationsEnabled() => notificationController.SystemNotificationsEnabled;

    public void SubscribeToSystemNotificationsEnabledChange(Action<bool> action) =>
        notificationController.OnSystemNotificationsEnabledChanged += action;

    /// <summary>
    /// Needs the same delegate that was subscribed; a new lambda with the same body would remove
    /// nothing.
    /// </summary>
    public void UnSubscribeToSystemNotificationsEnabledChange(Action<bool> action) =>
        notificationController.OnSystemNotificationsEnabledChanged -= action;

    protected override void OnWake() => Subscribe<PlayerSettingUpdatedEvent<bool>>(OnSettingUpdated);

    private void OnSettingUpdated(PlayerSettingUpdatedEvent<bool> updated)
    {
        // Other bool settings arrive as the same event type and are ignored here.
        if (updated.SettingType == PlayerSettingsType.Notifications)
        {
            OnNotificationsEnabledChanged?.Invoke(updated.SettingValue);
        }
    }
}
