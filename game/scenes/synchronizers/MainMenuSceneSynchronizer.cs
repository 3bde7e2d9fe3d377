using Vestrel.Folivar.LoginRewards;

namespace Vestrel.Folivar.SceneLoading;

/// <summary>Opens the main menu while a login reward is waiting, even for a player who left in the middle of an episode.</summary>
public sealed class MainMenuSceneSynchronizer(SceneLoader sceneLoader, ILoginRewardsHandler loginRewardsHandler) : ISceneSynchronizer
{
    public bool CheckRequirementsAndOpenScene()
    {
        if (!loginRewardsHandler.IsLoginRewardAvailable())
        {
            return false;
        }

        sceneLoader.OpenMainMenuScene(TransitionAnimation.FadeInFadeOut);
        return true;
    }
}
