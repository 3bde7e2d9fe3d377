/*
 * Adds a row of popping dots to the narrator's box and leaves sizing, opening and typing to
 * BubbleAnimator. Show sets the dots going and returns the box's steps, and FinishAnimation ends
 * both.
 */
namespace Vestrel.Folivar.Story;

/// <summary>The narrator's plain box, which grows with its text and pops a row of dots when it opens.</summary>
public sealed class NarrationBubble(BubbleAnimator bubbleAnimator, IReadOnlyList<SceneObject> dots) : VyrnBehaviour, INarrationBubble
{
    private Sequence? _dotsTween;

    public float DotsAnimationDelay { get; init; } = 0.5f;

    public float DotsAnimationDuration { get; init; } = 0.25f;

    public IEnumerator Show(string text)
    {
        SceneObject.SetActive(true);
        AnimateDots();
        return bubbleAnimator.AnimateBubble(text, Color.Black, FontStyle.Normal, Orientation.Right);
    }

    /// <summary>
    /// With the direction Up the box keeps its top edge and grows downwards.
    /// </summary>
    public IEnumerator AnimateText(string text) => bubbleAnimator.AnimateText(text, SpeechBubbleTailDirection.Up);

    public void FinishAnimation()
    {
        ResetDots(Vector2.One);
        bubbleAnimator.FinishBubbleAnimation();
    }

    public void Hide() => SceneObject.SetActive(false);

    public Vector3 GetBottomCornerWorldPosition(Orientation orientation) => bubbleAnimator.GetBottomCornerWorldPosition(orientation);

    private void AnimateDots()
    {
        ResetDots(Vector2.Zero);
        // With the default times the dots wait 0.5 s and then grow one after another, 0.25 s each,
        // so three are done after 1.25 s.
        _dotsTween = Tweens.Sequence().AppendInterval(DotsAnimationDelay);
        foreach (var dot in dots)
        {
            _dotsTween.Append(dot.TweenScale(1, DotsAnimationDuration));
        }
    }

    private void ResetDots(Vector2 scale)
    {
        // The old sequence has to go first, or it would go on scaling the dots after they are set.
        _dotsTween?.Kill();
        _dotsTween = null;
        foreach (var dot in dots)
        {
            dot.LocalScale = scale;
        }
    }
}
