/*
 * Registers builders for the login rewards controller and view in the Catalogue under their type
 * names; the controller is added to the same EventScheduler that it receives, and the view comes
 * from LoginRewardsViewTemplate.
 */
namespace Vestrel.Folivar.LoginRewards;

internal static class LoginRewardsTemplates
{
    public static void Register(SharedAssets shared)
    {
        Catalogue.AddTemplate(nameof(LoginRewardsController), () => BuildController(shared));
        Catalogue.AddTemplate(nameof(LoginRewardsView), () => LoginRewardsViewTemplate.Build(shared));
    }

    private static LoginRewardsController BuildController(SharedAssets shared)
    {
        var scheduler = new EventScheduler().On(nameof(LoginRewardsController));
        return scheduler.Add(
            new LoginRewardsController(
                shared.GameSystems, shared.Resources, shared.Profiles, shared.PlayerState, shared.LoginRewards, scheduler));
    }
}
