/*
 * Registers how the online objects are built, each under the address by which it is later asked
 * for. The catalogue gets functions, so nothing is built at registration, and offline ZoltTask
 * does not ask for the client. The client is the largest: it carries the connection, the starter
 * and the responders for late saves, lost connections and updates. What several objects have to
 * share, such as the startup wait, comes from the one SharedAssets.
 */
using Vestrel.Authentication;
using Vestrel.Folivar.SocialLogin;
using Vestrel.ZOLT;

namespace Vestrel.Folivar.Online;

internal static class OnlineTemplates
{
    private const string CacheFolder = "Zolt";
    private const string GameAbbreviation = "tsv";

    public static void Register(SharedAssets shared)
    {
        Catalogue.AddTemplate(ZoltTask.Address, () => BuildClient(shared));
        Catalogue.AddTemplate(nameof(AbTestsController), () => BuildAbTests(shared));
        Catalogue.AddTemplate(nameof(ErrorLogReporter), () => new ErrorLogReporter().On(nameof(ErrorLogReporter)));
        Catalogue.AddTemplate(nameof(AuthenticationController), () => BuildAuthentication(shared));
    }

    public static ZoltConfigurationAccessor ConfigurationFrom(GameSettings settings)
    {
        // An address in the run options wins over the one in the settings.
        var address = Runtime.Options.ServerAddress ?? settings["server"].AsText;
        // Both fields get the same address, so whichever the client picks leads to one server.
        var connection = new ZoltConnectionConfiguration { URLWebsocket = address, URLWebsocketDev = address };
        return new ZoltConfigurationAccessor(new ZoltGameConfiguration(CacheFolder, GameAbbreviation, connection));
    }

    private static AuthenticationController BuildAuthentication(SharedAssets shared) =>
        new AuthenticationController(new DeviceAuthenticatorProvider(), shared.UserIdentification).On(nameof(AuthenticationController));

    /// <summary>
    /// The order follows the constructors: the factory needs the scheduler, the controller the
    /// factory, and the reconnect popup the starter. ZoltTask later looks up the starter, the wait
    /// and two of the responders through the built object, so removing one of them breaks the
    /// start-up.
    /// </summary>
    private static ZoltController BuildClient(SharedAssets shared)
    {
        var scheduler = new EventScheduler().On(ZoltTask.Address);
        var factory = scheduler.Add(new ZoltObjectsFactory(shared.ZoltConfiguration, shared.ConnectionData, scheduler));
        var controller = scheduler.Add(new ZoltController(shared.GameSystems, factory, shared.ZoltUser) { AutoRestartOnGameResume = true });
        var starter = scheduler.Add(new ZoltWithAuthStarter(shared.GameSystems, shared.UserIdentification));
        return controller.Having(
            shared.StartupServerWait,
            new LateBackupResponder(Template.Of(SocialLoginTemplates.BuildReloadPanel)),
            new SocialLogin.FoundSaveChoice(shared.UI, shared.Profiles),
            new ConnectionStatusPopupResponder(shared.ConnectionData, starter)
            {
                Title = "No connection",
                Message = "The game cannot reach its server. Check your connection and try again.",
                ConfirmButtonText = "Retry",
            },
            new UpdateVersionPopupResponder(shared.Settings.Link("storeUpdate"))
            {
                Title = "Time for an update",
                Message = "A new version of the game is out. Get it to carry on with your stories.",
                ButtonText = "Update",
            });
    }

    /// <summary>
    /// The wait given here is the one that the client carries, so the limit on the A/B answer
    /// counts from the moment ZoltTask begins it.
    /// </summary>
    private static AbTestsController BuildAbTests(SharedAssets shared) =>
        new AbTestsController(shared.PlayerState, shared.PurchaseState, shared.MarketingState, shared.ZoltUser, shared.StartupServerWait)
        {
            IsOnline = shared.Config.IsOnline,
        }
            .On(nameof(AbTestsController));
}
