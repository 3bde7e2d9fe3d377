namespace Vestrel.Folivar.Story;

/// <summary>The tail of one style. It grows out of the bubble for a line of that style, and lies flat for any other.</summary>
public sealed class SpeechBubbleTailVariant(SpeechBubbleStyle style, Graphic tailOutline) : VyrnBehaviour
{
    private const float TailAnimationDuration = 0.4f;

    private static readonly Vector2 Flat = new(1, 0);

    private Vector2 _targetScale = Flat;
    private Tween? _tween;

    public void InitAndAnimate(SpeechBubbleStyle currentStyle, BubbleColorScheme colorScheme)
    {
        _tween?.Kill();
        tailOutline.Color = colorScheme.OutlineColor;
        SceneObject.LocalScale = Flat;
        _targetScale = currentStyle == style ? Vector2.One : Flat;
        _tween = currentStyle == style ? SceneObject.TweenScale(_targetScale, TailAnimationDuration).Eased(Ease.OutBack) : null;
    }

    public void FinishAnimation()
    {
        _tween?.Kill();
        _tween = null;
        SceneObject.LocalScale = _targetScale;
    }
}
