namespace Vestrel.Folivar.Tutorials;

/// <summary>Says whether the player may move on from the step view on its object.</summary>
public class TutorialStepController : VyrnBehaviour
{
    public virtual bool IsCompleted => true;
}

public sealed class AnimatedTutorialStepController(AnimatedStepsView stepsView) : TutorialStepController
{
    private bool _isCompleted;

    public override bool IsCompleted => _isCompleted;

    protected override void OnWake() => stepsView.OnStepsAnimationDone += () => _isCompleted = true;
}
