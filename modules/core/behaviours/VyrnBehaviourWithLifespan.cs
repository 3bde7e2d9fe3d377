namespace Vestrel.Core;

/// <summary>Destroys its scene object a fixed time after it starts. Switched off before then, it stays.</summary>
public class VyrnBehaviourWithLifespan : VyrnBehaviour
{
    public float Lifespan { get; init; } = 0.5f;

    protected override void OnStart() => StartRoutine(TriggerIn(SceneObject.Destroy, Lifespan));

    protected override void OnDisable()
    {
        StopAllRoutines();
        base.OnDisable();
    }
}
