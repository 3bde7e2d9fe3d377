/*
 * Ties the push service to the notification setting. Init, which must come first, listens to the
 * setting and waits for the core. Once the core is ready and notifications are on, SetUp attaches
 * to the service and subscribes the topics; Reset undoes this when they are turned off. Tokens and
 * messages are posted to the main thread before the handlers see them.
 */
using Vestrel.Notifications;
using Vestrel.Services;

namespace Vestrel.ThirdParty;

/// <summary>Keeps the push service on for as long as the player's notification setting is, and passes on what it delivers.</summary>
public sealed class FirebaseMessagingController(FirebaseController core, IPushService service) : VyrnBehaviour
{
    private IGameNotificationSettings? _settings;
    private IReadOnlyList<IFirebaseMessagingHandler> _handlers = [];
    private IFirebaseMessagingTopicsSubscriber _topicsSubscriber = null!;
    /// <summary>
    /// Stays true through Reset, unlike _isListening, so that SetUp can tell a return from a first
    /// start.
    /// </summary>
    private bool _hasBeenSetUp;
    private bool _isListening;

    public string? FCMToken { get; private set; }

    public void Init(
        IGameNotificationSettings notificationSettings,
        IReadOnlyList<IFirebaseMessagingHandler> handlers,
        IFirebaseMessagingTopicsSubscriber topicsSubscriber)
    {
        (_settings, _handlers, _topicsSubscriber, _hasBeenSetUp) = (notificationSettings, handlers, topicsSubscriber, false);
        _settings.OnNotificationsEnabledChanged += OnNotificationsEnabledChanged;
        core.WhenInitialized(OnCoreReady);
    }

    protected override void OnDestroy()
    {
        core.OnInitialized -= OnCoreReady;
        _settings?.OnNotificationsEnabledChanged -= OnNotificationsEnabledChanged;
        // Only detaches the listeners; the token and the topic subscriptions at the service are
        // left as they are.
        StopListening();
    }

    private void OnCoreReady()
    {
        if (_settings?.NotificationsEnabled() is true)
        {
            SetUp();
        }
    }

    private void OnNotificationsEnabledChanged(bool enabled)
    {
        // A change before the core is ready needs no action here, because OnCoreReady reads the
        // current setting itself.
        if (!core.IsInitialized)
        {
            return;
        }

        if (enabled)
        {
            SetUp();
        }
        else
        {
            Reset();
        }
    }

    private void SetUp()
    {
        // The first write of a setting is announced even when it only repeats the default.
        if (_isListening)
        {
            return;
        }

        if (_hasBeenSetUp)
        {
            // Reset deleted the token, so a return has to ask for a new one. With the setting
            // going on, off, on, the first SetUp requests nothing and the second does.
            RequestToken();
        }

        _hasBeenSetUp = _isListening = true;
        service.MessageReceived += OnMessageReceived;
        service.TokenReceived += OnTokenReceived;
        _topicsSubscriber.OnTopicSubscriptionChanged += OnTopicSubscriptionChanged;
        foreach (var topic in _topicsSubscriber.Topics)
        {
            service.Subscribe(topic);
        }
    }

    private void Reset()
    {
        service.DeleteToken();
        StopListening();
        foreach (var topic in _topicsSubscriber.Topics)
        {
            service.Unsubscribe(topic);
        }
    }

    private void StopListening()
    {
        // Makes repeated calls harmless, and keeps _topicsSubscriber from being touched when Init
        // never ran.
        if (_isListening)
        {
            _isListening = false;
            service.MessageReceived -= OnMessageReceived;
            service.TokenReceived -= OnTokenReceived;
            _topicsSubscriber.OnTopicSubscriptionChanged -= OnTopicSubscriptionChanged;
        }
    }

    /// <summary>
    /// The continuation runs only when the request succeeded, so reading Result neither blocks nor
    /// throws; a failed or cancelled request hands out no token. It may run on whichever thread
    /// finishes the request, and OnTokenReceived then moves to the main thread.
    /// </summary>
    private void RequestToken() => service.RequestToken().ContinueWith(
        request => OnTokenReceived(request.Result),
        CancellationToken.None,
        TaskContinuationOptions.OnlyOnRanToCompletion | TaskContinuationOptions.ExecuteSynchronously,
        TaskScheduler.Default);

    private void OnTopicSubscriptionChanged(TopicSubscription change)
    {
        if (change.IsActive)
        {
            service.Subscribe(change.Topic);
        }
        else
        {
            service.Unsubscribe(change.Topic);
        }
    }

    private void OnTokenReceived(string token) => MainThread.Post(() =>
    {
        // Stored before the handlers run, so that they can already read it from the sender.
        FCMToken = token;
        foreach (var handler in _handlers)
        {
            handler.OnTokenReceived(this, token);
        }
    });

    private void OnMessageReceived(PushMessage message) => MainThread.Post(() =>
    {
        foreach (var handler in _handlers)
        {
            handler.OnMessageReceived(this, message);
        }
    });
}
