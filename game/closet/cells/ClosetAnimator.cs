namespace Vestrel.Folivar.Closet;

/// <summary>In seconds.</summary>
public readonly record struct ClosetAnimationOptions(
    float CellShowDuration,
    float ShowInitialDelay,
    float ShowDelayPerCell,
    float CellHideDuration,
    float HideInitialDelay,
    float HideDelayPerCell);

/// <summary>Fades the cells of one list out and in around a change of its content.</summary>
public sealed class ClosetAnimator(ICellAnimatorProvider provider, ClosetAnimationOptions options)
{
    private readonly CellAnimationHandler _animator = new(provider);

    public Task Show() => _animator.AnimateShow(options.CellShowDuration, options.ShowInitialDelay, options.ShowDelayPerCell);

    public Task Hide() => _animator.AnimateHide(options.CellHideDuration, options.HideInitialDelay, options.HideDelayPerCell);
}
