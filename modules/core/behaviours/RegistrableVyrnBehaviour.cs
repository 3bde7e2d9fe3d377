/*
 * Registers the component in its container on enabling and takes it out on disabling. A subclass
 * that overrides these steps must call the base, or registration is lost. Without a container it
 * logs a warning and carries on unregistered.
 */
namespace Vestrel.Core;

/// <summary>A service: others find it by its class in its container for as long as it is enabled.</summary>
public abstract class RegistrableVyrnBehaviour(VyrnBehaviourContainer? container) : VyrnBehaviour
{
    private static readonly GameLogger Logger = GameLogger.CreateLogger<RegistrableVyrnBehaviour>(Color.White);

    public bool KeepAcrossScenes { get; init; } = true;

    protected VyrnBehaviourContainer? Container { get; } = container;

    protected override void OnWake()
    {
        base.OnWake();
        // Only ever switches the flag on, so a component with false leaves an object kept that was
        // already marked.
        SceneObject.KeepAcrossScenes |= KeepAcrossScenes;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        ContainerOrWarn()?.Add(this);
    }

    protected override void OnDisable()
    {
        ContainerOrWarn()?.Remove(this);
        base.OnDisable();
    }

    private VyrnBehaviourContainer? ContainerOrWarn()
    {
        if (Container is null)
        {
            Logger.LogWarning("VyrnBehaviourContainer is null on " + SceneObject.Name);
        }

        return Container;
    }
}
