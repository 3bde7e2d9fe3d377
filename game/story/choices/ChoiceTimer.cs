/*
 * Counts a timed choice down, shows what is left as a ring and a number, and runs the given action
 * when time is up. InitTimer sets the time and the action, and ShowTimer, which must follow it,
 * places the dial and starts the routine. The remaining time lives in a field and not in the
 * routine, so a tutorial can stop the routine and a new one carries on from there.
 */
using Vestrel.Tutorials;

namespace Vestrel.Folivar.Story;

/// <summary>The countdown of a timed choice. It stands still while a tutorial is open.</summary>
public sealed class ChoiceTimer(Image timerImage, Label timerText, GraphicGroup timerCanvasGroup) : EventScheduler
{
    private const float TimerFadeDuration = 0.2f;

    private float _totalTime;
    private float _timeRemaining;
    private Action? _simulateClickAction;
    private Routine? _timerRoutine;

    public void InitTimer(float seconds, Action simulateClickAction)
    {
        (_totalTime, _timeRemaining, _simulateClickAction) = (seconds, seconds, simulateClickAction);
        // The completion of an old fade-out would switch off the timer that is about to be shown.
        Tweens.Kill(timerCanvasGroup);
        timerCanvasGroup.Alpha = 0;
        ShowTimeLeft();
    }

    public void ShowTimer(Vector2 worldPosition, Vector2 pivot, float offsetWorldX)
    {
        SceneObject.Pivot = pivot;
        SceneObject.Position = worldPosition.WithZ();
        SceneObject.AnchoredPosition += new Vector2(offsetWorldX, 0);
        SceneObject.SetActive(true);
        UnsubscribeAndClear();
        Subscribe<TutorialViewOpenedEvent>(_ => StopTimerRoutine());
        Subscribe<TutorialViewClosedEvent>(_ => StartTimerRoutine());
        timerCanvasGroup.TweenAlpha(1, TimerFadeDuration);
        StartTimerRoutine();
    }

    public void HideTimer()
    {
        // The view hides the timer both when a choice is made and when the options leave, so
        // repeated calls must do no harm.
        if (!SceneObject.IsActive)
        {
            return;
        }

        StopTimerRoutine();
        UnsubscribeAndClear();
        (_totalTime, _timeRemaining, _simulateClickAction) = (0, 0, null);
        Tweens.Kill(timerCanvasGroup);
        timerCanvasGroup.TweenAlpha(0, TimerFadeDuration).OnComplete(() => SceneObject.SetActive(false));
    }

    private void StartTimerRoutine()
    {
        // Two routines at once would take each frame's time off twice.
        StopTimerRoutine();
        _timerRoutine = StartRoutine(CountDown());
    }

    private void StopTimerRoutine() => StopAndResetRoutine(ref _timerRoutine);

    private IEnumerator CountDown()
    {
        while (_timeRemaining > 0)
        {
            yield return null;
            _timeRemaining -= FrameTime.Delta;
            ShowTimeLeft();
            if (_timeRemaining <= 0)
            {
                _simulateClickAction?.Invoke();
            }
        }
    }

    private void ShowTimeLeft()
    {
        timerImage.FillAmount = _timeRemaining > 0 ? _timeRemaining / _totalTime : 0;
        // Rounded up, so 2.1 seconds read as 3 and 0 appears only when time is up. The last frame
        // can overshoot below zero, which Max hides.
        timerText.Text = $"{Math.Max(0, (int)MathF.Ceiling(_timeRemaining))}";
    }
}
