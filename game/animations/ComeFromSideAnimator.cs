/*
 * Moves its object aside and lets the shared appear tween bring it back, on start when
 * AnimateOnStart is set or whenever Animate is called.
 */
namespace Vestrel.Folivar.Animations;

/// <summary>Slides its object in from a side, a little past its place and back.</summary>
public sealed class ComeFromSideAnimator : VyrnBehaviour
{
    public MoveFromSideDirection Direction { get; init; }

    public float MoveOffset { get; init; } = 300;

    public bool AnimateOnStart { get; init; }

    public float Delay { get; init; }

    public float Duration { get; init; } = 0.5f;

    public void Animate(float delay = 0)
    {
        // This call already shifts the object, before any delay, and takes its current position as
        // home, so it must be in its resting place by then.
        var move =
            TweenAnimationsCreator.AnimateAppearFromDirection(SceneObject, new Vector2(MoveOffset), Duration, Direction, 0, Ease.OutBack);
        Tweens.Sequence().Append(move).After(delay).Eased(Ease.OutSine);
    }

    protected override void OnStart()
    {
        if (AnimateOnStart)
        {
            Animate(Delay);
        }
    }
}
