/*
 * Carries the one registry that providers join, and registers itself in gameSystems so that
 * FeatureStatusController can find it there.
 */
namespace Vestrel.Folivar.FeatureStatus;

public sealed class FeatureStatusManager(VyrnBehaviourContainer gameSystems) : RegistrableVyrnBehaviour(gameSystems)
{
    public FeatureStatusRegistry FeatureStatusRegistry { get; } = new();
}

internal sealed class FeatureStatusTask()
    : InstantiationTask("Initializing feature status manager", weight: 1, nameof(FeatureStatusManager));
