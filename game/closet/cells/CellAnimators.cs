/*
 * Fades a cell in or out, and in the derived class scales it as well. Show and Hide cancel the
 * sequence before and let Play build a delayed one, while Pose sets an end state at once. A
 * subclass that animates something more overrides Pose and AccompanyFade together, with the same
 * end values in both.
 */
namespace Vestrel.Folivar.Closet;

public interface ICellAnimator
{
    Task Show(float duration, float delay);

    Task Hide(float duration, float delay);

    /// <summary>Leaves the cell fully shown.</summary>
    void StopAndReset();
}

public interface IAnimatedCell
{
    ICellAnimator Animator { get; }
}

public class FadeCellAnimator(GraphicGroup canvasGroup) : ICellAnimator
{
    private Sequence? _activeAnimation;

    protected SceneObject Cell => canvasGroup.SceneObject;

    public Task Show(float duration, float delay)
    {
        CancelActiveAnimation();
        // Hides the cell before its delay begins; otherwise it would stay visible while waiting
        // for its turn.
        Pose(shown: false);
        return Play(shown: true, duration, delay);
    }

    public Task Hide(float duration, float delay)
    {
        // No pose here: the fade starts from whatever alpha the cell has now.
        CancelActiveAnimation();
        return Play(shown: false, duration, delay);
    }

    public void StopAndReset()
    {
        CancelActiveAnimation();
        Pose(shown: true);
    }

    public void CancelActiveAnimation() => _activeAnimation?.Kill();

    protected virtual void Pose(bool shown) => canvasGroup.Alpha = shown ? 1 : 0;

    /// <summary>What else changes during the fade.</summary>
    protected virtual Tween? AccompanyFade(bool shown, float duration) => null;

    private Task Play(bool shown, float duration, float delay)
    {
        // The delay comes first, so the fade and the tween joined to it both wait for it.
        _activeAnimation = Tweens.Sequence().For(canvasGroup)
            .AppendInterval(delay)
            .Append(canvasGroup.TweenAlpha(shown ? 1 : 0, duration))
            .Join(AccompanyFade(shown, duration));
        return _activeAnimation.AsTask();
    }
}

public sealed class FadeAndScaleCellAnimator(GraphicGroup canvasGroup) : FadeCellAnimator(canvasGroup)
{
    private const float BouncePercentage = 0.95f;

    protected override void Pose(bool shown)
    {
        base.Pose(shown);
        // A hidden cell rests at 95% of its size and grows to full size as it appears.
        Cell.LocalScale = new Vector2(shown ? 1 : BouncePercentage);
    }

    protected override Tween AccompanyFade(bool shown, float duration) =>
        Cell.TweenScale(shown ? 1 : BouncePercentage, duration).Eased(Ease.OutQuad);
}
