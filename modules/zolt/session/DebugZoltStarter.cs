namespace Vestrel.ZOLT;

/// <summary>A starter that only writes its calls to the log.</summary>
public sealed class DebugZoltStarter : EventScheduler, IZoltStarter
{
    public string OverrideUserId { get; init; } = "";

    public string OverrideDeviceId { get; init; } = "";

    public bool AutoStart { get; init; }

    public void StartZolt() => StartZolt(OverrideUserId, OverrideDeviceId);

    public void StartZolt(string userId, string deviceId) => Log.Info($"StartZolt with userId: {userId}, deviceId: {deviceId}");

    public void StopZolt() => Log.Info("StopZolt");

    public void RestartZolt() => Log.Info("RestartZolt");

    protected override void OnStart()
    {
        if (AutoStart)
        {
            StartZolt();
        }
    }
}
