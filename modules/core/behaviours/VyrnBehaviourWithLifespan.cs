namespace Vestrel.Core;

/// <summary>Destroys its scene object a fixed time after it starts, even if the object was switched off meanwhile.</summary>
public class VyrnBehaviourWithLifespan : VyrnBehaviour
{
    public float Lifespan { get; init; } = 0.5f;

    protected override void OnStart() => Routine.StartDetached(TriggerIn(SceneObject.Destroy, Lifespan));
}
