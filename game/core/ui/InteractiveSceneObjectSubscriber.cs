namespace Vestrel.Folivar.Core;

/// <summary>Lists its scene object under a key for as long as it is enabled.</summary>
public sealed class InteractiveSceneObjectSubscriber(InteractiveSceneObjectContainer container, string keyName) : VyrnBehaviour
{
    protected override void OnEnable() => container.Add(keyName, SceneObject);

    protected override void OnDisable() => container.Remove(keyName);
}
