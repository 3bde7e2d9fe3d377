/*
 * Turns taps and push messages into a NotificationClickedEvent and, where they hold one, a queued
 * deep link. Text comes in through RouteNotification, from the Tapped event, the pending tap at
 * launch or a push message, while CheckNewDeepLinkRequest asks the handler for its last
 * notification. Both ways meet in Route, which remembers the last id whose link it took up, so
 * that one tap seen twice is followed once.
 */
using Vestrel.Folivar.DeepLinks;
using Vestrel.Folivar.SceneLoading;
using Vestrel.Notifications;
using Vestrel.Services;

namespace Vestrel.Folivar.Notifications;

public sealed class NotificationClickedEvent(object? sender, bool isLocalOrigin, int notificationId, string? type) : EventData(sender)
{
    public bool IsLocalOrigin { get; } = isLocalOrigin;

    public int NotificationId { get; } = notificationId;

    public string? Type { get; } = type;
}

/// <summary>Reports a tapped notification or a push message, and follows its deep link.</summary>
public sealed class NotificationListener(VyrnBehaviourContainer gameSystems, NotificationController controller, INotificationTaps taps)
    : VyrnBehaviour, INotificationListener, ISceneSynchronizer
{
    private static readonly string[] IdKeys = ["NotificationId", "notificationId", INotificationTaps.IdKey, "fcmNotificationId"];
    private static readonly string[] MessageIdKeys = ["MessageId", "google.message_id", "google.messageId"];

    private int? _lastNotificationId;

    private DeepLinkController DeepLinks => gameSystems.Require<DeepLinkController>();

    public void RouteNotification(string? text)
    {
        if (JsonNodeExtensions.ParseObject(text) is { } tap)
        {
            // A push message may have no number of its own, so its message id is hashed into one.
            // The hash has to be stable for Route to recognise the message when it comes again.
            var id = tap.TryReadInt(out var given, IdKeys) ? given : tap.FirstString(MessageIdKeys)?.StableHash() ?? 0;
            Route(id, NotificationDataPayload.From(tap), deepLinkPriority: 0);
        }
    }

    public void OnNotificationTapped(string? text) => RouteNotification(text);

    /// <summary>Picks up the tap that launched the game. If it holds a link, that link opens the first scene.</summary>
    public bool CheckRequirementsAndOpenScene()
    {
        taps.SignalGameReady();
        RouteNotification(taps.GetAndClearPendingTap());
        return DeepLinks.IsLinking;
    }

    public void CheckNewDeepLinkRequest(int deepLinkPriority)
    {
        if (controller.NotificationsHandler.GetLastNotification() is { Id: { } id } notification)
        {
            // Data that cannot be parsed becomes an empty object, so the notification is still
            // reported, without a type or a link.
            Route(id, NotificationDataPayload.From(JsonNodeExtensions.ParseObject(notification.Data) ?? []), deepLinkPriority);
        }
    }

    protected override void OnWake()
    {
        controller.NotificationsHandler.NotificationSent += StorePayload;
        taps.Tapped += OnNotificationTapped;
    }

    protected override void OnDestroy() => taps.Tapped -= OnNotificationTapped;

    private void Route(int id, NotificationDataPayload payload, int deepLinkPriority)
    {
        // Comes before the test for repeats: a tap that arrives twice raises two events but queues
        // one link.
        EventQueue.CallEvent(new NotificationClickedEvent(this, payload.IsLocalOrigin, id, payload.Type));
        if (payload.DeepLink is null || _lastNotificationId == id)
        {
            return;
        }

        // Set before the link is parsed, so a link that fails to parse is not tried again for the
        // same id.
        _lastNotificationId = id;
        if (DeepLinks.DeepLinkFactory.TryParseDeepLink(payload.DeepLink, out var link))
        {
            DeepLinks.QueueDeepLink(link, deepLinkPriority);
        }
    }

    private void StorePayload(GameNotification notification)
    {
        // A failed store costs only a warning; the exception must not reach the code that raises
        // NotificationSent.
        try
        {
            taps.StorePayload(
                INotificationTaps.PayloadStore, notification.Id?.ToString(CultureInfo.InvariantCulture) ?? "", notification.Data);
        }
        catch (Exception error)
        {
            Log.Warning("Store payload fail: " + error.Message);
        }
    }
}
