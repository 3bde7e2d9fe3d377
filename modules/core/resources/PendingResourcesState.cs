/*
 * Keeps uncollected rewards in a dictionary by id and saves it under one key. PendingRewardHandler
 * chooses the ids and does the granting; this class only stores.
 */
namespace Vestrel.Core;

/// <summary>The saved rewards that were promised and not yet collected.</summary>
public sealed class PendingResourcesState : IPendingResourceContainer, IMultiSerializable
{
    private const string PendingResourcesKey = "pendingResources";

    private Dictionary<int, ResourceItem> _pendingResources = [];

    /// <summary>
    /// Reads the live dictionary lazily, so a caller that clears it and still needs the rewards
    /// must copy them first, as ClaimAllRewards does.
    /// </summary>
    public IEnumerable<ResourceTransaction> GetPendingResources() =>
        _pendingResources.Select(entry => new ResourceTransaction(entry.Key, entry.Value));

    public void ClearPendingResources() => _pendingResources.Clear();

    public ResourceItem? GetPendingResource(int resourceId) => _pendingResources.GetValueOrDefault(resourceId);

    /// <summary>
    /// Throws when the id is taken; AddPendingReward avoids that by using the highest id plus one.
    /// </summary>
    public void AddPendingResource(int pendingResourceId, ResourceItem resource) => _pendingResources.Add(pendingResourceId, resource);

    public void RemovePendingResource(int resourceId) => _pendingResources.Remove(resourceId);

    public void Encode(IEncoder coder) => coder.Add(PendingResourcesKey, _pendingResources);

    public bool Decode(IDecoder coder)
    {
        coder.Get(PendingResourcesKey, ref _pendingResources, []);
        return true;
    }
}
