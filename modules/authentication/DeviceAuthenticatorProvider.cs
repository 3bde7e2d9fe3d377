/*
 * Creates one device authenticator on first use and returns the same one afterwards.
 */
namespace Vestrel.Authentication;

public sealed class DeviceAuthenticatorProvider : IAuthenticatorProvider
{
    public IAuthenticator Authenticator => field ??= new DeviceAuthenticator(CreateDeviceIdentifier());

    private static AndroidDeviceIdentifier CreateDeviceIdentifier() => new();
}
