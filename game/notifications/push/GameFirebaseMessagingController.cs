/*
 * Connects push messages and topics to the rest of the game. An incoming message is rewritten as
 * the JSON of a tapped notification and handed to the INotificationListener on the notification
 * controller's object. For coming episodes, NotifyMe picks a popup by the state of the two
 * switches, and confirming it may add a topic to the player's state. IsNotifying looks for that
 * topic, and a topic added or removed here is announced through OnTopicSubscriptionChanged.
 */
using Vestrel.Notifications;
using Vestrel.Services;
using Vestrel.ThirdParty;

namespace Vestrel.Folivar.Notifications;

public interface IGameFirebaseMessagingTopicsSubscriber
{
    void SubscribeToNextEpisode(int conversationId);
}

/// <summary>
/// The game's side of push messages: it treats one as a tapped notification, and signs the player up for coming episodes.
/// </summary>
public sealed class GameFirebaseMessagingController(
    VyrnBehaviourContainer gameSystems,
    PlayerStateAccessor playerStateAccessor,
    VyrnBehaviourContainer uiContainer)
    : VyrnBehaviour, IFirebaseMessagingHandler, IFirebaseMessagingTopicsSubscriber, IGameFirebaseMessagingTopicsSubscriber, IEpisodeNotifier
{
    private const string DeepLinkKey = nameof(NotificationDataPayload.DeepLink);
    private const string NotificationIdKey = "NotificationId";

    public event Action<TopicSubscription>? OnTopicSubscriptionChanged;

    public IGameNotificationSettings GameNotificationSettings => Notifications.Settings;

    public IEnumerable<string> Topics => Player.Topics;

    private NotificationController Notifications => gameSystems.Require<NotificationController>();

    private PlayerState Player => playerStateAccessor.PlayerState;

    public void SubscribeToTopic(string topic)
    {
        // The event depends on the result of AddTopic, so a request that adds nothing is not
        // announced.
        if (Player.AddTopic(topic))
        {
            OnTopicSubscriptionChanged?.Invoke(new TopicSubscription(topic, IsActive: true));
        }
    }

    public void UnsubscribeToTopic(string topic)
    {
        if (Player.RemoveTopic(topic))
        {
            OnTopicSubscriptionChanged?.Invoke(new TopicSubscription(topic, IsActive: false));
        }
    }

    public void SubscribeToNextEpisode(int conversationId) =>
        SubscribeToTopic(TopicSubscriptionFactory.GenerateNextEpisodeTopic(conversationId));

    public void NotifyMe(int storyId, int episodeId, string placement, bool isComingSoon)
    {
        var texts = isComingSoon
            ? NextEpisodeNotifyDataExtensions.GetComingSoonStoryNotifyData()
            : NextEpisodeNotifyDataExtensions.GetNextEpisodeNotifyData();
        // The system switch is tested first, because the game's own cannot help while the system
        // blocks notifications. This popup only explains where to go, so it has no action to
        // confirm.
        if (!GameNotificationSettings.SystemNotificationsEnabled())
        {
            Show(texts.DisabledSystemNotificationsPopupData, onConfirm: null);
        }
        else if (GameNotificationSettings.NotificationsEnabled())
        {
            // The topic is added only when the player confirms, and before the event, so that a
            // listener that asks IsNotifying gets the new answer.
            Show(texts.EnabledNotificationsPopupData, () =>
            {
                SubscribeToNextEpisode(episodeId);
                EventQueue.CallEvent(new EpisodeNotifyingChanged(this, episodeId));
            });
        }
        else
        {
            // Confirming turns the game's switch on and adds no topic.
            Show(
                texts.DisabledGameNotificationsPopupData,
                () => Player.PlayerSettings.SetBoolSettings(PlayerSettingsType.Notifications, true));
        }

        // Raised for each request, whichever popup was chosen and whether or not the player
        // confirms it.
        EventQueue.CallEvent(new NotifyMeEvent(this, storyId, episodeId, placement, isComingSoon));
    }

    /// <summary>
    /// The topic includes the code of the selected language, so the answer can change when the
    /// player picks another language.
    /// </summary>
    public bool IsNotifying(int episodeId) =>
        GameNotificationSettings.SystemNotificationsEnabled() && GameNotificationSettings.NotificationsEnabled()
        && Player.Topics.Contains(TopicSubscriptionFactory.GenerateNextEpisodeTopic(episodeId));

    public void OnTokenReceived(object? sender, string token)
    {
        // The game's server sends to topics, and needs no token.
    }

    public void OnMessageReceived(object? sender, PushMessage message) =>
        Notifications.SceneObject.Require<INotificationListener>().RouteNotification(ToJson(message).ToString());

    private static JsonObject ToJson(PushMessage message)
    {
        var json = new JsonObject();
        // NotificationDataPayload.From finds a link at the top level first. Without one, all the
        // data goes into Payload as a text, which From parses when it looks further down.
        if (message.Data.TryGetValue(DeepLinkKey, out var link))
        {
            json[DeepLinkKey] = link;
        }
        else if (message.Data.Count > 0)
        {
            var payload = new JsonObject();
            foreach (var (key, value) in message.Data)
            {
                payload[key] = value;
            }

            json["Payload"] = payload.ToString();
        }

        // Without a readable number the key is left out, and the listener falls back on a hash of
        // MessageId.
        if (int.TryParse(message.Data.GetValueOrDefault(NotificationIdKey), CultureInfo.InvariantCulture, out var id))
        {
            json[NotificationIdKey] = id;
        }

        if (!string.IsNullOrEmpty(message.MessageId))
        {
            json["MessageId"] = message.MessageId;
        }

        json["Source"] = OperatingSystem.IsIOS() ? "ios:fcm" : "android:fcm";
        return json;
    }

    private void Show(NotifyPopupData popup, Action? onConfirm) => uiContainer.Require<UIController>().ShowOneButtonGenericPopup(
        popup.Title,
        popup.Text,
        popup.ConfirmButtonText,
        onConfirm,
        GenericPopupExitAction.Cancel,
        exitOnTap: true,
        allowDuplicates: false);
}
