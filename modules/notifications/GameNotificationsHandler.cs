/*
 * Initialize creates the platform, asks for permission and loads what was saved; before that,
 * calls that need the platform throw. ScheduleNotification hands a notification over at once or,
 * in a queue mode, only lists it. OnFocusChanged drives the rest: on leaving, queued entries go to
 * the platform and the list is saved as the mode demands; on return, the list is rebuilt from the
 * saved file. Meanwhile Tick removes overdue entries in queue modes, and a delivery in the
 * foreground removes its own entry.
 */
namespace Vestrel.Notifications;

/// <summary>Keeps the list of pending notifications, and hands them to the platform when its mode says so.</summary>
public sealed class GameNotificationsHandler
{
    public const string DefaultFilename = "notifications.bin";
    public const string AndroidChannelId = "notifications";
    public const string UserVisibleAndroidChannelName = "Notifications";
    public const string AndroidChannelDescription = "Game notifications";

    /// <summary>A queued notification that is due sooner than this after the game was left is dropped.</summary>
    public static readonly TimeSpan MinimumNotificationTime = TimeSpan.FromSeconds(2);

    private readonly OperatingMode _mode;
    private readonly IGameNotificationSettings _settings;
    private readonly INotificationService _service;
    private bool _inForeground = true;

    public GameNotificationsHandler(OperatingMode mode, IGameNotificationSettings settings, INotificationService service)
    {
        (_mode, _settings, _service) = (mode, settings, service);
        _settings.OnNotificationsEnabledChanged += OnNotificationsEnabledChanged;
    }

    public event Action<PendingNotification>? OnLocalNotificationDelivered;

    public event Action<PendingNotification>? OnLocalNotificationExpired;

    /// <summary>The system has asked the player, and has its answer.</summary>
    public event Action? OnSystemNotificationsPermissionRequested;

    /// <summary>A notification has been handed to the platform.</summary>
    public event Action<GameNotification>? NotificationSent;

    [Flags]
    public enum OperatingMode
    {
        /// <summary>Notifications go to the platform at once.</summary>
        NoQueue = 0,

        /// <summary>They wait until the game goes to the background.</summary>
        Queue = 1,

        ClearOnForegrounding = 2,
        /// <summary>
        /// Has an effect only together with ClearOnForegrounding.
        /// </summary>
        RescheduleAfterClearing = 4,
        QueueAndClear = Queue | ClearOnForegrounding,
        QueueClearAndReschedule = QueueAndClear | RescheduleAfterClearing,
    }

    /// <summary>
    /// Numbers are given only while every listed badge is 0; a single badge set by hand turns them
    /// off for the whole batch.
    /// </summary>
    public bool AutoBadging { get; set; } = true;

    public GameNotificationsPlatform? Platform { get; private set; }

    public List<PendingNotification> PendingNotifications { get; } = [];

    /// <summary>
    /// Set it before Initialize to replace the default file.
    /// </summary>
    public IPendingNotificationsSerializer? Serializer { get; set; }

    public bool Initialized => Platform is not null;

    public NotificationPermission SystemNotificationsPermissionStatus { get; private set; }

    private GameNotificationsPlatform ReadyPlatform => Platform ?? throw new InvalidOperationException("Must call Initialize() first.");

    private bool Queues => _mode.HasFlag(OperatingMode.Queue);

    private bool Clears => _mode.HasFlag(OperatingMode.ClearOnForegrounding);

    private bool Reschedules => _mode.HasFlag(OperatingMode.RescheduleAfterClearing);

