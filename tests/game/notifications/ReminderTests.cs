/*
 * Checks which reminders the game schedules when it is minimised, and that a tap on one leads back
 * to its story. Most tests go through Minimise, which installs the given reminder profiles, pins
 * the device clock and pauses the game, as pausing is what triggers the scheduling. Schedule then
 * turns what LocalNotificationService holds into one line of text to compare. Resuming empties the
 * schedule, so the checks on it have to come before that.
 */
using Vestrel.Folivar.Currency;
using Vestrel.Folivar.LoginRewards;
using Vestrel.Folivar.MainMenu;
using Vestrel.Folivar.Notifications;
using Vestrel.Folivar.PlayerData;
using Vestrel.Folivar.SceneLoading;
using Vestrel.Services;

namespace Vestrel.Folivar.Tests;

/// <summary>With the shipped quiet hours, 22 to 8, and half an hour between notifications.</summary>
public sealed class ReminderTests : GameTest
{
    private const string Texts = "titlesAndBodies:[{title:A,body:a},{title:B,body:b}]";

    private static readonly DateTime Today = new(2027, 3, 10);

    private LocalNotificationService Phone => (LocalNotificationService)Shared.NotificationService;

    [Fact]
    public void Both_kinds_of_notification_record_are_categories_of_their_own()
    {
        var keys = ProfilesMetadataCache.ProfileTypes.Values.ToDictionary(category => category.ProfileType, category => category.Key);
        var profiles = Shared.Profiles.ProfilesContainer;

        // GameNotificationProfile derives from NotificationProfile but keeps its own key. An exact
        // lookup of the base type therefore finds nothing, while one that includes derived types
        // does.
        Assert.Equal(
            ("notifications", "gameNotifications"),
            (keys[typeof(Vestrel.Notifications.NotificationProfile)], keys[typeof(GameNotificationProfile)]));
        Assert.Empty(profiles.GetAllProfiles<Vestrel.Notifications.NotificationProfile>());
        Assert.NotEmpty(profiles.GetAllProfilesIncludingDerived<Vestrel.Notifications.NotificationProfile>());
    }

    /// <summary>
    /// At 21:30, 2100 seconds lead to 22:05, inside the quiet hours, so the reminder moves to 08:00
    /// the next day. From 07:00, two at half-hour steps would fall at 07:30 and 08:00; the first
    /// moves to 08:00 and pushes the second to 08:30. An hour already past today means tomorrow.
    /// Evening without an hour and LeaveMidEpisode outside an episode give nothing. When two kinds
    /// want 19:00, LoginRewards keeps it and Morning waits until 19:30.
    /// </summary>
    [Theory]
    [InlineData(21.5, "1 08:00 InactiveUser", "type:InactiveUser,intervalInSeconds:2100,repeatCount:1")]
    [InlineData(21.5, "0 21:45 InactiveUser, 1 08:00 InactiveUser", "type:InactiveUser,intervalInSeconds:900,repeatCount:2")]
    [InlineData(7, "0 08:00 InactiveUser, 0 08:30 InactiveUser", "type:InactiveUser,intervalInSeconds:1800,repeatCount:2")]
    [InlineData(8.5, "0 09:00 Morning, 1 09:00 Morning", "type:Morning,localScheduleHour:9,intervalInSeconds:0,repeatCount:2")]
    [InlineData(21, "1 20:00 Evening", "type:Evening,localScheduleHour:20,intervalInSeconds:0,repeatCount:1")]
    [InlineData(9, "", "type:Evening,intervalInSeconds:0,repeatCount:1", "type:LeaveMidEpisode,intervalInSeconds:60,repeatCount:1")]
    [InlineData(20, "1 19:00 LoginRewards", "type:LoginRewards,localScheduleHour:19,intervalInSeconds:0,repeatCount:1")]
    [InlineData(
        18,
        "0 19:00 LoginRewards, 0 19:30 Morning, 1 19:00 LoginRewards",
        "type:Morning,localScheduleHour:19,intervalInSeconds:0,repeatCount:1",
        "type:LoginRewards,localScheduleHour:19,intervalInSeconds:0,repeatCount:1")]
    public void Minimising_schedules_the_reminders_and_restoring_cancels_them(double hour, string expected, params string[] profiles)
    {
        // The LoginRewards cases rely on a reward being available, so this is made sure of first.
        Assert.True(Service<LoginRewardsController>().IsLoginRewardAvailable());
        Minimise(hour, profiles);
        Assert.Equal(expected, Schedule());
        // Badges count up from 1 in the order in which the notifications will appear, not in the
        // order of the profiles.
        Assert.Equal(Enumerable.Range(1, Phone.Scheduled.Count), InOrder().Select(scheduled => scheduled.Record.Badge));

        Runtime.SetPaused(false);
        Assert.Empty(Phone.Scheduled);
    }

