/*
 * Ties a provider's registration to an object's life: waking finds the manager and registers,
 * destruction unregisters.
 */
namespace Vestrel.Folivar.FeatureStatus;

/// <summary>Keeps a provider in the registry for as long as its object lives.</summary>
public sealed class FeatureStatusController(VyrnBehaviourContainer gameSystems, IFeatureStatusProvider provider) : VyrnBehaviour
{
    private FeatureStatusManager? _featureStatusManager;

    protected override void OnWake()
    {
        // Initialize must precede Register, which would otherwise skip silently on the null
        // manager.
        base.OnWake();
        Initialize();
        Register();
    }

    protected override void OnDestroy()
    {
        UnRegister();
        base.OnDestroy();
    }

    private void Initialize() => _featureStatusManager = gameSystems.Require<FeatureStatusManager>();

    /// <summary>
    /// The manager has to be in gameSystems before this object wakes.
    /// </summary>
    private void Register() => _featureStatusManager?.FeatureStatusRegistry.Register(provider);

    private void UnRegister() => _featureStatusManager?.FeatureStatusRegistry.Unregister(provider);
}
