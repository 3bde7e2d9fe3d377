namespace Vestrel.Services;

/// <summary>The host's side of a tap on a notification. A tap is a JSON text.</summary>
public interface INotificationTaps
{
    /// <summary>The key under which the host adds the id of a local notification to its data.</summary>
    const string IdKey = "localNotificationId";

    /// <summary>The store in which the host looks up the data of a tapped notification.</summary>
    const string PayloadStore = "notif_payloads";

    /// <summary>A tap while the game runs. One that nobody listens for waits to be picked up.</summary>
    event Action<string>? Tapped;

    void SignalGameReady();

    /// <returns>The tap that launched the game, or an empty text.</returns>
    string GetAndClearPendingTap();

    void StorePayload(string store, string key, string? data);
}
