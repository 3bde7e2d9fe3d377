namespace Vestrel.Services;

/// <summary>The device's own id. On a desktop every data folder counts as a device, and keeps its id in a file beside the saves.</summary>
public static class VyrnIdentifier
{
    private const string AndroidClassName = "com.rivozizedazedud.core.VyrnIdentifier";
    private const string FileName = "device-id";

    // To the server a new id is a new player, without the old one's backup, so the preferences keep a spare.
    private const string SpareKey = "deviceId";

    public static string GetUdid() =>
        NativeBridge.Current is { } bridge ? bridge.Create(AndroidClassName).Call("getUDID") as string ?? "" : ReadOrMake();

    private static string ReadOrMake()
    {
        var path = Path.Join(Runtime.DataFolder, FileName);
        if (!File.Exists(path) || !Guid.TryParse(File.ReadAllText(path), out var id))
        {
            id = Guid.TryParse(Preferences.GetString(SpareKey), out var spare) ? spare : Chance.NewGuid();
            AtomicFile.WriteText(path, id.ToString("N"));
        }

        if (Preferences.GetString(SpareKey) != id.ToString("N"))
        {
            Preferences.SetString(SpareKey, id.ToString("N"));
        }

        return id.ToString("N");
    }
}
