/*
 * Splits a transition into a covering and an uncovering routine, with recolouring as a separate,
 * optional ability.
 */
namespace Vestrel.Folivar.Animations;

public interface ITransitionAnimator
{
    /// <summary>Covers the screen.</summary>
    IEnumerator PlayStartAnimation();

    /// <summary>Uncovers it again.</summary>
    IEnumerator PlayEndAnimation();
}

public interface ITransitionAppearanceSetter
{
    void SetTransitionAppearance(TransitionSetup setup);
}
