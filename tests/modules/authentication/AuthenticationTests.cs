/*
 * Checks which identifiers survive a restart and what a device identifier looks like. Authenticate
 * runs a fresh controller each time, and Reboot separates one run from the next.
 */
using Vestrel.Authentication;

namespace Vestrel.Modules.Tests.Authentication;

public sealed class AuthenticationTests : EngineTest
{
    [Fact]
    public void The_device_and_install_ids_outlast_a_run_and_the_session_id_does_not()
    {
        var first = Authenticate();
        Assert.Equal(first, Authenticate());
        Reboot();
        var second = Authenticate();

        Assert.Equal(first.UserId, first.DeviceId);
        // Borrowing the second session id makes the records equal only if every other field
        // survived the reboot.
        Assert.Equal(first with { SessionId = second.SessionId }, second);
        Assert.NotEqual(first.SessionId, second.SessionId);
    }

    [Fact]
    public void A_hardware_address_gives_a_lasting_digest_and_never_the_address_itself()
    {
        var identifier = new MacAddressDeviceIdentifier();
        Assert.Matches("^[0-9a-f]{32}$", identifier.DeviceId);
        Assert.Equal(identifier.DeviceId, new MacAddressDeviceIdentifier().DeviceId);
    }

    private static UserIdentificationData Authenticate()
    {
        var accessor = new UserIdentificationDataAccessor();
        Spawn(new AuthenticationController(new DeviceAuthenticatorProvider(), accessor));
        // The controller fills the accessor while frames run, so the data is null until then.
        RunUntil(() => accessor.UserIdentificationData is not null);
        return accessor.UserIdentificationData!;
    }
}
