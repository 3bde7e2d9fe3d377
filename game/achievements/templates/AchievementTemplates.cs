/*
 * Registers how to build the achievement controller and the notification view, each under its type
 * name, which is the key that AchievementsTask and the notification handler use. Registration must
 * therefore come before either is instantiated.
 */
namespace Vestrel.Folivar.Achievements;

internal static class AchievementTemplates
{
    public static void Register(SharedAssets shared)
    {
        Catalogue.AddTemplate(nameof(AchievementController), () => BuildController(shared));
        Catalogue.AddTemplate(nameof(AchievementNotificationView), AchievementCellTemplates.Notification);
    }

    private static AchievementController BuildController(SharedAssets shared)
    {
        // The controller gets this scheduler and is added to the same object, and the analytics
        // reporter is attached along with it.
        var scheduler = new EventScheduler().On(nameof(AchievementController));
        var controller = new AchievementController(
            shared.GameSystems,
            shared.Story,
            shared.Resources,
            shared.Profiles,
            shared.PlayerState,
            shared.Narrative,
            shared.Achievements,
            shared.Tutorials,
            scheduler);

        return scheduler.Add(controller).Having(new AchievementAnalyticsReporter(shared.GameSystems, shared.Narrative));
    }
}
