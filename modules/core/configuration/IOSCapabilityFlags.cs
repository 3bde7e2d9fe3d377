/*
 * Gives each capability a bit of its own, so that IOSCapabilities can combine, test and clear them
 * independently in one value.
 */
namespace Vestrel.Core;

[Flags]
public enum IOSCapabilityFlags
{
    None = 0,
    GameCenter = 1 << 0,
    PushNotifications = 1 << 1,
    InAppPurchase = 1 << 2,
    SignInWithApple = 1 << 3,
    BackgroundModes = 1 << 4,
    AccessWifiInformation = 1 << 5,
    AppGroups = 1 << 6,
    AssociatedDomains = 1 << 7,
    DataProtection = 1 << 8,
    KeychainSharing = 1 << 9,
    PersonalVPN = 1 << 10,
    SiriKit = 1 << 11,
}
