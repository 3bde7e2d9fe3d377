namespace Vestrel.Core;

/// <summary>A pending item and the id that it waits under.</summary>
public sealed record ResourceTransaction(int ResourceId, ResourceItem ResourceItem);

public interface IPendingResourceContainer
{
    IEnumerable<ResourceTransaction> GetPendingResources();

    void ClearPendingResources();

    ResourceItem? GetPendingResource(int resourceId);

    void AddPendingResource(int pendingResourceId, ResourceItem resource);

    void RemovePendingResource(int resourceId);
}
