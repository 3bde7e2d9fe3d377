namespace Vestrel.Folivar.Rewards;

public enum GenericResourceTarget
{
    Logo,
    BelowScreen,
    ProfileIcon,
}

/// <summary>Marks where rewards land that have no counter of their own.</summary>
public sealed class GenericResourceSceneObjectTarget(InteractiveSceneObjectContainer container, GenericResourceTarget target)
    : VyrnBehaviour
{
    protected override void OnEnable() => container.Add(target.ToString(), SceneObject);

    protected override void OnDisable() => container.Remove(target.ToString());
}
