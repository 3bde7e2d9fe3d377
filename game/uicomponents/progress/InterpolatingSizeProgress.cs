/*
 * Sizes the fill, at once or by a tween, by the clamped progress: widths of 100 and 300 give 150
 * at 0.25.
 */
namespace Vestrel.Folivar.UIComponents;

/// <summary>Shows progress as a size between two others.</summary>
public sealed class InterpolatingSizeProgress(SceneObject progressFill, Vector2 startSize, Vector2 endSize) : VyrnBehaviour
{
    public float FillDuration { get; init; } = 1;

    public void SetProgress(float progress, bool animate = false, Action? onComplete = null, float delay = 0)
    {
        var size = Vector2.Lerp(startSize, endSize, Maths.Clamp01(progress));
        if (animate)
        {
            progressFill.TweenSizeDelta(size, FillDuration).After(delay).OnComplete(onComplete);
            return;
        }

        // This path ignores the delay and runs onComplete before it returns.
        progressFill.SizeDelta = size;
        onComplete?.Invoke();
    }
}
