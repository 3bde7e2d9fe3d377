/*
 * A percentage is clamped to a fraction from 0 to 1 and then mapped between MinimumFill and
 * MaximumFill. SetProgress animates to the result and SetProgressInstant jumps to it; both first
 * kill the tween they share, so an older animation cannot overwrite the newer value.
 */
namespace Vestrel.UI;

/// <summary>Fills an image, between two limits, to a progress given in percent.</summary>
public sealed class RadialProgressController(Image progressImage) : VyrnBehaviour
{
    private const int Full = 100;

    private static readonly GameLogger Logger = GameLogger.CreateLogger<RadialProgressController>(UIConstants.LoggerColor);

    private Tween? _animationTween;

    /// <summary>Fill amount a second.</summary>
    public float DefaultSpeed { get; init; } = 0.1f;

    public float MinimumFill { get; init; }

    public float MaximumFill { get; init; } = 1;

    public void SetProgress(int progress, Action? onComplete = null) => SetProgress(progress, DefaultSpeed, onComplete);

    public void SetProgress(int progress, float speed, Action? onComplete = null)
    {
        var target = Validated(progress);
        _animationTween?.Kill();
        // Already there, so no tween is started and the callback runs before this method returns.
        if (Maths.Approximately(FillAmountToPercentage(progressImage.FillAmount), target))
        {
            onComplete?.Invoke();
            return;
        }

        var fill = PercentageToFillAmount(target);
        // The duration is distance over speed: from a fill of 0.2 to 0.5 at 0.1 a second takes 3
        // seconds.
        _animationTween = progressImage.TweenFill(fill, Math.Abs(progressImage.FillAmount - fill) / speed).OnComplete(onComplete);
    }

    public void SetProgressInstant(int progress)
    {
        _animationTween?.Kill();
        progressImage.FillAmount = PercentageToFillAmount(Validated(progress));
    }

    /// <summary>
    /// Takes a fraction, not a percentage: with limits 0.2 and 0.8, 0.25 gives 0.35.
    /// </summary>
    public float PercentageToFillAmount(float fraction) => Maths.Lerp(MinimumFill, MaximumFill, fraction);

    /// <summary>From 0 to 1.</summary>
    public float FillAmountToPercentage(float fillAmount) => Maths.InverseLerp(MinimumFill, MaximumFill, fillAmount);

    private static float Validated(int progress)
    {
        if (progress is < 0 or > Full)
        {
            Logger.LogWarning("Progress should be between 0 and 100");
        }

        // A value out of range is only warned about and then clamped, so 130 counts as 100. The
        // cast avoids integer division, which would turn 50 into 0.
        return Maths.Clamp01((float)progress / Full);
    }
}
