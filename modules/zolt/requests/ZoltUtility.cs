using System.Diagnostics;

namespace Vestrel.ZOLT;

public static class ZoltUtility
{
    public const string RequestIdSalt = "qorvu";

    private const int IdentifierLength = 16;

    // The time alone would repeat: within one tick, and after the clock has been set back.
    private static long _serial = Stopwatch.GetTimestamp();

    public static string GenerateRequestIdentifier() =>
        string.Create(CultureInfo.InvariantCulture, $"{TimeUtility.CurrentTimeLocal}/{Interlocked.Increment(ref _serial)}{RequestIdSalt}")
            .MD5Hash()[..IdentifierLength];
}
