/*
 * Links the support desk to the game's player, events and pushes. Init installs the desk and logs
 * the player in; ThirdPartyController calls it before it starts push messaging with this object as
 * a handler. From OnStart on, events open the help pages with a description of the player, or log
 * the player out when account deletion is requested.
 */
using Vestrel.Ads;
using Vestrel.Authentication;
using Vestrel.Folivar.InApp;
using Vestrel.Services;
using Vestrel.ThirdParty;
using Vestrel.ZOLT;

namespace Vestrel.Folivar.Support;

/// <summary>The game's side of customer support: it tells the desk who the player is, and passes the desk's pushes on.</summary>
public sealed class HelpshiftController(
    ISupportDesk desk,
    ZoltUserAccessor zoltUserAccessor,
    PlayerStateAccessor playerStateAccessor,
    UserIdentificationDataAccessor userIdentificationDataAccessor,
    PurchaseStateAccessor purchaseStateAccessor,
    VyrnBehaviourContainer gameSystemsContainer) : EventScheduler, IFirebaseMessagingHandler
{
    private const string NoValue = "None";

    /// <summary>
    /// Read once, by Init, so Login and DescribePlayer see the user of that moment. It is null
    /// before Init, and may be null after it.
    /// </summary>
    private ZoltUser? _zoltUser;
    /// <summary>
    /// Once set, it stays set for the life of this object, and tokens and messages are then
    /// ignored.
    /// </summary>
    private bool _isLoggedOut;

    public string PlatformId { get; init; } = "";

    public string Domain { get; init; } = "";

    public void Init()
    {
        _zoltUser = zoltUserAccessor.ZoltUser;
        SetupHelpshift();
        Login();
    }

    public void ShowFaqs(ShowHelpshiftFAQs request) => desk.ShowFaqs(new Dictionary<string, object> { ["customMetadata"] = DescribePlayer() });

    public void Logout()
    {
        desk.Logout();
        _isLoggedOut = true;
    }

    public void OnTokenReceived(object? sender, string token)
    {
        if (!_isLoggedOut)
        {
            desk.RegisterPushToken(token);
        }
    }

    public void OnMessageReceived(object? sender, PushMessage message)
    {
        // Game messaging is handed the same pushes, so only those marked with the desk's origin
        // are taken here. A message without an "origin" entry yields null for the comparison.
        if (!_isLoggedOut && message.Data.GetValueOrDefault("origin") == desk.OriginMarker)
        {
            desk.HandlePush(message.Data.ToDictionary(entry => entry.Key, object (entry) => entry.Value));
        }
    }

    protected override void OnStart()
    {
        Subscribe<ShowHelpshiftFAQs>(ShowFaqs);
        Subscribe<DeleteAccountRequestedEvent>(_ => Logout());
    }

    private void SetupHelpshift() => desk.Install(PlatformId, Domain, new Dictionary<string, object> { ["enableInAppNotification"] = false });

    /// <summary>
    /// The id joins user name and device id, so "reader7" on device "d42" becomes "reader7_d42",
    /// and the same name on another device is another user to the desk. An empty name is left out,
    /// and with no user at all the desk gets an empty dictionary.
    /// </summary>
    private void Login()
    {
        Dictionary<string, string> user = [];
        if (_zoltUser is not null)
        {
            user["userId"] = $"{_zoltUser.ZoltUsername}_{_zoltUser.DeviceId}";
        }

        if (_zoltUser?.ZoltUsername is { Length: > 0 } name)
        {
            user["userName"] = name;
        }

        desk.Login(user);
    }

    /// <summary>
    /// Numbers are written in the invariant culture, so that 12.5 reads "12.50" whatever the
    /// player's locale. The ad segment and the device id may be null, while missing test values
    /// become "None".
    /// </summary>
    private Dictionary<string, string?> DescribePlayer()
    {
        var player = playerStateAccessor.PlayerState;
        // The cast drops the fraction: 2.9 days count as 2, and the first 24 hours as 0.
        var daysPlayed = (int)((GameTime.Current - player.SessionState.RegistrationTimestamp) / GameTime.DAY);
        return new()
        {
            ["AdSegment"] = gameSystemsContainer.Get<AdController>()?.SegmentationHandler?.ActiveSegmentName,
            ["BuildNumber"] = Device.BuildNumber.ToString(CultureInfo.InvariantCulture),
            ["EpisodesRead"] = player.TotalEpisodesReadCount.ToString(CultureInfo.InvariantCulture),
            ["LTV"] = purchaseStateAccessor.PurchaseState.TotalGrossMoneySpent.ToString("0.00", CultureInfo.InvariantCulture),
            ["UDID"] = userIdentificationDataAccessor.UserIdentificationData?.DeviceId,
            ["DaysPlayed"] = daysPlayed.ToString(CultureInfo.InvariantCulture),
            ["ABTestGroup"] = _zoltUser?.AbTestGroup ?? NoValue,
            ["ABTestName"] = _zoltUser?.AbTestName ?? NoValue,
        };
    }
}
