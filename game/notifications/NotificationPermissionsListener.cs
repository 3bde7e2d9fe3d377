using Vestrel.Notifications;

namespace Vestrel.Folivar.Notifications;

/// <summary>Reports the system's question about notifications as a view that was shown.</summary>
internal sealed class NotificationPermissionsListener(NotificationController controller) : EventScheduler
{
    private const string ViewName = "NotificationsSystemPopUp";

    protected override void OnStart() =>
        controller.NotificationsHandler.OnSystemNotificationsPermissionRequested += () => CallEvent(new ViewShownEvent(this, ViewName));
}
