namespace Vestrel.Folivar.Privacy;

public sealed class AdvertisingIdentifierController(IAdvertisingIdentifierHandler handler) : EventScheduler
{
    /// <summary>Nothing until it has been asked for, and empty on a device that has none.</summary>
    public static string? AdvertisingId => AdvertisingHandlerAndroid.AdvertisingId;

    public bool Initialized { get; private set; }

    protected override void OnStart() => handler.RequestAdvertisingId(() => Initialized = true);
}
