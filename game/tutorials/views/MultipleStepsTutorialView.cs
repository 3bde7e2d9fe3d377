/*
 * Shows the profile's stages one by one inside a single popup. Init shows the first page, makes
 * one dot for each stage and hides the prompt until that page is complete. A tap then leads to
 * NextStep, which swaps the page and moves the dots, or exits after the last. The page index is
 * shared by all of this, and the step handler tells whether the current page is done.
 */
using Vestrel.Tutorials;

namespace Vestrel.Folivar.Tutorials;

/// <summary>Walks through the step views that its stages name, with a row of dots to show how far it has come.</summary>
public sealed class MultipleStepsTutorialView(
    VyrnButton touchButton,
    Template<TutorialStepButton> stepButtonTemplate,
    SceneObject stepButtonsParent,
    SceneObject viewsParent,
    VyrnButton closeButton,
    GraphicGroup tapToContinueGroup) : TouchableTutorialView(touchButton)
{
    private const float TapToContinueAnimationDuration = 0.2f;

    private readonly List<TutorialStepButton> _stepButtons = [];
    private readonly TutorialStepHandler _stepHandler = new();
    private int _currentStepIndex;

    public override void Init(ITutorialProfile profile)
    {
        base.Init(profile);
        AddTouchButtonListener(NextStep);
        // Emptied before adding, so that Exit is not attached twice if Init runs again.
        closeButton.Clicked.Clear();
        closeButton.Clicked.Add(Exit);
        ShowCurrentStep();
        CreateStepButtons();
        StartRoutine(OfferTapToContinue());
    }

    public override void Exit()
    {
        // Stops further presses of the close button from calling Exit again.
        closeButton.Clicked.Clear();
        // The index counts from zero and the reported step from one: closing on the second page
        // reports 2.
        CompleteAndExit(_currentStepIndex + 1);
    }

    // Its close ends it on any page, so where closing starts what waited for it, the close decides too.
    protected override void MarkDecision()
    {
        base.MarkDecision();
        closeButton.Decides = ClosingStarts;
    }

    protected override void OnDestroy()
    {
        // The step handler and the dots are released before the base class cleans up.
        _stepHandler.Destroy();
        _stepButtons.ForEach(button => button.SceneObject.Destroy());
        _stepButtons.Clear();
        base.OnDestroy();
    }

    /// <summary>
    /// A stage that is missing or has no view address gives an empty address. The call is not
    /// awaited; progress is read from IsCompleted.
    /// </summary>
    private void ShowCurrentStep() =>
        _stepHandler.ShowTutorial(Stages.ElementAtOrDefault(_currentStepIndex)?.ViewAddress ?? "", viewsParent).Forget();

    private void CreateStepButtons()
    {
        for (var index = 0; index < Stages.Count; index++)
        {
            var button = stepButtonTemplate.Instantiate(stepButtonsParent);
            // The first dot starts selected, in line with the page index of zero.
            button.Init(isSelected: index == 0);
            _stepButtons.Add(button);
        }
    }

    private IEnumerator OfferTapToContinue()
    {
        (TouchButton.Interactable, tapToContinueGroup.Alpha) = (false, 0);
        // Runs once, from Init, so the prompt waits for the first page alone and then stays
        // visible and tappable.
        yield return Wait.Until(() => _stepHandler.IsCompleted);
        yield return tapToContinueGroup.TweenAlpha(1, TapToContinueAnimationDuration);
        TouchButton.Interactable = true;
    }

    private void NextStep()
    {
        // Holds back taps on later pages, where the button is already interactable while a page is
        // still being built up.
        if (!_stepHandler.IsCompleted)
        {
            return;
        }

        // The old page goes before the index moves, so two pages are not shown together.
        _stepHandler.HideCurrentTutorialView();
        if (++_currentStepIndex >= Stages.Count)
        {
            Exit();
            return;
        }

        ShowCurrentStep();
        foreach (var (index, button) in _stepButtons.Index())
        {
            // Runs over all dots, which also clears the one selected before.
            button.SetSelected(index == _currentStepIndex, animate: true);
        }
    }
}
