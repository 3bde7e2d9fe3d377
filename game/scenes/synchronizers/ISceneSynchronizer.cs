namespace Vestrel.Folivar.SceneLoading;

/// <summary>One candidate for the first scene after loading.</summary>
public interface ISceneSynchronizer
{
    /// <summary>True when it has begun to open its scene.</summary>
    bool CheckRequirementsAndOpenScene();
}
