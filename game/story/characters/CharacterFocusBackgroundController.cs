/*
 * Fades an overlay and its bars in or out together, or sets them at once. Both ways go through the
 * same stored sequence, so the latest request wins. The scene object starts with the backdrop
 * hidden.
 */
namespace Vestrel.Folivar.Story;

/// <summary>Dims the place behind a focused character, between two bars.</summary>
public sealed class CharacterFocusBackgroundController(IReadOnlyList<Drawable> barSpritesRenderers, Drawable overlaySpriteRenderer)
    : VyrnBehaviour
{
    private const float OverlayAlpha = 0.7f;
    private const float FadeDuration = 0.5f;

    private Sequence? _fade;

    public IEnumerator AnimateShowFocusBackground() => Fade(OverlayAlpha, 1);

    public IEnumerator AnimateHideFocusBackground() => Fade(0, 0);

    public void InstantlyHideFocusBackground() => SetFadeValues(0, 0);

    public void SetFadeValues(float overlayAlpha, float barsAlpha)
    {
        // A fade still running would go on writing over the values set below.
        _fade?.Kill();
        overlaySpriteRenderer.Alpha = overlayAlpha;
        foreach (var bar in barSpritesRenderers)
        {
            bar.Alpha = barsAlpha;
        }
    }

    protected override void OnWake() => InstantlyHideFocusBackground();

    /// <summary>Ends on the next frame; the fade runs on.</summary>
    private IEnumerator Fade(float overlayAlpha, float barsAlpha)
    {
        _fade?.Kill();
        _fade = Tweens.Sequence().Append(overlaySpriteRenderer.TweenAlpha(overlayAlpha, FadeDuration)).For(this);
        foreach (var bar in barSpritesRenderers)
        {
            _fade.Join(bar.TweenAlpha(barsAlpha, FadeDuration));
        }

        // Gives control back after starting the fade, so whoever steps this routine is not held
        // for the half second.
        yield return null;
    }
}
