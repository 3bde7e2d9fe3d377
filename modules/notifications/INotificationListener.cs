namespace Vestrel.Notifications;

public interface INotificationListener
{
    /// <param name="text">The JSON object of a tapped notification or of a push message.</param>
    void RouteNotification(string? text);
}
