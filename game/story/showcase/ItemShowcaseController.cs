namespace Vestrel.Folivar.Story;

/// <summary>Clears the stage for an item.</summary>
/// <param name="onTap">Takes the taps on the view, which covers the scene's own tap area.</param>
/// <param name="scheduleTapToContinue">Offers the cue to tap, after its usual delay.</param>
public sealed class ItemShowcaseController(
    ItemShowcaseView itemShowcaseView,
    IConversationSceneCleaner conversationSceneCleaner,
    Action<PointerEvent> onTap,
    Action scheduleTapToContinue) : VyrnBehaviour, IItemShowcaseHandler
{
    public bool HasEntranceBegun => itemShowcaseView.HasEntranceBegun;

    public IEnumerator ShowItem(int itemId, string itemDescription)
    {
        yield return conversationSceneCleaner.CleanConversationScene(animate: true);
        yield return itemShowcaseView.Show(itemId, itemDescription, animate: true, onTap);
        scheduleTapToContinue();
    }

    public void FinishItemShowcaseAnimation() => itemShowcaseView.FinishAnimation();

    public IEnumerator HideItem(bool animate) => itemShowcaseView.Hide(animate);
}
