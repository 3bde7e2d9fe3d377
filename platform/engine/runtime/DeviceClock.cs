namespace Vestrel.Engine;

/// <summary>The device's calendar clock. A stepped host pins it, and it then moves only with the frames.</summary>
public static class DeviceClock
{
    private static DateTime? _pinnedAt;
    private static long _shiftTicks;

    static DeviceClock() => StaticState.OnReset(() => (_pinnedAt, _shiftTicks, Zone) = (null, 0, TimeZoneInfo.Local));

    public static TimeZoneInfo Zone { get; set; } = TimeZoneInfo.Local;

#pragma warning disable RS0030 // This is the one door to the wall clock.
    public static DateTime UtcNow => (_pinnedAt ?? DateTime.UtcNow).AddTicks(Interlocked.Read(ref _shiftTicks));
#pragma warning restore RS0030

    public static DateTime LocalNow => TimeZoneInfo.ConvertTimeFromUtc(UtcNow, Zone);

    public static long UnixSeconds => new DateTimeOffset(UtcNow).ToUnixTimeSeconds();

    public static void Pin(DateTime utc) => (_pinnedAt, _shiftTicks) = (DateTime.SpecifyKind(utc, DateTimeKind.Utc), 0);

    /// <summary>Moves the clock forward or back, as the device's owner might.</summary>
    public static void Shift(TimeSpan by) => Interlocked.Add(ref _shiftTicks, by.Ticks);

    internal static void OnFrame(double seconds)
    {
        if (_pinnedAt is not null)
        {
            Shift(TimeSpan.FromSeconds(seconds));
        }
    }
}
