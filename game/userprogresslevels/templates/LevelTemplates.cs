/*
 * Registers the builders of the level controller and its views in the catalogue, each under its
 * type's name. The lambdas put off building until a template is asked for.
 */
namespace Vestrel.Folivar.UserProgressLevels;

internal static class LevelTemplates
{
    public static void Register(SharedAssets shared)
    {
        Catalogue.AddTemplate(nameof(UserProgressLevelController), () => BuildController(shared));
        Catalogue.AddTemplate(nameof(UserProgressLevelView), () => LevelViewTemplates.Screen(shared));
        Catalogue.AddTemplate(nameof(UserProgressLevelInfoView), () => LevelViewTemplates.Info(shared));
        Catalogue.AddTemplate(nameof(UserProgressLevelFeatureUnlockedView), LevelViewTemplates.FeatureUnlocked);
    }

    private static UserProgressLevelController BuildController(SharedAssets shared)
    {
        // The scheduler's object also carries the controller, which passes this same scheduler on
        // to the level rules for raising their events.
        var scheduler = new EventScheduler().On(nameof(UserProgressLevelController));
        return scheduler.Add(new UserProgressLevelController(shared.GameSystems, shared.UI, shared.Profiles, shared.Levels, scheduler));
    }
}
