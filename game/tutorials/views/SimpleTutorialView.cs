/*
 * Walks the player through the stages of a tutorial, one tap for each. Init shows the first stage;
 * ShowStage shuts out taps and schedules AcceptTaps, which lets them in again and fades in the
 * prompt; OnTap then shows the next stage or, past the last, completes the tutorial. The stage
 * index also tells the base class which page is the last.
 */
using Vestrel.Tutorials;

namespace Vestrel.Folivar.Tutorials;

/// <summary>Shows the picture and the text of each stage in turn.</summary>
public sealed class SimpleTutorialView(
    VyrnButton touchButton,
    LocalizedImage tutorialImage,
    LocalizedText title,
    LocalizedText description,
    LocalizedText tapToContinue) : TouchableTutorialView(touchButton)
{
    private const float TouchDelay = 0.5f;
    private const float TapToContinueFadeDuration = 0.2f;

    // A page whose close decides takes no reading key, and nothing on it can show the ring: it says that Enter leaves it.
    private const string TapToContinue = "Tap to continue";
    private const string TapOrEnterToContinue = "Tap or press Enter to continue";

    private int _currentStageIndex;

    public override void Init(ITutorialProfile profile)
    {
        base.Init(profile);
        AddTouchButtonListener(OnTap);
        title.SetText((profile as TutorialProfile)?.Name);
        ShowStage(Stages.ElementAtOrDefault(0));
    }

    /// <summary>
    /// True with no stages as well, where 0 &gt;= -1, so an empty page counts as the one that
    /// closes.
    /// </summary>
    protected override bool IsOnLastPage => _currentStageIndex >= Stages.Count - 1;

    private void ShowStage(TutorialStage? stage)
    {
        tutorialImage.SetSprite(stage?.Image, FitImage);
        description.SetText(stage?.Text);
        TouchButton.Interactable = false;
        // OnTap has already moved the index, so the decision and the prompt are those of the new
        // page.
        MarkDecision();
        // A fade still running from the page before would go on raising the alpha that is set to 0
        // below.
        Tweens.Kill(tapToContinue);
        tapToContinue.Alpha = 0;
        ScheduleIn(AcceptTaps, RestBeforeTaps(TouchDelay));
    }

    protected override void MarkDecision()
    {
        base.MarkDecision();
        tapToContinue.SetText(TouchButton.Decides ? TapOrEnterToContinue : TapToContinue);
    }

    private void FitImage(bool isLoaded)
    {
        if (isLoaded)
        {
            tutorialImage.SceneObject.SizeDelta = tutorialImage.NaturalSize;
        }
    }

    private void AcceptTaps()
    {
        TouchButton.Interactable = true;
        tapToContinue.TweenAlpha(1, TapToContinueFadeDuration);
    }

    private void OnTap()
    {
        if (++_currentStageIndex < Stages.Count)
        {
            ShowStage(Stages[_currentStageIndex]);
        }
        else
        {
            CompleteAndExit(_currentStageIndex + 1);
        }
    }
}
