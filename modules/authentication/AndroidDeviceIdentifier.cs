/*
 * Supplies the device id that the base class caches, taken from VyrnIdentifier and cut to at most
 * 256 characters.
 */
using Vestrel.Services;

namespace Vestrel.Authentication;

public sealed class AndroidDeviceIdentifier : DeviceUniqueIdentifier
{
    private const int MaxLength = 256;

    private static readonly GameLogger Logger = GameLogger.CreateLogger<AndroidDeviceIdentifier>(ColorPalette.Gray);

    protected override string LoadDeviceId()
    {
        var deviceId = VyrnIdentifier.GetUdid();
        Logger.LogVerboseInfo("AndroidDeviceIdentifier.LoadDeviceId() deviceId = {0}", deviceId);
        // Math.Min keeps the range inside a shorter id, which would otherwise throw.
        return deviceId[..Math.Min(deviceId.Length, MaxLength)];
    }
}
