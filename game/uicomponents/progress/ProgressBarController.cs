/*
 * Defines what a bar has to offer, and unpacks a ProgressBarData into the full SetProgress call.
 */
namespace Vestrel.Folivar.UIComponents;

/// <summary>A bar that is empty at 0 and full at 1.</summary>
public abstract class ProgressBarController : VyrnBehaviour
{
    public abstract float CalculateWidthForProgress(float progress);

    public abstract float GetCurrentProgress();

    public abstract void SetProgress(
        float targetProgress, ProgressBarDataSettings settings,
        Action<float>? onStart = null, Action<float>? onUpdate = null, Action? onEnd = null);

    /// <summary>
    /// The data object's own handler methods become the callbacks, which is how its handlers follow
    /// the movement.
    /// </summary>
    public void SetProgress(ProgressBarData data) =>
        SetProgress(data.TargetProgress, data.Settings, data.OnProgressStart, data.OnProgressUpdate, data.OnProgressEnd);
}