    [Fact]
    public void Without_its_section_of_the_parameters_a_reminder_still_comes_with_no_quiet_hours()
    {
        // With the section gone there are no quiet hours to move the reminder, so 21:30 plus 2100
        // seconds stays at 22:05.
        Shared.Profiles.ParametersContainer.Parameters![typeof(NotificationsParameters)] = null;
        Minimise(hour: 21.5, ["type:InactiveUser,intervalInSeconds:2100,repeatCount:1"]);

        Assert.Equal("0 22:05 InactiveUser", Schedule());
    }

    [Fact]
    public void The_keys_reminder_comes_when_they_are_full_by_the_local_clock()
    {
        // The keys start to refill at 09:00, which is also where the clock is pinned: 12 local
        // less 3 hours. The expected 14:40 is local time, so a schedule in UTC would read 11:40
        // and fail.
        var keys = Shared.ResourceState.ResourceState.GetSingleCurrencyState(CurrencyType.Keys)!;
        keys.Amount = 0;
        keys.ReplenishStartTimestamp = GameTime.DateTimeToSeconds(Today.AddHours(9));
        Minimise(hour: 12, ["type:RefreshedKeys,intervalInSeconds:600,repeatCount:1"], hoursAheadOfUtc: 3);

        Assert.Equal("0 14:40 RefreshedKeys", Schedule());
    }

    [Fact]
    public void A_player_who_has_switched_notifications_off_gets_none()
    {
        Shared.PlayerState.PlayerState.PlayerSettings.SetBoolSettings(PlayerSettingsType.Notifications, false);
        Minimise(hour: 12, ["type:InactiveUser,intervalInSeconds:60,repeatCount:1"]);
        Assert.Empty(Phone.Scheduled);
    }

    [Fact]
    public void A_tap_on_the_reminder_of_an_unfinished_episode_leads_to_its_story()
    {
        Player.Tap("Secrets and danger");
        Player.Tap("At a lighthouse");
        Player.Wait("@HomeButton");
        Runtime.SetPaused(true);
        // The record is fetched while the game is paused, because resuming cancels what is
        // scheduled. Its ID is all that the tap needs afterwards.
        var reminder = Phone.Scheduled.Single(scheduled => scheduled.Record.Data!.Contains("LeaveMidEpisode")).Record;
        // The deep link is itself JSON kept as a string inside the JSON, hence the escaped quotes.
        Assert.Equal("""{"Type":"LeaveMidEpisode","Origin":"Local","DeepLink":"{\"Type\":1,\"StoryId\":1}"}""", reminder.Data);

        Runtime.SetPaused(false);
        ((LocalNotificationTaps)Shared.NotificationTaps).Tap(reminder.Id!.Value);
        RunUntil(() => Scenes.Current == SceneLoader.MainMenuScene);
        MainMenuTest.DismissPopups(until: popup => popup is StoryInfoView);
        Player.Wait("@StoryInfoView");
        var clicked = Events.OfType<NotificationClickedEvent>().Single();
        Assert.Equal((true, reminder.Id, "LeaveMidEpisode"), (clicked.IsLocalOrigin, clicked.NotificationId, clicked.Type));
    }

    /// <summary>
    /// The hour is local, and the clock is pinned to UTC by taking off the zone's offset. Profiles,
    /// zone and clock must all be set before the pause, which schedules from them at once.
    /// </summary>
    private void Minimise(double hour, string[] profiles, int hoursAheadOfUtc = 0)
    {
        var shipped = Shared.Profiles.ProfilesContainer.GetAllProfilesIncludingDerived<Profile>();
        // Each string holds bare fields, to which an ID counted from 1 and the shared texts are
        // added to make a whole record.
        var own = profiles.Select((fields, index) =>
        {
            var profile = new GameNotificationProfile();
            Assert.True(profile.Decode(new JsonDecoder($"{{id:{index + 1},{fields},{Texts}}}")));
            return profile;
        });
        Shared.Profiles.ProfilesContainer = ProfilesContainer.Of([.. shipped.Where(profile => profile is not GameNotificationProfile), .. own]);
        DeviceClock.Zone = TimeZoneInfo.CreateCustomTimeZone("Test", TimeSpan.FromHours(hoursAheadOfUtc), null, null);
        DeviceClock.Pin(Today.AddHours(hour - hoursAheadOfUtc));
        Runtime.SetPaused(true);
    }

    private IEnumerable<ScheduledNotification> InOrder() => Phone.Scheduled.OrderBy(scheduled => scheduled.LocalTime);

    /// <summary>
    /// Writes each entry as days after Today, local time and type, so 08:00 on the next day reads
    /// "1 08:00 InactiveUser".
    /// </summary>
    private string Schedule() => string.Join(", ", InOrder().Select(scheduled => string.Create(
        CultureInfo.InvariantCulture,
        $"{(scheduled.LocalTime - Today).Days} {scheduled.LocalTime:HH:mm} {JsonNode.Parse(scheduled.Record.Data!)["Type"].AsText}")));
}
