namespace Vestrel.Core;

public interface IPendingRewardHandler
{
    /// <summary>Writes the item into the saved state, and grants nothing yet.</summary>
    IPendingReward AddPendingReward(ResourceItem resource);

    void ClaimReward(int resourceId);
}

public sealed class PendingRewardHandler(
    IPendingResourceContainer pendingResourceContainer,
    IResourceTransactionHandler resourceTransactionHandler) : IPendingRewardHandler
{
    public IPendingReward AddPendingReward(ResourceItem resource)
    {
        var id = pendingResourceContainer.GetPendingResources().Select(pending => pending.ResourceId + 1).DefaultIfEmpty().Max();
        pendingResourceContainer.AddPendingResource(id, resource);
        return new PendingReward(id, resource, ClaimReward, pendingResourceContainer.RemovePendingResource);
    }

    public void ClaimReward(int resourceId)
    {
        if (pendingResourceContainer.GetPendingResource(resourceId) is { } item)
        {
            resourceTransactionHandler.ConsumeItem(item);
            pendingResourceContainer.RemovePendingResource(resourceId);
        }
    }

    public void ClaimAllRewards()
    {
        var rewards = pendingResourceContainer.GetPendingResources().ToList();
        pendingResourceContainer.ClearPendingResources();
        foreach (var reward in rewards)
        {
            // The list is gone by now, so one grant that fails must not take the others with it.
            Log.Guard(resourceTransactionHandler.ConsumeItem, reward.ResourceItem);
        }
    }
}
