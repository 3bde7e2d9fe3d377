namespace Vestrel.Core;

/// <summary>The device clock's offset from the server's, and conversions between Unix seconds and the UTC calendar.</summary>
public static class TimeUtility
{
    static TimeUtility() => StaticState.OnReset(() => TimeOffset = 0);

    /// <summary>Device time minus server time, in seconds.</summary>
    public static double TimeOffset { get; private set; }

    public static double CurrentTimeLocal => (DeviceClock.UtcNow - DateTime.UnixEpoch).TotalSeconds;

    /// <summary>Written with the server's time whenever a session starts.</summary>
    public static double CurrentTimeServer
    {
        get => CurrentTimeLocal - TimeOffset;
        set => TimeOffset = CurrentTimeLocal - value;
    }

    // Rounded because the clock moves between the two readings.
    public static double TimezoneOffset => Math.Round((DeviceClock.LocalNow - DeviceClock.UtcNow).TotalSeconds);

    /// <summary>The local wall clock in seconds since the start of year 1.</summary>
    public static double CurrentTimeMonotonic => (DeviceClock.LocalNow - DateTime.MinValue).TotalSeconds;

    public static double GetStartOfUtcDayTimestamp(double timestamp) =>
        (DateTimeFromUnixTimestamp(timestamp).Date - DateTime.UnixEpoch).TotalSeconds;

    /// <summary>The UTC date and time, to the nearest millisecond.</summary>
    public static DateTime DateTimeFromUnixTimestamp(double timestamp) =>
        DateTime.UnixEpoch.AddMilliseconds(Math.Round(timestamp * TimeSpan.MillisecondsPerSecond, MidpointRounding.AwayFromZero));

    /// <summary>A text without a zone is taken as the device's local time.</summary>
    public static long DateStringToTimestamp(string text) => DateTimeOffset.Parse(text, CultureInfo.InvariantCulture).ToUnixTimeSeconds();

    public static DayOfWeek DayOfWeekFromUnixTimestamp(double timestamp) => DateTimeFromUnixTimestamp(timestamp).DayOfWeek;
}
