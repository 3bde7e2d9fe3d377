/*
 * Treats a bonus scene as something owned or not: consuming the item adds its id to the narrative
 * state, and spending takes nothing away.
 */
namespace Vestrel.Folivar.CardCollection;

/// <summary>Makes the story with the item's id readable, for good.</summary>
public sealed class BonusSceneResourceItemHandler(NarrativeState narrativeState) : IResourceTransactionHandler
{
    public bool SpendItem(ResourceItem item) => true;

    public bool CanSpendItem(ResourceItem item) => true;

    /// <summary>
    /// The amount is 1 for a collected scene and 0 otherwise, whatever amount the item carries.
    /// </summary>
    public int GetAmountForItem(ResourceItem item) => narrativeState.GetCollectedBonusScenes().Contains(item.Id) ? 1 : 0;

    public void ConsumeItem(ResourceItem item) => narrativeState.AddCollectedBonusScene(item.Id);

    public bool IsResourceUnlocked(ResourceItem item) => true;

    public void SetResource(ResourceItem item)
    {
    }
}
