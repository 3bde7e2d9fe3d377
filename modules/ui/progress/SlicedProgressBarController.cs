/*
 * Turns a percentage into a width by linear interpolation and writes that width to the image,
 * either at once or step by step in a routine. The image's own width is the only record of
 * progress: the current progress, the fill duration and the routine all read it back. At most one
 * animation runs, because both ways of setting progress stop the last one first.
 */
namespace Vestrel.UI;

/// <summary>
/// Grows a bar to a progress given in percent, from the starting size's width (or none) to the reference's. The bar is a sliced image or
/// a shape: something that keeps its ends when it is stretched.
/// </summary>
public sealed class SlicedProgressBarController(Graphic progressImage, SceneObject referenceSize, SceneObject? startingSize = null)
    : VyrnBehaviour
{
    private const float Full = 100;

    private static readonly GameLogger Logger = GameLogger.CreateLogger<SlicedProgressBarController>(UIConstants.LoggerColor);

    private Routine? _animationRoutine;

    /// <summary>Whole bars a second.</summary>
    public float DefaultSpeed { get; init; } = 0.8f;

    private float StartingWidth => startingSize?.Width ?? 0;

    private float Width
    {
        get => progressImage.SceneObject.SizeDelta.X;
        set => progressImage.SetImageWidth(value);
    }

    public void SetProgress(float progress, Action? onComplete = null, Action<float>? onUpdate = null) =>
        SetProgress(progress, DefaultSpeed, onComplete, onUpdate);

    /// <summary>
    /// The callbacks belong to this one animation. If a later call replaces it, its onComplete does
    /// not run; a bar already at the target completes at once, without an onUpdate.
    /// </summary>
    public void SetProgress(float progress, float speed, Action? onComplete = null, Action<float>? onUpdate = null)
    {
        var target = WidthFor(Validated(progress));
        // Stopped even when the width already matches, or the old animation would carry the bar
        // away again.
        StopAndResetRoutine(ref _animationRoutine);
        if (target == Width)
        {
            onComplete?.Invoke();
        }
        else
        {
            _animationRoutine = StartRoutine(Grow(target, speed, onComplete, onUpdate));
        }
    }

    public void SetProgressInstant(float progress)
    {
        StopAndResetRoutine(ref _animationRoutine);
        Width = WidthFor(Validated(progress));
    }

    public float GetCurrentProgress() => Maths.InverseLerp(StartingWidth, referenceSize.Width, Width) * Full;

    /// <summary>The seconds from here to a progress, at the default speed.</summary>
    public float CalculateFillDuration(float targetProgress) =>
        Math.Abs(Width - WidthFor(targetProgress)) / (DefaultSpeed * referenceSize.Width);

    protected override void OnStart()
    {
        if (progressImage is Image { Kind: not ImageKind.Sliced })
        {
            Logger.LogError("Progress Image type must be set to Sliced");
            Enabled = false;
        }
    }

    /// <summary>
    /// With a starting width of 20 and a reference of 220, 50 percent gives 120.
    /// </summary>
    private float WidthFor(float progress) => float.Lerp(StartingWidth, referenceSize.Width, progress / Full);

    private float Validated(float progress)
    {
        if (progress is < 0 or > Full)
        {
            Logger.LogWarning("{0}:Progress should be between 0 and 100, got {1}!", SceneObject.Name, progress);
        }

        return Math.Clamp(progress, 0, Full);
    }

    private IEnumerator Grow(float target, float speed, Action? onComplete, Action<float>? onUpdate)
    {
        while (Width != target)
        {
            // Speed counts reference widths, not the span from the starting width: 0.8 at a width
            // of 200 and a frame of 0.05 seconds moves 8 units.
            Width = Maths.MoveTowards(Width, target, speed * FrameTime.Delta * referenceSize.Width);
            onUpdate?.Invoke(GetCurrentProgress());
            yield return null;
        }

        onComplete?.Invoke();
    }
}
