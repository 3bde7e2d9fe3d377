namespace Vestrel.Folivar.UIComponents;

/// <summary>Shows progress as the width of a graphic.</summary>
/// <param name="referenceSize">As wide as the full bar.</param>
/// <param name="startingSize">As wide as the empty bar, for one that never vanishes altogether.</param>
public sealed class SlicedImageProgressBarController(Graphic progressImage, SceneObject referenceSize, SceneObject? startingSize = null)
    : ProgressBarController
{
    private float _progress;
    private Tween? _movement;

    private SceneObject Fill => progressImage.SceneObject;

    private float EmptyWidth => startingSize?.Width ?? 0;

    public override float CalculateWidthForProgress(float progress) => float.Lerp(EmptyWidth, referenceSize.Width, progress);

    // Kept rather than measured: a layout may give the bar its width only after the progress has been set.
    public override float GetCurrentProgress() => _progress;

    public override void SetProgress(
        float targetProgress, ProgressBarDataSettings settings,
        Action<float>? onStart = null, Action<float>? onUpdate = null, Action? onEnd = null)
    {
        _movement?.Kill();
        if (settings.Instant)
        {
            Show(Maths.Clamp01(targetProgress));
            return;
        }

        onStart?.Invoke(_progress);
        _movement = Tweens.Between(_progress, Maths.Clamp01(targetProgress), settings.Duration, Show)
            .For(Fill).Eased(settings.Ease).OnUpdate(() => onUpdate?.Invoke(_progress)).OnComplete(onEnd);
    }

    protected override void OnEnable() => Show(_progress);

    protected override void OnRectChanged() => Show(_progress);

    private void Show(float progress)
    {
        _progress = progress;
        Fill.SizeDelta += new Vector2(CalculateWidthForProgress(progress) - Fill.Width, 0);
    }
}
