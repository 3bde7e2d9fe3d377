namespace Vestrel.Services;

/// <summary>The id under which advertisers know the device. A desktop makes one up for each data folder.</summary>
public static class AdvertisingIdClient
{
    private const string AndroidClassName = "com.google.android.gms.ads.identifier.AdvertisingIdClient";
    private const string LocalIdKey = "AdvertisingId";

    /// <summary>Blocks until the platform has answered, and throws where it has no such service.</summary>
    public static string GetId() => NativeBridge.Current is { } bridge ? Ask(bridge) : ReadOrMake();

    private static string Ask(INativeBridge bridge) =>
        (bridge.CallStatic(AndroidClassName, "getAdvertisingIdInfo", bridge.CurrentActivity) as INativeObject)?.Call("getId") as string
        ?? throw new InvalidOperationException("The platform gave no advertising id.");

    private static string ReadOrMake()
    {
        if (!Preferences.Has(LocalIdKey))
        {
            Preferences.SetString(LocalIdKey, Chance.NewGuid().ToString());
        }

        return Preferences.GetString(LocalIdKey);
    }
}
