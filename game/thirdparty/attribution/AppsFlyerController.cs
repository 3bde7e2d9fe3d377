/*
 * Starts the attribution service, keeps its user id current and forwards configured game events to
 * it. Init makes an events handler that is given the data provider, and sets that handler as the
 * provider's Context, so that values can be read from the event at hand. The service answers
 * through the listener methods, and conversion data ends up in the marketing state.
 */
using Vestrel.Folivar.Marketing;
using Vestrel.Services;
using Vestrel.ZOLT;

namespace Vestrel.Folivar.OutsideServices;

/// <summary>The game's account at the attribution service.</summary>
public sealed record AppsFlyerConstants(string DeveloperKey, string AppId);

/// <summary>Tells the attribution service who is playing and what they reach, and saves where it says the install came from.</summary>
public sealed class AppsFlyerController(
    IAttributionService service,
    AppsFlyerConstants account,
    AppsFlyerDataProvider dataProvider,
    ZoltUserAccessor zoltUserAccessor,
    MarketingStateAccessor marketingStateAccessor,
    ProfilesDataAccessor profilesDataAccessor) : EventScheduler, IAttributionListener
{
    private static readonly GameLogger Logger = GameLogger.CreateLogger<AppsFlyerController>(ColorPalette.Teal);

    public void Init()
    {
        InitializeSdk();
        Subscribe<NewUserLoggedIn>(OnLoggedIn);
        Subscribe<UserLoggedSuccessfully>(OnLoggedIn);

        var eventsHandler = new AppsFlyerEventsHandler(dataProvider, this, service);
        // Set before the handler subscribes to anything, since the provider's event values are
        // null without a Context.
        dataProvider.Context = eventsHandler;
        // Without parameters, or without events in them, the loop is empty and only the logins are
        // followed.
        foreach (var configured in profilesDataAccessor.ParametersContainer.GetParameters<AppsFlyerParameters>()?.Events ?? [])
        {
            eventsHandler.Subscribe(configured);
        }

        Logger.LogInfo("The attribution SDK is initialised.");
    }

    public void OnConversionDataSuccess(string data)
    {
        Logger.LogVerboseInfo("Conversion data received: {0}", data);
        // When parsing yields null, an empty object takes its place, and the saved state then
        // stays as it was.
        var conversion = JsonNodeExtensions.ParseObject(data) ?? [];
        var state = marketingStateAccessor.MarketingState;
        // A key that is missing or null keeps the saved value. Data that holds only a campaign
        // changes Campaign and leaves the other five fields alone.
        state.Status = Read("af_status") ?? state.Status;
        state.Campaign = Read("campaign") ?? state.Campaign;
        state.Adgroup = Read("adgroup") ?? state.Adgroup;
        state.Network = Read("network") ?? state.Network;
        state.MediaSource = Read("media_source") ?? state.MediaSource;
        state.Creative = Read("creative") ?? state.Creative;

        string? Read(string key) => conversion[key].IsNull ? null : conversion[key].AsText;
    }

    /// <summary>
    /// The failure goes to the game's log and to the service as an event; the marketing state is
    /// not touched.
    /// </summary>
    public void OnConversionDataFail(string error)
    {
        Logger.LogError("Conversion data failure: {0}", error);
        service.Log("onConversionDataFail", error);
    }

    public void OnAppOpenAttribution(string data)
    {
        // Only installs are attributed.
    }

    public void OnAppOpenAttributionFailure(string error)
    {
    }

    private void InitializeSdk()
    {
        service.Start(account.DeveloperKey, account.AppId, this);
        // The user may still be unknown here, which makes the id null until OnLoggedIn sets it.
        service.CustomerUserId = zoltUserAccessor.ZoltUser?.ZoltUsername;
        marketingStateAccessor.MarketingState.Afid = service.InstallId;
    }

    /// <summary>
    /// It takes the base event type so that one method serves both login events, and reads the user
    /// from the accessor, not from the event.
    /// </summary>
    private void OnLoggedIn(EventData login)
    {
        Logger.LogVerboseInfo("Updating the attribution user id.");
        service.CustomerUserId = zoltUserAccessor.ZoltUser?.ZoltUsername;
    }
}
