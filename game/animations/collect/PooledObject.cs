/*
 * Ties an instance to its pool: Init stores the address and the controller, and Despawn returns
 * the instance under that address, or does nothing before Init.
 */
namespace Vestrel.Folivar.Animations;

public static class PooledObjectsConstants
{
    public const string XpRewardView = "XPRewardView";
}

/// <summary>An instance's way back to the pool that made it.</summary>
public sealed class PooledObject : VyrnBehaviour
{
    private string _address = "";
    private UIObjectPoolController? _poolController;

    public void Init(string address, UIObjectPoolController poolController) => (_address, _poolController) = (address, poolController);

    public void Despawn() => _poolController?.ReturnToPool(_address, this);
}
