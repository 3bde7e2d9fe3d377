/*
 * Joins a scale-up entrance to TypedText for bubbles with a fixed drawing: a new bubble scales in
 * before its text is typed, and later texts are typed without an entrance.
 */
namespace Vestrel.Folivar.Story;

/// <summary>A bubble that is a fixed drawing: it pops up from nothing, and then its text is typed.</summary>
public abstract class ScalingBubble(SceneObject bubble, TypewriterEffect typewriterEffect) : VyrnBehaviour
{
    private const float BubbleShowDuration = 0.4f;

    private readonly TypedText _text = new(typewriterEffect);
    private Tween? _showBubbleTween;

    public IEnumerator AnimateShowBubble(string text) => _text.Replace(text, ScaleIn());

    public IEnumerator AnimateText(string text) => _text.Replace(text);

    public IEnumerator AppendText(string text) => _text.Append(text);

    public void FinishAnimation()
    {
        StopScaling();
        _text.Complete();
    }

    private IEnumerator ScaleIn()
    {
        StopScaling();
        yield return _showBubbleTween = TweenAnimationsCreator.ShowWithScaleUp(bubble, BubbleShowDuration);
    }

    /// <summary>
    /// A killed tween leaves the bubble at the scale it had reached, so full size is set by hand.
    /// </summary>
    private void StopScaling()
    {
        _showBubbleTween?.Kill();
        bubble.LocalScale = Vector2.One;
    }
}
