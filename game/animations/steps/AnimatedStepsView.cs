namespace Vestrel.Folivar.Animations;

/// <summary>A menu that builds itself up piece by piece when it starts.</summary>
public class AnimatedStepsView(VyrnBehaviourContainer uiContainer, params IReadOnlyList<AnimatedStep> steps) : MenuView
{
    private readonly AnimatedStepHandler _animatedStepHandler = new(new AnimatedStepItemHandlerFactory());

    /// <summary>Reaches those who had subscribed when the view started.</summary>
    public event Action? OnStepsAnimationDone;

    public bool SequentialSteps { get; init; } = true;

    protected override void OnStart()
    {
        base.OnStart();
        var animations = _animatedStepHandler.CreateAnimations(steps);
        _animatedStepHandler.PrepareForAnimation(steps);
        uiContainer.Require<UISceneObjectsAnimator>().AnimationManager.StartAnimations(animations, OnStepsAnimationDone, SequentialSteps);
    }
}
