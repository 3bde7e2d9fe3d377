/*
 * Holds a player's identity, device details and test group in one mutable object that the session
 * code shares by reference. SessionHandler reads DeviceId from its instance afresh for each
 * session init, so a change here reaches the next one. Only the two ids and the username go
 * through SetProperty; the other setters store the value and nothing more.
 */
namespace Vestrel.ZOLT;

/// <summary>The player as the game server knows them.</summary>
public sealed class ZoltUser : BindableData
{
    public ZoltUser(string userId, string deviceId)
    {
        UserId = userId;
        DeviceId = deviceId;
    }

    /// <summary>
    /// Anything but Android answers IOS, a desktop run included.
    /// </summary>
    public static PlatformType Platform => OperatingSystem.IsAndroid() ? PlatformType.Android : PlatformType.IOS;

    public string Store => BuildInfo.StoreName();

    [BindableProperty]
    public string UserId { get; set => SetProperty(ref field, value); } = "";

    [BindableProperty]
    public string? ZoltUsername { get; set => SetProperty(ref field, value); }

    [BindableProperty]
    public string DeviceId { get; set => SetProperty(ref field, value); } = "";

    /// <summary>Set when the server made this user at login, until the loading of the save has dealt with it.</summary>
    public bool IsNewUser { get; set; }

    public string? DeviceModel { get; set; }

    public string? AdvertisingId { get; set; }

    public string? CountryCode { get; set; }

    public string? LanguageCode { get; set; }

    public string? PushNotificationToken { get; set; }

    public int TimeZoneOffset { get; set; }

    public string? LatestVersion { get; set; }

    public bool Blacklisted { get; set; }

    public bool ServerTimeReceived { get; set; }

    public string? AbTestName { get; set; }

    public string? AbTestGroup { get; set; }

    public string? AbTestId { get; set; }

    public UserLocationData? LocationData { get; set; }

    /// <summary>
    /// Empties the object in place, so every holder of this instance sees the blanks, and
    /// ZoltUserAccessor does not raise OnZoltUserSet.
    /// </summary>
    public void Clear()
    {
        // Assigned right to left: code run by the DeviceId setter would still read the old UserId.
        UserId = ZoltUsername = DeviceId = "";
        // These start as null but are empty strings after a clear, so a check for a missing value
        // must cover both.
        DeviceModel = AdvertisingId = CountryCode = LanguageCode = PushNotificationToken = LatestVersion = "";
        AbTestName = AbTestGroup = AbTestId = "";
        IsNewUser = Blacklisted = ServerTimeReceived = false;
        TimeZoneOffset = 0;
        LocationData = null;
    }
}
