/*
 * Fetches the device's advertising id behind one interface, with a fixed answer for the editor.
 */
using Vestrel.Services;

namespace Vestrel.Folivar.Privacy;

public interface IAdvertisingIdentifierHandler
{
    /// <summary>
    /// As a static virtual member, this default can be reached only through a type parameter.
    /// </summary>
    static virtual string? AdvertisingId => null;

    /// <param name="onSuccess">Runs when the answer is in, even if there is no id.</param>
    void RequestAdvertisingId(Action onSuccess);
}

public sealed class AdvertisingHandlerAndroid : IAdvertisingIdentifierHandler
{
    /// <summary>
    /// A static value outlives the objects of one run, so a reset puts it back to null, meaning not
    /// yet asked.
    /// </summary>
    static AdvertisingHandlerAndroid() => StaticState.OnReset(() => AdvertisingId = null);

    public static string? AdvertisingId { get; private set; }

    public void RequestAdvertisingId(Action onSuccess)
    {
        try
        {
            AdvertisingId = AdvertisingIdClient.GetId();
        }
        catch (Exception)
        {
            Log.Error("Failed to retrieve Advertising ID. Make sure Google Play Services is available.");
            // Empty means asked without success. The callback below still runs, so start-up does
            // not wait forever for an id.
            AdvertisingId = "";
        }

        onSuccess();
    }
}

public sealed class AdvertisingHandlerEditor : IAdvertisingIdentifierHandler
{
    public static string AdvertisingId => "EditorAdvertisingId";

    public void RequestAdvertisingId(Action onSuccess) => onSuccess();
}
