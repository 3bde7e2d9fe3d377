/*
 * Shows one hint as a panel that fades in and later fades out. Show fits colours, icon and size to
 * the hint before the fade starts; Hide ends by destroying the object, so a bubble is not used
 * again.
 */
namespace Vestrel.Folivar.Story;

public sealed class HintBubble(
    HintBubbleSettings hintBubbleSettings,
    GraphicGroup canvasGroup,
    Label text,
    Graphic iconBackground,
    AddressedImage icon) : VyrnBehaviour
{
    private const float TextPadding = 30;
    private const float MinHeight = 120;
    private const float FadeDuration = 0.2f;

    /// <summary>Without an icon, its plate narrows to a stripe of this width.</summary>
    public float StripeWidth { get; init; } = 28;

    public void Show(HintData hintData, float enterDelay)
    {
        SetHintBubble(hintData);
        AnimateHintShow(enterDelay);
    }

    public void Hide()
    {
        // Stops a fade-in that is still running or waiting for its delay.
        Tweens.Kill(canvasGroup);
        canvasGroup.TweenAlpha(0, FadeDuration).OnComplete(SceneObject.Destroy);
    }

    private void SetHintBubble(HintData hintData)
    {
        var scheme = hintBubbleSettings.GetHintVisualsScheme(hintData.Style);
        text.Text = hintData.Text;
        iconBackground.Color = scheme.BackgroundColor;
        icon.SceneObject.SetActive(scheme.ShowIcon);
        if (scheme.ShowIcon)
        {
            icon.SetSpriteByAddress(scheme.IconAddress);
        }
        else
        {
            // The text gains the width that the plate gives up: a plate of 128 leaves 100 to
            // spare, so a left inset of 160 becomes 60.
            var spare = new Vector2(iconBackground.SceneObject.Width - StripeWidth, 0);
            iconBackground.SceneObject.SizeDelta -= spare;
            text.SceneObject.OffsetMin -= spare;
        }

        // Measured last, because the text's width decides how it wraps. Text 100 high gives 160;
        // anything up to 60 gives the minimum of 120.
        SceneObject.SizeDelta = SceneObject.SizeDelta with { Y = MathF.Max(text.PreferredHeight + 2 * TextPadding, MinHeight) };
    }

    private void AnimateHintShow(float enterDelay)
    {
        canvasGroup.Alpha = 0;
        canvasGroup.TweenAlpha(1, FadeDuration).After(enterDelay);
    }
}
