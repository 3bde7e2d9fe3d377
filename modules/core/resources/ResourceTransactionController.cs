namespace Vestrel.Core;

/// <summary>A ready-made resource service, for a game that only needs to say how its two handlers are built.</summary>
public sealed class ResourceTransactionController(VyrnBehaviourContainer container, ResourceTransactionHandlersFactory factory)
    : RegistrableVyrnBehaviour(container)
{
    public IMultiResourceTransactionHandler ResourceTransactionHandler => field ??= factory.CreateResourceTransactionHandler();

    public IPendingRewardHandler PendingRewardHandler => field ??= factory.CreatePendingRewardHandler();

    protected override void OnWake()
    {
        base.OnWake();

        // Handlers subscribe when they are built, so they cannot wait for their first use.
        _ = PendingRewardHandler;
        _ = ResourceTransactionHandler;
    }
}

public abstract class ResourceTransactionHandlersFactory : EventScheduler
{
    public abstract IMultiResourceTransactionHandler CreateResourceTransactionHandler();

    public abstract IPendingRewardHandler CreatePendingRewardHandler();
}
