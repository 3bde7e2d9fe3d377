/*
 * Runs a bubble that grows with its text: each call picks a plate size and hands TypedText an
 * entrance that plays before the typing. AnimateBubble sizes the plate at once and opens the mask
 * over it, while AnimateText and AppendText animate the plate of an open bubble.
 */
namespace Vestrel.Folivar.Story;

/// <summary>Sizes a bubble to its text, opens it from a top corner and types the text in.</summary>
public sealed class BubbleAnimator(BubbleBackground bubbleBg, Label label, TypewriterEffect typewriterEffect, RectClip mask) : VyrnBehaviour
{
    private const float MaskAnimationDuration = 0.25f;
    private const float FontSizeStep = 2;

    private readonly TypedText _text = new(typewriterEffect);
    private readonly float _fullFontSize = label.FontSize;
    private Tween? _maskTween;

    /// <summary>A text that would be taller is set in smaller type, which leaves room for three options below.</summary>
    public float MaxTextHeight { get; init; } = 350;

    public float MinFontSize { get; init; } = 40;

    public IEnumerator AnimateBubble(string text, Color outlineColor, FontStyle fontStyle, Orientation orientation)
    {
        typewriterEffect.SetTextStyle(fontStyle);
        bubbleBg.Resize(FitType(text));
        bubbleBg.SetOutlineColor(outlineColor);
        return _text.Replace(text, AnimateMask(orientation));
    }

    public IEnumerator AnimateText(string text, SpeechBubbleTailDirection bubbleTailDirection) =>
        _text.Replace(text, bubbleBg.AnimateResize(FitType(text), bubbleTailDirection));

    /// <summary>
    /// The size is measured before Append adds the text, so Whole is still the old text here. The
    /// font size stays as it is.
    /// </summary>
    public IEnumerator AppendText(string text, SpeechBubbleTailDirection bubbleTailDirection) =>
        _text.Append(text, bubbleBg.AnimateResize(typewriterEffect.GetPreferredTextSize($"{_text.Whole}\n{text}"), bubbleTailDirection));

    public void FinishBubbleAnimation()
    {
        _maskTween?.Kill();
        _maskTween = null;
        mask.Insets = default;
        bubbleBg.FinishEnterAnimation();
        _text.Complete();
    }

    public Vector3 GetBottomCornerWorldPosition(Orientation orientation) => bubbleBg.GetBottomCornerWorldPosition(orientation);

    /// <summary>The height for a text that is about to be shown.</summary>
    public float GetBubbleHeightForText(string text) => bubbleBg.GetBubbleHeight(FitType(text));

    private IEnumerator AnimateMask(Orientation orientation)
    {
        var size = mask.SceneObject.Rect.Size;
        // Only a top corner is left unclipped at first, the left one when the orientation is
        // Right.
        var closed = orientation == Orientation.Right ? new Insets(Right: size.X, Bottom: size.Y) : new Insets(Left: size.X, Bottom: size.Y);
        _maskTween?.Kill();
        yield return _maskTween = mask.TweenOpen(closed, MaskAnimationDuration);
    }

    /// <summary>
    /// Each text starts again from the full size, so a short one after a long one is large again.
    /// From 46 it may step through 44 and 42 to 40, and there it stops even when the text is still
    /// too tall.
    /// </summary>
    private Vector2 FitType(string text)
    {
        label.FontSize = _fullFontSize;
        while (label.FontSize > MinFontSize && typewriterEffect.GetPreferredTextSize(text).Y > MaxTextHeight)
        {
            label.FontSize -= FontSizeStep;
        }

        // An empty text still gets the height of one line.
        return Vector2.Max(typewriterEffect.GetPreferredTextSize(text), new Vector2(0, label.FontSize * label.LineSpacing));
    }
}
