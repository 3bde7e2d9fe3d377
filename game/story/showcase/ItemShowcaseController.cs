namespace Vestrel.Folivar.Story;

/// <summary>Clears the stage for an item.</summary>
public sealed class ItemShowcaseController(ItemShowcaseView itemShowcaseView, IConversationSceneCleaner conversationSceneCleaner)
    : VyrnBehaviour, IItemShowcaseHandler
{
    public bool HasEntranceBegun => itemShowcaseView.HasEntranceBegun;

    public IEnumerator ShowItem(int itemId, string itemDescription)
    {
        yield return conversationSceneCleaner.CleanConversationScene(animate: true);
        yield return itemShowcaseView.Show(itemId, itemDescription, animate: true, onTapOverride: null);
    }

    public void FinishItemShowcaseAnimation() => itemShowcaseView.FinishAnimation();

    public IEnumerator HideItem(bool animate) => itemShowcaseView.Hide(animate);
}
