/*
 * Sends the server a few facts about the player and writes the test it names onto the server user.
 * OnStart makes the first request and then listens for a new user, which brings another request.
 * The loading task waits for IsInitialized, so each path has to set it in the end: no server, no
 * user, an answer of any kind, or the time limit. The three properties here are copied from the
 * user when one is set, not when an answer comes.
 */
using Vestrel.Folivar.Marketing;
using Vestrel.ZOLT;

namespace Vestrel.Folivar.Online;

/// <summary>
/// Asks the server which A/B test the player is in, at every start of the client, and notes the answer on the server user.
/// </summary>
public sealed class AbTestsController(
    PlayerStateAccessor playerStateAccessor,
    InApp.PurchaseStateAccessor purchaseStateAccessor,
    MarketingStateAccessor marketingStateAccessor,
    ZoltUserAccessor zoltUserAccessor,
    StartupServerWait startupServerWait) : EventScheduler
{
    private const int AbTestRequestType = 111;

    private static readonly GameLogger Logger = GameLogger.CreateLogger<AbTestsController>(ColorPalette.Lavender);

    public required bool IsOnline { get; init; }

    /// <summary>True once an answer has come, whatever it said, or when there is no server to ask.</summary>
    public bool IsInitialized { get; private set; }

    public string? AbTestName { get; private set; } = "";

    public string? AbTestGroup { get; private set; } = "";

    public string? AbTestId { get; private set; } = "";

    public void RequestAbTestInfo()
    {
        // With no user yet the wait ends at once; the user's arrival asks again through the
        // subscription.
        if (!IsOnline || zoltUserAccessor.ZoltUser is not { } user)
        {
            IsInitialized = true;
            return;
        }

        var session = playerStateAccessor.PlayerState.SessionState;
        var data = new MessagePackAllowedTypeDictionary();
        data.Add("first_start_time", session.RegistrationTimestamp > 0 ? session.RegistrationTimestamp : GameTime.Current);
        // The invariant culture keeps the decimal point: 4.99 is sent as 4.99 even on a device
        // that writes 4,99.
        data.Add("ltv", purchaseStateAccessor.PurchaseState.TotalGrossMoneySpent.ToString(CultureInfo.InvariantCulture));
        data.Add("newInstallation", session.SessionNumber < 1);
        data.Add("network", marketingStateAccessor.MarketingState.GetNetworkParameter());
        data.Add("country", user.CountryCode);
        CallEvent(ServerRequests.Cached(this, AbTestRequestType, data, OnAbTestInfo));
        // An unanswered request would hold up the loading, so the limit gets a check for the
        // answer and an action that ends the wait without one.
        startupServerWait.Limit("A/B test", "the player is in none until it comes", () => IsInitialized, () => IsInitialized = true);
    }

    protected override void OnStart()
    {
        RequestAbTestInfo();
        SubscribeToUserChange();
    }

    /// <summary>
    /// A value missing from the answer leaves the current one in place; a number such as 12 becomes
    /// the text 12.
    /// </summary>
    private static string? TextOr(string? current, object? value) =>
        value is null ? current : Convert.ToString(value, CultureInfo.InvariantCulture);

    private void SubscribeToUserChange() => zoltUserAccessor.OnZoltUserSet += () =>
    {
        var user = zoltUserAccessor.ZoltUser;
        (AbTestName, AbTestGroup, AbTestId) = (user?.AbTestName, user?.AbTestGroup, user?.AbTestId);
        RequestAbTestInfo();
    };

    private void OnAbTestInfo(Response response)
    {
        Logger.LogInfo("{0}", response);
        // The user is read again here, as it may have changed or gone since the request.
        if (response.Status == StatusType.Ok
            && response.Data.GetValueOrDefault("abtests") is Dictionary<object, object?> test
            && zoltUserAccessor.ZoltUser is { } user)
        {
            user.AbTestName = TextOr(user.AbTestName, test.GetValueOrDefault("name"));
            user.AbTestGroup = TextOr(user.AbTestGroup, test.GetValueOrDefault("option"));
            user.AbTestId = TextOr(user.AbTestId, test.GetValueOrDefault("identifier"));
        }

        IsInitialized = true;
    }
}
