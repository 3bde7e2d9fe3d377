/*
 * Holds the quiet hours and the spacing that NotificationFactory applies to its schedule.
 */
namespace Vestrel.Folivar.Notifications;

public sealed class NotificationsParameters : Parameters
{
    public TimeSpan QuietHourStart { get; private set; }

    public TimeSpan QuietHourEnd { get; private set; }

    public TimeSpan DelayBetweenNotifications { get; private set; }

    /// <summary>The time itself, or the end of the quiet hours that it falls into.</summary>
    public DateTime AfterQuietHours(DateTime time)
    {
        // The start belongs to the quiet hours and the end does not, so equal hours mean that
        // there are none.
        var (hasStarted, hasEnded) = (time.TimeOfDay >= QuietHourStart, time.TimeOfDay >= QuietHourEnd);
        if (QuietHourStart <= QuietHourEnd)
        {
            return hasStarted && !hasEnded ? time.Date + QuietHourEnd : time;
        }

        // Here the quiet hours span midnight: from 22 to 8, 23:00 moves to 08:00 the next day,
        // 03:00 to 08:00 the same day, and 12:00 stays.
        return hasStarted ? time.Date.AddDays(1) + QuietHourEnd : hasEnded ? time : time.Date + QuietHourEnd;
    }

    public override bool Decode(IDecoder coder)
    {
        QuietHourStart = TimeSpan.FromHours(coder.Read("quietHourStart", 0));
        QuietHourEnd = TimeSpan.FromHours(coder.Read("quietHourEnd", 0));
        DelayBetweenNotifications = TimeSpan.FromMinutes(coder.Read("minutesBetweenNotifications", 0));
        return true;
    }
}
