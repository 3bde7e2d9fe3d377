namespace Vestrel.Folivar.Story;

/// <summary>An effect over a place. It travels with the place, but never so far that it leaves a part of the screen bare.</summary>
public sealed class ParticlesController(params IReadOnlyList<ParticleEmitter> particleSystems) : VyrnBehaviour
{
    /// <summary>How far from the centre of the view the effect may be and still fill it.</summary>
    public Vector2 Leeway { get; init; }

    public void PrewarmParticles()
    {
        foreach (var system in particleSystems)
        {
            system.Prewarms = true;
            system.Play();
        }
    }

    public void StopParticlesAndDestroyAfter(float destroyDelay)
    {
        foreach (var system in particleSystems)
        {
            system.Loops = false;
        }

        StartRoutine(TriggerIn(SceneObject.Destroy, destroyDelay));
    }

    protected override void OnLateUpdate()
    {
        if (SceneObject.Parent is { } place)
        {
            SceneObject.LocalScale = Vector2.One / place.LocalScale.X;
            SceneObject.Position = Vector2.Clamp(place.Position.XY, -Leeway, Leeway).WithZ();
        }
    }
}
