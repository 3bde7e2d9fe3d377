namespace Vestrel.Folivar.Story;

public interface INarrationHandler
{
    bool CanFinishNarrationAnimation { get; }

    /// <summary>Steps that end when the narration is shown.</summary>
    IEnumerator ShowNarration(string text, NarrationBubbleStyle style);

    void FinishNarrationAnimation();

    IEnumerator HideNarration(bool animate);
}
