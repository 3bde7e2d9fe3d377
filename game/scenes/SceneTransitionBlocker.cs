/*
 * Counts blocks per sender for SceneLoader, which polls IsTransitionBlocked each frame before
 * uncovering a scene.
 */
namespace Vestrel.Folivar.SceneLoading;

public sealed class SceneTransitionBlocker : EventScheduler
{
    private readonly List<object?> _blockingObjects = [];

    public bool IsTransitionBlocked() => _blockingObjects.Count > 0;

    protected override void OnStart()
    {
        Subscribe<BlockSceneTransitionEvent>(block => _blockingObjects.Add(block.Sender));
        // Remove takes out one entry only, and does nothing for a sender that is not listed.
        Subscribe<UnblockSceneTransitionEvent>(unblock => _blockingObjects.Remove(unblock.Sender));
    }
}
