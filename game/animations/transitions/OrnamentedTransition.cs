namespace Vestrel.Folivar.Animations;

/// <summary>Fades an ornament in over another transition's cover, and out again before that opens.</summary>
internal sealed class OrnamentedTransition(ITransitionAnimator cover, GraphicGroup ornament) : VyrnBehaviour, ITransitionAnimator
{
    private const float FadeSeconds = 0.22f;
    private const float FadeInDelay = 0.35f;

    public IEnumerator PlayStartAnimation()
    {
        ornament.TweenAlpha(1, FadeSeconds).After(FadeInDelay);
        return cover.PlayStartAnimation();
    }

    public IEnumerator PlayEndAnimation()
    {
        Tweens.Kill(ornament);
        ornament.TweenAlpha(0, FadeSeconds);
        return cover.PlayEndAnimation();
    }
}
