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

    /// <summary>
    /// Whether closing it starts what waited for it, such as the countdown of a timed choice: the tap on its last page then decides, and
    /// is taken only where the player aimed at it, never from a key that reads on, nor from Escape.
    /// </summary>
    public bool ClosingStarts
    {
        get;
        set
        {
            field = value;
            MarkDecision();
        }
    }

    /// <summary>Whether the page shown is the one whose tap closes it.</summary>
    protected virtual bool IsOnLastPage => true;

    protected IReadOnlyList<TutorialStage> Stages => (TutorialProfile as TutorialProfile)?.Stages ?? [];

    public void AddTouchButtonListener(Action listener) => TouchButton.Clicked.Add(listener);

    public void InvokeTouchButton() => TouchButton.Clicked.Raise();

    /// <summary>
    /// How long a page waits before it takes a tap or a key, from when it shows. One that comes up under a reader's keys, such as a
    /// timed choice's, is shown for a reader's rest first, so that the stream that brought it does not turn it unread.
    /// </summary>
    protected static float RestBeforeTaps(float seconds) =>
        Input.Scheme == ControlScheme.Keyboard ? Math.Max(seconds, Readiness.ReadingSeconds) : seconds;

    protected void CompleteAndExit(int step)
    {
        TouchButton.Clicked.Clear();
        RequestCompletion(step);
        base.Exit();
    }

    protected virtual void MarkDecision() => TouchButton.Decides = ClosingStarts && IsOnLastPage;

    private void OnBackKey()
    {
        if (TouchButton.Interactable && !TouchButton.Decides)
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
        if (RestBeforeTaps(0) is > 0 and var rest)
        {
            TouchButton.Interactable = false;
            ScheduleIn(() => TouchButton.Interactable = true, rest);
        }
    }
}
