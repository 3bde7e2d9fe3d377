/*
 * Puts one holder on the bubble's top or bottom edge and mirrors it towards the speaker, then
 * passes the line's style to the variants inside, which decide for themselves whether to grow or
 * lie flat. Init can run again for each line.
 */
namespace Vestrel.Folivar.Story;

/// <summary>Holds the tails on the bubble's top or bottom edge, turned towards the speaker.</summary>
public sealed class SpeechBubbleTail(IReadOnlyList<SpeechBubbleTailVariant> tailVariants) : VyrnBehaviour
{
    private float _horizontalOffset;

    public float UpTailYOffset { get; init; }

    public float DownTailYOffset { get; init; }

    public void Init(Orientation orientation, SpeechBubbleStyle style, SpeechBubbleTailDirection tailDirection, BubbleColorScheme colorScheme)
    {
        var pointsDown = tailDirection == SpeechBubbleTailDirection.Down;
        // One drawing serves four cases: the X sign turns it sideways, and -1 in Y flips it to
        // point down.
        SceneObject.LocalScale = new Vector2(orientation.Sign(), pointsDown ? -1 : 1);
        SceneObject.AnchorMin = SceneObject.AnchorMax = pointsDown ? Anchor.Bottom : Anchor.Top;
        SceneObject.AnchoredPosition = new Vector2(_horizontalOffset * orientation.Sign(), pointsDown ? DownTailYOffset : UpTailYOffset);
        foreach (var variant in tailVariants)
        {
            variant.InitAndAnimate(style, colorScheme);
        }
    }

    public void FinishAnimation()
    {
        foreach (var variant in tailVariants)
        {
            variant.FinishAnimation();
        }
    }

    /// <summary>
    /// Kept from the designed layout, because Init overwrites the anchored position and would
    /// otherwise mirror its own last result.
    /// </summary>
    protected override void OnAttach() => _horizontalOffset = SceneObject.AnchoredPosition.X;
}
