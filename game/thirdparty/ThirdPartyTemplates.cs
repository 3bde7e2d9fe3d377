/*
 * Registers how the crash reporter and the main controller of outside services are built, under
 * the addresses that the loading tasks instantiate, so Register has to run before those tasks.
 * BuildController makes one node for each service, passes the controllers to ThirdPartyController,
 * and hangs the nodes beneath it.
 */
using Vestrel.Folivar.Notifications;
using Vestrel.ThirdParty;

namespace Vestrel.Folivar.OutsideServices;

internal static class ThirdPartyTemplates
{
    public static void Register(SharedAssets shared)
    {
        // The lambda puts the building off until the template is asked for.
        Catalogue.AddTemplate(ThirdPartyInitTask.ThirdPartyControllerAddress, () => BuildController(shared));
        Catalogue.AddTemplate(nameof(CrashReporter), () => new CrashReporter().On(nameof(CrashReporter))
            .Having(new FirebaseCrashReportingDelegate(shared.GameSystems, FirebaseController.Instance, shared.CrashService)));
    }

    private static ThirdPartyController BuildController(SharedAssets shared)
    {
        var attribution = BuildAttribution(shared);
        var support = Support.SupportTemplates.Controller(shared);
        var push = new FirebaseMessagingController(FirebaseController.Instance, shared.PushService).On("Push");
        var gameMessaging = push.Add(new GameFirebaseMessagingController(shared.GameSystems, shared.PlayerState, shared.UI));
        // This scheduler is both the provider's node and the source of its events, so the reporter
        // hears the ad events through it.
        var usage = new EventScheduler().On("Usage");

        var controller = new ThirdPartyController(shared.GameSystems, attribution, support, push, gameMessaging);
        return controller.On(nameof(ThirdPartyController)).With(
            attribution,
            support,
            push,
            usage.Having(new GameFirebaseAnalyticsProvider(shared.UsageLog, usage)));
    }

    private static AppsFlyerController BuildAttribution(SharedAssets shared)
    {
        var account = new AppsFlyerConstants(
            shared.Settings.Service("attributionDeveloperKey"), shared.Settings.Service("attributionAppId"));
        var values = new AppsFlyerDataProvider(shared.Profiles, shared.PlayerState, shared.ZoltUser, shared.PurchaseState)
            .On("Attribution");
        // The controller joins its data provider on the "Attribution" node and also receives it
        // directly, because Init has to set the provider's Context.
        return values.Add(
            new AppsFlyerController(shared.Attribution, account, values, shared.ZoltUser, shared.MarketingState, shared.Profiles));
    }
}
