/*
 * Drives the notification handler from the behaviour's life cycle. Waking starts a routine that
 * sets up the handler, and only when that has ended do pausing and returning schedule or cancel
 * anything. A pause asks the factory for the current reminders, queues them and then reports the
 * loss of focus; a return reports focus, cancels them and reads the system's permission again.
 * Updates tick the handler, and destruction shuts it down.
 */
namespace Vestrel.Notifications;

/// <summary>
/// Puts the game's reminders up when the player leaves and takes them down when they return. Its object also holds an
/// <see cref="IGameNotificationSettings"/> and an <see cref="INotificationFactory"/>.
/// </summary>
public sealed class NotificationController(VyrnBehaviourContainer container, INotificationService service)
    : RegistrableVyrnBehaviour(container)
{
    private static readonly GameLogger Logger = GameLogger.CreateLogger<NotificationController>(new Color(0.2f, 0.29f, 0.59f, 1));

    /// <summary>
    /// False until the handler's own initialization has ended, so a pause during that wait
    /// schedules nothing and a return cancels nothing.
    /// </summary>
    private bool _initialized;

    public event Action<bool>? OnSystemNotificationsEnabledChanged;

    public GameNotificationsHandler.OperatingMode Mode { get; init; } = GameNotificationsHandler.OperatingMode.QueueAndClear;

    public bool SystemNotificationsEnabled { get; private set; }

    /// <summary>
    /// Built on first use and then kept, by which time the init-only Mode has its final value.
    /// </summary>
    public GameNotificationsHandler NotificationsHandler => field ??= new GameNotificationsHandler(Mode, Settings, service);

    public IGameNotificationSettings Settings => field ??= SceneObject.Require<IGameNotificationSettings>();

    public void ScheduleNotifications()
    {
        if (!_initialized || !Settings.NotificationsEnabled())
        {
            return;
        }

        Logger.LogVerboseInfo("Scheduling notifications ...");
        // The factory is asked at each call, so the list reflects the game's state at the moment
        // of leaving.
        foreach (var notification in SceneObject.Require<INotificationFactory>().CreateNotifications())
        {
            Logger.LogVerboseInfo("Scheduling notification: {0} time: {1}", notification.Title, notification.DeliveryTime);
            NotificationsHandler.ScheduleNotification(notification, notification.DeliveryTime);
        }
    }

    public void RefreshSystemNotificationStatus() => ApplySystemNotificationsStatus(service.IsAllowed);

    public void ApplySystemNotificationsStatus(bool status)
    {
        // Listeners hear of changes only. The status begins as false, so a first answer of false
        // raises nothing, while a first answer of true does.
        if (SystemNotificationsEnabled != status)
        {
            SystemNotificationsEnabled = status;
            OnSystemNotificationsEnabledChanged?.Invoke(status);
        }
    }

    protected override void OnWake()
    {
        base.OnWake();
        StartRoutine(Initialize());
    }

    protected override void OnStart() => RefreshSystemNotificationStatus();

    protected override void OnUpdate() => NotificationsHandler.Tick();

    protected override void OnPause(bool paused)
    {
        if (paused)
        {
            // First, since it is the loss of focus that hands queued notifications to the platform.
            Logger.LogVerboseInfo("Scheduling notifications in pause");
            ScheduleNotifications();
            NotificationsHandler.OnFocusChanged(false);
            return;
        }

        NotificationsHandler.OnFocusChanged(true);
        if (_initialized)
        {
            Logger.LogVerboseInfo("Cancelling notifications in pause");
            NotificationsHandler.CancelAllNotifications();
        }

        RefreshSystemNotificationStatus();
    }

    protected override void OnDestroy() => NotificationsHandler.Shutdown();

    private IEnumerator Initialize()
    {
        yield return NotificationsHandler.Initialize();
        _initialized = true;

        // The player may just have answered the system's question.
        RefreshSystemNotificationStatus();
    }
}
