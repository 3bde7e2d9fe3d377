/*
 * Shows the dialling screen and ends it by itself: Init starts the ringing and ScheduleEnd, which
 * waits out the dial time and then calls onFinish.
 */
namespace Vestrel.Folivar.Story;

public sealed class OutgoingCallView(
    VyrnBehaviourContainer uiContainer,
    LocalizedText callingText,
    Avatar avatarImage,
    PortraitKeeper portraits,
    Graphic phoneIcon,
    SceneObject noAnswerText,
    UIAnimator callingAnimator) : CallView(uiContainer, callingText, avatarImage, portraits)
{
    private const float NoAnswerDelay = 1;

    public required Clip CallingAnimation { get; init; }

    public Color UnansweredColor { get; init; } = new(0.616f, 0.627f, 0.659f);

    public void Init(CharacterProfile? beingCalled, bool answered, float dialDuration, Action? onFinish)
    {
        Present("Calling {0}...", beingCalled);
        noAnswerText.SetActive(false);
        callingAnimator.PlayAnimation(CallingAnimation);
        StartRoutine(ScheduleEnd(answered, dialDuration, onFinish));
    }

    private IEnumerator ScheduleEnd(bool answered, float dialDuration, Action? onFinish)
    {
        yield return Wait.Seconds(dialDuration);
        // Time 0 is the upright pose, so the phone stops mid-ring without staying tilted.
        callingAnimator.HoldPose(CallingAnimation, time: 0);
        SoundPlayerCache.GetMainSoundPlayer()?.TriggerEvent(answered ? "outgoingCallAnswered" : "outgoingCallNoAnswer");
        if (!answered)
        {
            noAnswerText.SetActive(true);
            phoneIcon.Color = UnansweredColor;
            // Leaves the player a second to read the notice: unanswered with a dial time of 3,
            // onFinish runs after about 4 seconds.
            yield return Wait.Seconds(NoAnswerDelay);
        }

        onFinish?.Invoke();
    }
}
