/*
 * Builds the list of local reminders as things stand when CreateNotifications is called. Each
 * GameNotificationProfile yields delivery times and a matching run of texts, and Create turns each
 * pair into a translated notification that carries its deep link. The candidates are sorted by
 * time, then SpaceAndNumber moves them apart and out of the quiet hours. The result rests on the
 * clock, the story being read, the login reward and the keys, so it goes stale when they change.
 */
using Vestrel.Folivar.DeepLinks;
using Vestrel.Folivar.LoginRewards;
using Vestrel.Notifications;

namespace Vestrel.Folivar.Notifications;

public readonly record struct GameNotificationWithPriority(GameNotification Notification, NotificationPriority Priority);

/// <summary>Works out, from the game data and the state of the game, which reminders a player who leaves now should get.</summary>
public sealed class NotificationFactory(
    ProfilesDataAccessor profilesDataAccessor,
    VyrnBehaviourContainer gameSystems,
    ReadingState readingState,
    ResourceStateAccessor resourceStateAccessor) : VyrnBehaviour, INotificationFactory
{
    private const string Table = "Notifications";

    /// <summary>
    /// Breaks the ties that time and priority leave. The later sort is stable, so of two Low kinds
    /// due at the same moment Morning stays ahead of RefreshedKeys.
    /// </summary>
    private static readonly NotificationType[] KindsInOrder =
    [
        NotificationType.InactiveUser,
        NotificationType.Morning,
        NotificationType.Evening,
        NotificationType.LoginRewards,
        NotificationType.LeaveMidEpisode,
        NotificationType.RefreshedKeys,
    ];

    private NotificationsParameters Parameters =>
        profilesDataAccessor.ParametersContainer.GetParameters<NotificationsParameters>() ?? new();

    private bool IsLoginRewardAvailable => gameSystems.Get<LoginRewardsController>()?.IsLoginRewardAvailable() ?? false;

    public List<GameNotification> CreateNotifications()
    {
        var now = DeviceClock.LocalNow;
        var schedule = profilesDataAccessor.ProfilesContainer.GetAllProfiles<GameNotificationProfile>()
            .OrderBy(profile => Array.IndexOf(KindsInOrder, profile.Type))
            .SelectMany(profile => DeliveryTimes(profile, now).Zip(Texts(profile), (time, text) => Create(profile.Type, text, time)))
            .OrderBy(candidate => candidate.Notification.DeliveryTime)
            .ThenBy(candidate => candidate.Priority)
            .Select(candidate => candidate.Notification)
            .ToList();

        SpaceAndNumber(schedule);
        return schedule;
    }

    /// <summary>
    /// The first time is one interval after the start, not the start itself: a RepeatCount of 3
    /// with 3600 seconds gives 1, 2 and 3 hours later.
    /// </summary>
    private static IEnumerable<DateTime> AtIntervalsAfter(DateTime start, NotificationProfile profile) =>
        Enumerable.Range(1, Math.Max(0, profile.RepeatCount))
            .Select(repeat => start.AddSeconds((double)repeat * profile.IntervalInSeconds));

    private static IEnumerable<DateTime> Daily(DateTime first, int count) =>
        Enumerable.Range(0, Math.Max(0, count)).Select(day => first.AddDays(day));

    // Never ends: the delivery times say how many are taken.
    private static IEnumerable<TitleAndBody> Texts(GameNotificationProfile profile)
    {
        var texts = profile.TitlesAndBodies;
        // Morning and Evening begin with the first text at each call, the other kinds at a random
        // one. Decode refuses a profile without texts, so there is one to take.
        var index = profile.Type is NotificationType.Morning or NotificationType.Evening ? 0 : Chance.Range(0, texts.Count);
        while (true)
        {
            yield return texts[index];
            // LoginRewards draws afresh and may repeat itself; the others go round in order, so
            // with 3 texts index 2 is followed by 0.
            index = profile.Type == NotificationType.LoginRewards ? Chance.Range(0, texts.Count) : (index + 1) % texts.Count;
        }
    }

    private IEnumerable<DateTime> DeliveryTimes(GameNotificationProfile profile, DateTime now)
    {
        // A negative hour means that none is set. The value of today is then meaningless, so the
        // arms that use it test hasHour first.
        var hasHour = profile.LocalSchedulingHour >= 0;
        var today = now.Date.AddHours(profile.LocalSchedulingHour);
        var tomorrow = today.AddDays(1);
        // A login reward still to be collected today gets one time more, so that both arms end on
        // the same day: with a RepeatCount of 3, four times from today or three from tomorrow.
        return profile.Type switch
        {
            NotificationType.InactiveUser => AtIntervalsAfter(now, profile),
            NotificationType.Morning or NotificationType.Evening when hasHour => Daily(today < now ? tomorrow : today, profile.RepeatCount),
            NotificationType.LoginRewards when hasHour && today > now && IsLoginRewardAvailable => Daily(today, profile.RepeatCount + 1),
            NotificationType.LoginRewards when hasHour => Daily(tomorrow, profile.RepeatCount),
            NotificationType.LeaveMidEpisode when readingState.IsReading => AtIntervalsAfter(now, profile),
            NotificationType.RefreshedKeys when KeysRefilledAt() is { } refilled => AtIntervalsAfter(refilled, profile),
            _ => [],
        };
    }

    /// <summary>In local time. Null unless the player has no keys and they are being refilled.</summary>
    private DateTime? KeysRefilledAt()
    {
        var keys = resourceStateAccessor.ResourceState.GetSingleCurrencyState(CurrencyType.Keys);
        var profile = profilesDataAccessor.ProfilesContainer.GetAllProfiles<CurrencyProfile>()
            .Find(currency => currency.Name == nameof(CurrencyType.Keys));
        if (keys is not { Amount: 0, ReplenishStartTimestamp: { } start } || profile?.ReplenishCurrency is not { } refill)
        {
            return null;
        }

        // Counts the refills from empty to the cap: a cap of 4, 2 keys at a time and 600 seconds
        // each make 2 refills, done 1200 seconds after the start. The test for zero avoids a
        // division by zero.
        var refills = refill.ReplenishAmount == 0 ? 0 : refill.Cap / refill.ReplenishAmount;
        var refilled = GameTime.SecondsToDateTime(start).AddSeconds((double)refills * refill.ReplenishTimeSeconds);
        return TimeZoneInfo.ConvertTimeFromUtc(refilled, DeviceClock.Zone);
    }

    private GameNotificationWithPriority Create(NotificationType type, TitleAndBody text, DateTime deliveryTime)
    {
        var link = gameSystems.Require<DeepLinkController>().DeepLinkFactory.CreateDeepLink(type, readingState.ReadingStoryId);
        var payload = new NotificationDataPayload(type.ToString(), NotificationDataPayload.LocalOrigin, link?.ToJson().ToString());
        var notification = new GameNotification
        {
            Title = new LocalizedValue(Table, text.Title).Value,
            Body = new LocalizedValue(Table, text.Body).Value,
            Data = payload.ToJson().ToString(),
            DeliveryTime = deliveryTime,
        };
        return new GameNotificationWithPriority(notification, type.ToNotificationPriority());
    }

    /// <summary>
    /// Expects the list in order of time, and changes the notifications in place.
    /// </summary>
    private void SpaceAndNumber(List<GameNotification> schedule)
    {
        var parameters = Parameters;
        var earliest = DateTime.MinValue;
        foreach (var (index, notification) in schedule.Index())
        {
            // With a delay of 30 minutes, two that are due at 09:00 go out at 09:00 and 09:30. The
            // quiet hours are applied last, because the delay can push a time into them.
            notification.DeliveryTime =
                parameters.AfterQuietHours(notification.DeliveryTime > earliest ? notification.DeliveryTime : earliest);
            notification.BadgeNumber = index + 1;
            earliest = notification.DeliveryTime + parameters.DelayBetweenNotifications;
        }
    }
}
