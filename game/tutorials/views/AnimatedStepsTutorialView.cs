/*
 * Plays a page's pieces one after another, with the prompt to tap as the last of them. OnStart
 * launches the Play routine, which waits for initialization, prepares and runs the animations, and
 * at the end attaches the listener that completes the tutorial.
 */
namespace Vestrel.Folivar.Tutorials;

/// <summary>Builds one page up piece by piece, and only then takes a tap.</summary>
public sealed class AnimatedStepsTutorialView(
    VyrnBehaviourContainer uiContainer,
    VyrnButton touchButton,
    Label tapToContinueText,
    params IReadOnlyList<AnimatedStep> steps) : TouchableTutorialView(touchButton)
{
    private const float TapToContinueDelay = 0.1f;
    private const float TapToContinueFadeDuration = 0.15f;

    private readonly AnimatedStepHandler _animatedStepHandler = new(new AnimatedStepItemHandlerFactory());

    protected override void OnStart()
    {
        base.OnStart();
        StartRoutine(Play());
    }

    private IEnumerator Play()
    {
        // The routine can begin before the view has been initialized, so it waits frame by frame.
        while (!Initialized)
        {
            yield return null;
        }

        var animations = _animatedStepHandler.CreateAnimations(steps);
        // Added after the steps, and played last because the animations run sequentially.
        animations.Add(new FadeTextAnimation(TapToContinueFadeDuration, tapToContinueText, Ease.InOutBack));
        _animatedStepHandler.PrepareForAnimation(steps);
        // Hidden up front, or the prompt would be visible while the steps are still playing.
        tapToContinueText.Alpha = 0;

        var hasPlayed = false;
        uiContainer.Require<UISceneObjectsAnimator>()
            .AnimationManager.StartAnimations(animations, () => hasPlayed = true, sequentially: true);
        yield return Wait.Until(() => hasPlayed);
        yield return Wait.Seconds(TapToContinueDelay);
        // Attached only now, so a tap during the animations does not complete the tutorial through
        // this listener.
        AddTouchButtonListener(() => CompleteAndExit(step: 1));
    }
}
