namespace Vestrel.Folivar.Story;

public interface IItemShowcaseHandler
{
    /// <summary>False while the stage is still being cleared and the picture loaded.</summary>
    bool HasEntranceBegun { get; }

    IEnumerator ShowItem(int itemId, string itemDescription);

    void FinishItemShowcaseAnimation();

    IEnumerator HideItem(bool animate);
}