    /// <summary>
    /// An iterator: nothing runs, not even the check for a second call, until a routine steps it.
    /// </summary>
    public IEnumerator Initialize()
    {
        if (Initialized)
        {
            throw new InvalidOperationException("NotificationsManager already initialized.");
        }

        var channel = new NotificationChannel(AndroidChannelId, UserVisibleAndroidChannelName, AndroidChannelDescription);
        Platform = new GameNotificationsPlatform(_service, channel);
        Platform.NotificationReceived += OnNotificationReceived;
        Platform.NotificationSent += notification => NotificationSent?.Invoke(notification);
        Serializer ??= new DefaultSerializer(Path.Combine(Runtime.DataFolder, DefaultFilename));
        yield return RequestNotificationPermission();
        OnForegrounding();
    }

    public IEnumerator RequestNotificationPermission()
    {
        if (Platform?.RequestNotificationPermission() is { IsDone: false } request)
        {
            yield return request;
            SystemNotificationsPermissionStatus = request.Status;
            OnSystemNotificationsPermissionRequested?.Invoke();
        }
    }

    public GameNotification CreateNotification() => ReadyPlatform.CreateNotification();

    /// <returns>Null while the player has notifications switched off.</returns>
    public PendingNotification? ScheduleNotification(GameNotification? notification, DateTime deliveryTime)
    {
        // Read first, so that a call before Initialize throws even if there is nothing to
        // schedule.
        var platform = ReadyPlatform;
        if (notification is null || !_settings.NotificationsEnabled())
        {
            return null;
        }

        if (Queues)
        {
            // A queued entry can be cancelled before the platform has seen it, and
            // CancelNotification finds it by id.
            notification.Id ??= NewId();
        }
        else
        {
            platform.ScheduleNotification(notification, deliveryTime);
        }

        // In a queue mode the entry starts as not scheduled, which is how ScheduleQueued later
        // picks it out.
        var pending = new PendingNotification(notification, deliveryTime, scheduled: !Queues);
        PendingNotifications.Add(pending);
        return pending;
    }

    public void CancelNotification(int id)
    {
        ReadyPlatform.CancelNotification(id);
        if (FindPending(id) is { } pending)
        {
            PendingNotifications.Remove(pending);
        }
    }

    public void CancelAllNotifications()
    {
        ReadyPlatform.CancelAllScheduledNotifications();
        PendingNotifications.Clear();
    }

    public void DismissNotification(int id) => ReadyPlatform.DismissNotification(id);

    public void DismissAllNotifications() => ReadyPlatform.DismissAllDisplayedNotifications();

    public GameNotification? GetLastNotification() => ReadyPlatform.GetLastNotification();

    public void OnFocusChanged(bool hasFocus)
    {
        if (!Initialized)
        {
            return;
        }

        _inForeground = hasFocus;
        if (hasFocus)
        {
            OnForegrounding();
        }
        else
        {
            OnBackgrounding();
        }
    }

    public void Tick()
    {
        // Without a queue, overdue entries are left for a delivery, a cancel or the next return to
        // the foreground to remove.
        if (PendingNotifications.Count == 0 || !Queues)
        {
            return;
        }

        var now = DeviceClock.LocalNow;
        // ToList makes a copy, since removing from the list while it is being enumerated would
        // throw.
        foreach (var expired in PendingNotifications.Where(pending => pending.DeliveryTime < now).Reverse().ToList())
        {
            PendingNotifications.Remove(expired);
            OnLocalNotificationExpired?.Invoke(expired);
        }
    }

    public void Shutdown()
    {
        _settings.OnNotificationsEnabledChanged -= OnNotificationsEnabledChanged;
        Platform?.NotificationReceived -= OnNotificationReceived;
        Platform?.Dispose();
        _inForeground = false;
    }

    private PendingNotification? FindPending(int? id) => PendingNotifications.Find(pending => pending.Notification.Id == id);

    private int NewId()
    {
        // The mask clears the sign bit, so ids run from 0 to int.MaxValue.
        var id = DeviceClock.LocalNow.ToString("yyMMddHHmmssffffff", CultureInfo.InvariantCulture).GetHashCode() & int.MaxValue;

        // A whole schedule can be queued within one tick of the clock, and the platform keeps one notification for each id.
        while (FindPending(id) is not null)
        {
            // After int.MaxValue the sum wraps to int.MinValue, which the mask turns into 0.
            id = (id + 1) & int.MaxValue;
        }

        return id;
    }

