/*
 * Keeps two timestamps in Preferences as invariant-culture text, so they read back alike whatever
 * the device's language. SessionStateController writes both on a pause, and reads them after the
 * next loading, before a pause of the new session replaces them.
 */
namespace Vestrel.Folivar.Session;

/// <summary>When the session that paused last began and ended, in game-clock seconds; 0 when none has.</summary>
public static class SessionTimestampsProvider
{
    private const string StartKey = "StartGameTimestamp";
    private const string EndKey = "EndGameTimestamp";

    public static void UpdateStartGameTimestamp(long timestamp) => Write(StartKey, timestamp);

    public static void UpdateEndGameTimestamp(long timestamp) => Write(EndKey, timestamp);

    public static long GetPreviousStartGameTimestamp() => Read(StartKey);

    public static long GetEndGameTimestamp() => Read(EndKey);

    private static void Write(string key, long timestamp) => Preferences.SetString(key, timestamp.ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// Text that cannot be parsed becomes 0, which the caller takes for no session.
    /// </summary>
    private static long Read(string key) =>
        long.TryParse(Preferences.GetString(key), CultureInfo.InvariantCulture, out var timestamp) ? timestamp : 0;
}
