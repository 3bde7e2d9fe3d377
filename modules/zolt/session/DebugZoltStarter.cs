namespace Vestrel.ZOLT;

/// <summary>A starter that only writes its calls to the log.</summary>
public sealed class DebugZoltStarter(VyrnBehaviourContainer container) : EventScheduler, IZoltStarter
{
    public string OverrideUserId { get; init; } = "";

    public string OverrideDeviceId { get; init; } = "";

    public bool AutoStart { get; init; }

    /// <summary>The client, once it exists: there to be inspected, and never called.</summary>
    public ZoltController? ZoltController { get; private set; }

    public void StartZolt() => StartZolt(OverrideUserId, OverrideDeviceId);

    public void StartZolt(string userId, string deviceId) => Log.Info($"StartZolt with userId: {userId}, deviceId: {deviceId}");

    public void StopZolt() => Log.Info("StopZolt");

    public void RestartZolt() => Log.Info("RestartZolt");

    protected override void OnWake() => container.WhenAvailable<ZoltController>(controller => ZoltController = controller);

    protected override void OnStart()
    {
        if (AutoStart)
        {
            StartZolt();
        }
    }
}
