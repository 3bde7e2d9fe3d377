namespace Vestrel.Folivar.Story;

public interface INarrationBubble
{
    /// <summary>Steps that end when the bubble and its whole text are shown.</summary>
    IEnumerator Show(string text);

    IEnumerator AnimateText(string text);

    void FinishAnimation();

    void Hide();
}
