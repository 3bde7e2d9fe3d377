namespace Vestrel.Core;

/// <summary>The clock of every absolute schedule: Unix seconds as the game server sees them.</summary>
public static class GameTime
{
    public const int DAY = 86400;
    public const int HOUR = 3600;

    public static readonly DateTime ZERO_HOUR = DateTime.UnixEpoch;

    public static double Current => TimeUtility.CurrentTimeServer;

    public static double CurrentWithoutOffset => Current;

    public static double TimezoneOffset => TimeUtility.TimezoneOffset;

    public static int HoursToSeconds(int hours) => hours * HOUR;

    public static float SecondsToHours(double seconds) => (float)(seconds / HOUR);

    public static DateTime SecondsToDateTime(double seconds) => TimeUtility.DateTimeFromUnixTimestamp(seconds);

    /// <summary>Takes the calendar reading as it stands: a local time is not converted to UTC first.</summary>
    public static double DateTimeToSeconds(DateTime dateTime) => (dateTime - ZERO_HOUR).TotalSeconds;

    public static DateTime ServerTimestampToLocalDateTime(double serverTime) => SecondsToDateTime(serverTime).ToLocalTime();
}
