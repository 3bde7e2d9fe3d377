namespace Vestrel.Folivar.Story;

/// <summary>Shows narration in the bubble of its style. A bubble that is already open only types the new text.</summary>
public sealed class NarrationBubbleController(
    NarrationBubble defaultNarrationBubble,
    IReadOnlyDictionary<NarrationBubbleStyle, ComicNarrationBubble> comicBubbles) : VyrnBehaviour
{
    private INarrationBubble? _activeBubble;

    public bool IsShown => _activeBubble is not null;

    public IEnumerator Show(string text, NarrationBubbleStyle style)
    {
        SceneObject.SetActive(true);
        INarrationBubble bubble = style == NarrationBubbleStyle.Default ? defaultNarrationBubble : comicBubbles[style];
        if (bubble == _activeBubble)
        {
            yield return bubble.AnimateText(text);
            yield break;
        }

        Hide();
        _activeBubble = bubble;
        yield return bubble.Show(text);
    }

    public void FinishAnimation() => _activeBubble?.FinishAnimation();

    public void Hide()
    {
        _activeBubble?.Hide();
        _activeBubble = null;
    }

    /// <summary>Always the plain box's.</summary>
    public Vector3 GetBottomCornerWorldPosition(Orientation orientation) => defaultNarrationBubble.GetBottomCornerWorldPosition(orientation);
}