    private void OnNotificationReceived(GameNotification received)
    {
        // In the background the entry is left alone, as OnForegrounding rebuilds the list anyway.
        if (_inForeground && FindPending(received.Id) is { } pending)
        {
            OnLocalNotificationDelivered?.Invoke(pending);
            PendingNotifications.Remove(pending);
        }
    }

    private void OnNotificationsEnabledChanged(bool enabled)
    {
        if (enabled)
        {
            Platform?.RequestNotificationPermission();
        }
        else if (Initialized)
        {
            // Empties the list as well, so switching notifications on again does not bring the old
            // ones back.
            CancelAllNotifications();
        }
    }

    private void OnBackgrounding()
    {
        ReadyPlatform.OnBackground();
        // Must come before saving, because only entries marked as scheduled are written.
        if (Queues)
        {
            ScheduleQueued();
        }

        // Without clearing, every scheduled entry is saved. With clearing, the platform's schedule
        // is cancelled on return, so only entries marked for rescheduling are kept. An empty
        // result is written too, or the entries of the former file would come back.
        Serializer?.Serialize(
            PendingNotifications.FindAll(pending => pending.Scheduled && (!Clears || (Reschedules && pending.Reschedule))));
    }

    private void ScheduleQueued()
    {
        var earliest = DeviceClock.LocalNow + MinimumNotificationTime;
        // If the game is left at 12:00:00, a queued entry due at 12:00:01 is dropped without an
        // event, and one due at 12:00:02 stays.
        PendingNotifications.RemoveAll(pending => !pending.Scheduled && pending.DeliveryTime < earliest);

        var numbersBadges = AutoBadging && PendingNotifications.TrueForAll(pending => pending.Notification.BadgeNumber == 0);
        if (numbersBadges)
        {
            // Badge numbers follow list order, so the list must be in order of delivery first.
            PendingNotifications.Sort((first, second) => first.DeliveryTime.CompareTo(second.DeliveryTime));
        }

        // FindAll gives a copy, and Index counts before Reverse: three queued entries are handed
        // over last to first, with badges 3, 2 and 1.
        foreach (var (index, pending) in PendingNotifications.FindAll(pending => !pending.Scheduled).Index().Reverse())
        {
            var badge = pending.Notification.BadgeNumber;
            pending.Notification.BadgeNumber = numbersBadges ? index + 1 : badge;
            ReadyPlatform.ScheduleNotification(pending.Notification, pending.DeliveryTime);
            pending.Schedule();
            // Put back, so that the saved entry keeps 0 and the next check does not take the
            // number for one set by hand.
            pending.Notification.BadgeNumber = badge;
        }
    }

    private void OnForegrounding()
    {
        // The saved entries are added below; keeping the old ones would list them twice.
        PendingNotifications.Clear();
        ReadyPlatform.OnForeground();
        var now = DeviceClock.LocalNow;
        // A missing or unreadable file gives null and so an empty list. Entries due now or earlier
        // are left out.
        var stillToCome = Serializer?.Deserialize(ReadyPlatform)?.FindAll(pending => pending.DeliveryTime > now) ?? [];
        if (!Clears)
        {
            // Nothing was cancelled here, so these are only listed and not handed over again.
            PendingNotifications.AddRange(stillToCome);
            return;
        }

        // Comes before rescheduling, or it would cancel the new entries as well.
        ReadyPlatform.CancelAllScheduledNotifications();
        if (Reschedules)
        {
            // In a queue mode this only lists them until the game is left again. The mark lets
            // them pass the filter of the next save; it is skipped when notifications are off and
            // null comes back.
            stillToCome.ForEach(pending => ScheduleNotification(pending.Notification, pending.DeliveryTime)?.Reschedule = true);
        }
    }
}
