/*
 * Declares the blocking instantiation task for the object at the pool controller's address.
 */
namespace Vestrel.Folivar.Animations;

public sealed class SceneObjectPoolTask()
    : InstantiationTask(nameof(SceneObjectPoolTask), weight: 1, SceneObjectsPoolControllerAddress, blocking: true)
{
    public const string SceneObjectsPoolControllerAddress = "SceneObjectPoolController";
}
