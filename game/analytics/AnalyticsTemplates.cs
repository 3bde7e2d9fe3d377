/*
 * Registers the template of the analytics controller and defines the loading task that
 * instantiates it under the same name. Building it creates the default parameters, then the
 * controller, then the reporters that sit on its object and listen for game events.
 */
using Vestrel.Loading;
using Vestrel.ZOLT;

namespace Vestrel.Folivar.Analytics;

internal static class AnalyticsTemplates
{
    public const string Controller = "AnalyticsController";

    /// <summary>
    /// The lambda puts off reading the shared states until the template is built.
    /// </summary>
    public static void Register(SharedAssets shared) => Catalogue.AddTemplate(Controller, () => BuildController(shared));

    private static AnalyticsController BuildController(SharedAssets shared)
    {
        // The states are taken once, here, while the user and the identification go in as
        // accessors and are looked up again for each event.
        var defaults = new DefaultAnalyticsParameters(
            shared.GameSystems,
            shared.PurchaseState.PurchaseState,
            shared.PlayerState.PlayerState,
            shared.ResourceState.ResourceState,
            shared.Levels.UserProgressLevelState,
            shared.MarketingState.MarketingState,
            shared.ZoltUser,
            shared.UserIdentification);

        var controller = new AnalyticsController(shared.GameSystems, shared.AnalyticsState, defaults, new ZoltAnalyticsReporter());
        // The reporters get this one controller, so their events all pass through its pause queue.
        return controller.On(Controller).Having(
            new ClosetCurrencyEventHelper(shared.Narrative, shared.ClosetState, shared.LookConfig),
            new CoreAnalyticsReporter(controller),
            new SessionAnalyticsReporter(controller),
            new StoryAnalyticsReporter(controller, shared.Profiles),
            new MemoryAlbumAnalyticsReporter(controller, shared.Profiles, shared.CardCollection),
            new CharacterCustomizationAnalyticsReporter(controller),
            new UserProgressLevelAnalyticsReporter(controller),
            new OutsideServices.AudiencelabController(shared.AudienceMetrics));
    }
}

public sealed class AnalyticsControllerTask()
    : InstantiationTask("AnalyticsControllerTask", weight: 1, AnalyticsTemplates.Controller, blocking: true);
