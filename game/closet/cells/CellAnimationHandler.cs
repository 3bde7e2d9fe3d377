/*
 * Staggers the animations of the cells that the provider lists: with an initial delay of 0.1 and
 * 0.05 per cell, the third cell starts at 0.2. The array of the current run is kept so that Stop
 * can reset its cells.
 */
namespace Vestrel.Folivar.Closet;

/// <summary>Shows or hides cells one after another. A new run stops the one before.</summary>
public sealed class CellAnimationHandler(ICellAnimatorProvider cellAnimatorProvider)
{
    private ICellAnimator[]? _runningCellAnimations;

    public Task AnimateShow(float duration, float initialDelay, float delayPerCell) =>
        Animate((cell, index) => cell.Show(duration, initialDelay + (delayPerCell * index)));

    public Task AnimateHide(float duration, float initialDelay, float delayPerCell) =>
        Animate((cell, index) => cell.Hide(duration, initialDelay + (delayPerCell * index)));

    public void Stop()
    {
        foreach (var animator in _runningCellAnimations ?? [])
        {
            animator.StopAndReset();
        }

        _runningCellAnimations = null;
    }

    private async Task Animate(Func<ICellAnimator, int, Task> start)
    {
        Stop();
        var animators = _runningCellAnimations = [.. cellAnimatorProvider.GetAnimators()];
        await Task.WhenAll(animators.Select(start));
        // A newer run may have put in its own array during the wait; comparing references keeps
        // this one from clearing it.
        if (_runningCellAnimations == animators)
        {
            _runningCellAnimations = null;
        }
    }
}
