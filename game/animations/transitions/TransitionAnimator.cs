namespace Vestrel.Folivar.Animations;

/// <summary>
/// A transition made of clips: the first state covers the screen by itself, and a trigger starts the one that uncovers it.
/// </summary>
public sealed class TransitionAnimator(StateAnimator animator) : VyrnBehaviour, ITransitionAnimator
{
    public const string EndTransition = "EndTransition";

    private const float PostTransitionWaitDuration = 0.34f;

    public IEnumerator PlayStartAnimation()
    {
        yield return Wait.Seconds(animator.Current.Clip.Length);
    }

    public IEnumerator PlayEndAnimation()
    {
        var length = animator.Current.Clip.Length;
        animator.SetTrigger(EndTransition);
        yield return Wait.Seconds(length + PostTransitionWaitDuration);
    }
}
