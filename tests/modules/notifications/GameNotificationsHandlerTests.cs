/*
 * Checks the life of a local notification: scheduled by the game, queued or handed to the platform
 * according to the mode, saved to a file and taken up by the next run. Start builds and
 * initialises a handler; calling it again in one test plays the next launch, since the service,
 * the switches and the file are shared. Losing focus hands queued notifications over, and Shutdown
 * ends a run. Titles hold the delay in seconds, so expectations can name a notification by its
 * time.
 */
using Vestrel.Notifications;
using Vestrel.Services;
using Mode = Vestrel.Notifications.GameNotificationsHandler.OperatingMode;

namespace Vestrel.Modules.Tests;

public sealed class GameNotificationsHandlerTests : EngineTest
{
    private readonly LocalNotificationService _service = new();
    private readonly Switches _switches = new();

    private string FilePath => Path.Combine(DataFolder, GameNotificationsHandler.DefaultFilename);

    [Fact]
    public void Queued_notifications_reach_the_platform_in_the_background_with_badges_in_order_of_time()
    {
        var handler = Start(Mode.Queue);
        var queued = new[] { 1800, 600, 1200, 1.5, 3 }.Select(seconds => Schedule(handler, seconds)!).ToList();
        Assert.Empty(_service.Scheduled);
        handler.OnFocusChanged(false);

        // They were queued out of order, yet the badges count up by time. The one due in 1.5
        // seconds is left out and gets no number, while the one at 3 is still handed over.
        Assert.Equal(
            [("3", 1), ("600", 2), ("1200", 3), ("1800", 4)],
            _service.Scheduled.OrderBy(scheduled => scheduled.LocalTime).Select(scheduled => (scheduled.Record.Title!, scheduled.Record.Badge)));
        // The badge numbers go into the platform's records; the game's own notifications keep
        // their 0.
        Assert.All(queued, pending => Assert.Equal(0, pending.Notification.BadgeNumber));
    }

    /// <summary>
    /// The first two modes leave both notifications with the platform and find them again. The
    /// clearing modes empty the platform at the next start, and the last mode then takes back those
    /// marked Reschedule, here the one at 600, into its queue.
    /// </summary>
    [Theory]
    [InlineData(Mode.NoQueue, "60 600", 2)]
    [InlineData(Mode.Queue, "60 600", 2)]
    [InlineData(Mode.QueueAndClear, "", 0)]
    [InlineData(Mode.QueueClearAndReschedule, "600", 0)]
    public void The_mode_decides_what_the_next_run_takes_up_again(Mode mode, string restored, int leftWithThePlatform)
    {
        var handler = Start(mode);
        Schedule(handler, 60);
        Schedule(handler, 600)!.Reschedule = true;
        handler.OnFocusChanged(false);
        handler.Shutdown();

        Assert.Equal(restored, string.Join(' ', Start(mode).PendingNotifications.Select(pending => pending.Notification.Title)));
        Assert.Equal(leftWithThePlatform, _service.Scheduled.Count);
        // After an hour both times have passed, so no mode has anything left to restore.
        DeviceClock.Shift(TimeSpan.FromHours(1));
        Assert.Empty(Start(mode).PendingNotifications);
    }

    [Fact]
    public void The_file_has_its_fixed_layout_and_an_old_or_cut_one_does_no_harm()
    {
        var platform = Start(Mode.NoQueue).Platform!;
        var serializer = new DefaultSerializer(FilePath);
        serializer.Serialize([new PendingNotification(new GameNotification { Id = 7, Title = "é", BadgeNumber = 2 }, new DateTime(5))]);
        // The whole file is compared byte for byte, so a change in the order or width of a field
        // shows up here.
        Assert.Equal("01 01000000 01 07000000 02C3A9 00 00 02000000 0500000000000000".Replace(" ", ""), Convert.ToHexString(File.ReadAllBytes(FilePath)));

        var withoutData = Convert.FromHexString("00 01000000 00 0141 0142 03000000 0500000000000000".Replace(" ", ""));
        File.WriteAllBytes(FilePath, withoutData);
        // This older layout has no data field; it is read as null and the fields after it still
        // land in their places.
        Assert.Equal(new NotificationRecord(null, "A", "B", null, 3), Assert.Single(serializer.Deserialize(platform)!).Notification.InternalNotification);

        // One byte short, the last value cannot be read. The result is null and a logged error,
        // not an exception.
        File.WriteAllBytes(FilePath, withoutData[..^1]);
        Assert.Null(serializer.Deserialize(platform));
        ExpectError("end of the stream");
    }

    [Fact]
    public void A_notification_leaves_the_list_when_it_is_delivered_expires_or_is_switched_off()
    {
        var handler = Start(Mode.NoQueue);
        List<string?> seen = [];
        handler.OnLocalNotificationDelivered += pending => seen.Add(pending.Notification.Title);
        Schedule(handler, 5);
        Schedule(handler, 6);
        // The second one scheduled is delivered, so "6" is reported and "5" stays pending.
        _service.Deliver(_service.Scheduled[1]);
        Assert.Single(handler.PendingNotifications);

        var queuing = Start(Mode.Queue);
        queuing.OnLocalNotificationExpired += pending => seen.Add(pending.Notification.Title);
        // A time already past is accepted in this mode and expires at the next Tick, while the one
        // at 60 stays.
        Schedule(queuing, -1);
        Schedule(queuing, 60);
        queuing.Tick();
        Assert.Equal(["6", "-1"], seen);

        // The switch-off reaches the handlers through the shared event: it empties list and
        // platform alike, and later scheduling returns null.
        _switches.TurnOff();
        Assert.Null(Schedule(handler, 7));
        Assert.Equal((0, 0), (handler.PendingNotifications.Count, _service.Scheduled.Count));
    }

    private static PendingNotification? Schedule(GameNotificationsHandler handler, double seconds) => handler.ScheduleNotification(
        new GameNotification { Title = seconds.ToString(CultureInfo.InvariantCulture) }, DeviceClock.LocalNow.AddSeconds(seconds));

    private GameNotificationsHandler Start(Mode mode)
    {
        var handler = new GameNotificationsHandler(mode, _switches, _service);
        // Until Initialize has run, the handler refuses to work with an exception.
        Assert.Throws<InvalidOperationException>(handler.CancelAllNotifications);
        Spawn(new EventScheduler().On("Host")).StartRoutine(handler.Initialize());
        // Initialize is a routine and needs these steps before the handler can be used.
        Step(2);
        return handler;
    }

    private sealed class Switches : IGameNotificationSettings
    {
        private bool _isOn = true;

        public event Action<bool>? OnNotificationsEnabledChanged;

        public bool NotificationsEnabled() => _isOn;

        public bool SystemNotificationsEnabled() => true;

        /// <summary>
        /// The assignment is the argument, so the switch is already off when the followers hear of
        /// it. Without a follower the argument is not evaluated, so a handler must have been
        /// started first.
        /// </summary>
        public void TurnOff() => OnNotificationsEnabledChanged?.Invoke(_isOn = false);
    }
}
