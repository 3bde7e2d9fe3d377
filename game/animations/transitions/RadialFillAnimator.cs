namespace Vestrel.Folivar.Animations;

/// <summary>Fills the screen the way the hand of a clock sweeps it.</summary>
public sealed class RadialFillAnimator(Image image) : VyrnBehaviour, ITransitionAnimator, ITransitionAppearanceSetter
{
    public float FillDuration { get; init; } = 0.5f;

    public Ease StartEase { get; init; } = Ease.InOutSine;

    public Ease EndEase { get; init; } = Ease.InOutSine;

    public RotationDirection StartDirection { get; init; }

    public RotationDirection EndDirection { get; init; }

    public void SetTransitionAppearance(TransitionSetup setup) => setup.Paint([image]);

    public IEnumerator PlayStartAnimation()
    {
        image.FillAmount = 0;
        image.FillDirection = StartDirection == RotationDirection.Clockwise ? FillDirection.Clockwise : FillDirection.Anticlockwise;
        yield return image.TweenFill(1, FillDuration).Eased(StartEase);
    }

    public IEnumerator PlayEndAnimation()
    {
        if (EndDirection == StartDirection)
        {
            // Seen in a mirror, emptying turns the same way as filling did.
            image.SceneObject.LocalScale *= new Vector2(-1, 1);
        }

        yield return image.TweenFill(0, FillDuration).Eased(EndEase);
    }
}
