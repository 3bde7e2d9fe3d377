/*
 * Bundles a target progress, its settings and its handlers; being a composite handler itself, the
 * bundle passes a bar's callbacks on to them.
 */
namespace Vestrel.Folivar.UIComponents;

public sealed record ProgressBarDataSettings(bool Instant, Ease Ease = Ease.InOutQuad, float Duration = 1);

/// <summary>A change of progress: where to, how, and who follows it.</summary>
public sealed class ProgressBarData(float targetProgress, ProgressBarDataSettings settings, IReadOnlyList<IProgressBarHandler> handlers)
    : CompositeProgressBarHandler(handlers)
{
    /// <summary>
    /// A single handler becomes a list of one, and null an empty list.
    /// </summary>
    public ProgressBarData(float targetProgress, ProgressBarDataSettings settings, IProgressBarHandler? handler = null)
        : this(targetProgress, settings, handler is null ? [] : [handler])
    {
    }

    public float TargetProgress { get; } = targetProgress;

    public ProgressBarDataSettings Settings { get; } = settings;
}
