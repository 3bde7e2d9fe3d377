namespace Vestrel.Folivar.SceneLoading;

/// <summary>Asks its members in order, and no further than the first that opens a scene.</summary>
public sealed class CompositeSceneSynchronizer(IEnumerable<ISceneSynchronizer> sceneSynchronizers) : ISceneSynchronizer
{
    public bool CheckRequirementsAndOpenScene() => sceneSynchronizers.Any(synchronizer => synchronizer.CheckRequirementsAndOpenScene());
}
