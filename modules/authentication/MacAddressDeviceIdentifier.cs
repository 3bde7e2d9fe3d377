/*
 * Derives the device id by hashing the first non-empty physical address that the network
 * interfaces report, in the system's order.
 */
using System.Net.NetworkInformation;

namespace Vestrel.Authentication;

public sealed class MacAddressDeviceIdentifier : DeviceUniqueIdentifier
{
    protected override string LoadDeviceId() => GetMacAddress().MD5Hash();

    private static string GetMacAddress() =>
        NetworkInterface.GetAllNetworkInterfaces().Select(adapter => adapter.GetPhysicalAddress().ToString())
            .FirstOrDefault(address => address.Length > 0, "");
}
