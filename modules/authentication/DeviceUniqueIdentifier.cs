namespace Vestrel.Authentication;

public abstract class DeviceUniqueIdentifier
{
    private string _deviceId = "";

    /// <summary>Read once; an empty answer is asked for again.</summary>
    public string DeviceId => _deviceId.Length > 0 ? _deviceId : _deviceId = LoadDeviceId();

    protected abstract string LoadDeviceId();
}
