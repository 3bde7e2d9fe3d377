using Vestrel.Tutorials;

namespace Vestrel.Folivar.Tutorials;

/// <summary>A tutorial that is moved on by tapping anywhere.</summary>
public abstract class TouchableTutorialView : TutorialView
{
    protected TouchableTutorialView(VyrnButton touchButton)
    {
        TouchButton = touchButton;

        // The back key must not close the view by itself: the tutorial would never be completed.
        (DeviceBackButtonBehaviour, CustomBackButtonPressedAction) = (DeviceBackButtonAction.Custom, OnBackKey);
    }

    protected VyrnButton TouchButton { get; }

    protected IReadOnlyList<TutorialStage> Stages => (TutorialProfile as TutorialProfile)?.Stages ?? [];

    public void AddTouchButtonListener(Action listener) => TouchButton.Clicked.Add(listener);

    public void InvokeTouchButton() => TouchButton.Clicked.Raise();

    protected void CompleteAndExit(int step)
    {
        TouchButton.Clicked.Clear();
        RequestCompletion(step);
        base.Exit();
    }

    private void OnBackKey()
    {
        if (TouchButton.Interactable)
        {
            InvokeTouchButton();
        }
    }
}

/// <summary>One page, and one tap to end it.</summary>
public sealed class BasicTutorialView(VyrnButton touchButton) : TouchableTutorialView(touchButton)
{
    public override void Init(ITutorialProfile profile)
    {
        base.Init(profile);
        AddTouchButtonListener(() => CompleteAndExit(step: 1));
    }
}
