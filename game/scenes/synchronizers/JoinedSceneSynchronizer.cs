namespace Vestrel.Folivar.SceneLoading;

/// <summary>Lets a follower have its turn whenever the main synchronizer has opened a scene.</summary>
public sealed class JoinedSceneSynchronizer(ISceneSynchronizer mainSceneSynchronizer, ISceneSynchronizer followerSceneSynchronizer)
    : ISceneSynchronizer
{
    public bool CheckRequirementsAndOpenScene()
    {
        if (!mainSceneSynchronizer.CheckRequirementsAndOpenScene())
        {
            return false;
        }

        followerSceneSynchronizer.CheckRequirementsAndOpenScene();
        return true;
    }
}
