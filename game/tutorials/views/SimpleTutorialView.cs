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

    private int _currentStageIndex;

    public override void Init(ITutorialProfile profile)
    {
        base.Init(profile);
        AddTouchButtonListener(OnTap);
        title.SetText((profile as TutorialProfile)?.Name);
        ShowStage(Stages.ElementAtOrDefault(0));
    }

    protected override bool IsOnLastPage => _currentStageIndex >= Stages.Count - 1;

    private void ShowStage(TutorialStage? stage)
    {
        tutorialImage.SetSprite(stage?.Image, FitImage);
        description.SetText(stage?.Text);
        TouchButton.Interactable = false;
        MarkDecision();
        Tweens.Kill(tapToContinue);
        tapToContinue.Alpha = 0;
        ScheduleIn(AcceptTaps, TouchDelay);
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
