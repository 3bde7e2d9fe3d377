namespace Vestrel.Services;

/// <summary>Stands in for the host that delivers taps on notifications.</summary>
/// <param name="launchTap">The tap that is to have launched the game.</param>
public sealed class LocalNotificationTaps(string? launchTap) : INotificationTaps
{
    private string _pendingTap = launchTap ?? "";

    public event Action<string>? Tapped;

    public bool IsGameReady { get; private set; }

    public Dictionary<(string Store, string Key), string?> Payloads { get; } = [];

    public void SignalGameReady() => IsGameReady = true;

    public string GetAndClearPendingTap() => Interlocked.Exchange(ref _pendingTap, "");

    public void StorePayload(string store, string key, string? data) => Payloads[(store, key)] = data;

    /// <summary>Taps the local notification that was scheduled under this id.</summary>
    public void Tap(int id)
    {
        var tap = JsonNode.Parse(Payloads[(INotificationTaps.PayloadStore, id.ToString(CultureInfo.InvariantCulture))] ?? "{}");
        tap[INotificationTaps.IdKey] = id;
        if (Tapped is not null)
        {
            Tapped.Invoke(tap.ToString());
        }
        else
        {
            _pendingTap = tap.ToString();
        }
    }
}
