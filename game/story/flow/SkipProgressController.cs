/*
 * Turns a long press into a silent run through an episode that was read before. A press schedules
 * two routines, one that shows the filling hold icon and a later one that skips; a release cancels
 * both and fades the icon out. The skip fast-forwards the conversation flow to the next blocked
 * instruction and then raises an event. Whether a press counts is settled when the conversation
 * starts, from the reading state, and checked again at each press.
 */
using static Vestrel.Folivar.Story.InstructionTypes;

namespace Vestrel.Folivar.Story;

/// <summary>On an episode that was read before, a long hold runs silently to whatever next needs the player or must be seen.</summary>
public sealed class SkipProgressController(
    ConversationFlowController conversationFlowController, ReadingState readingState, GraphicGroup holdClickNode, Image fillFront)
    : EventScheduler
{
    /// <summary>
    /// Serves both as the list of places where a fast-forward stops and as the list where a hold
    /// does nothing. A skip that stops at a Choice therefore cannot be followed by another until
    /// the player has moved on.
    /// </summary>
    private static readonly string[] BlockedInstructionTypes =
    [
        Checkpoint, Choice, ChooseToSkipCloset, InstructionTypes.Closet, DecisionPoint, If, MoveCamera, Scene, ShowOverlay, StartPhone,
        StartTexting, StopSkipping, VisualChoice,
    ];

    private Routine? _showInfoRoutine;
    private Routine? _triggerHoldActionRoutine;
    private IEventSubscription? _nextInstructionTriggeredSubscription;
    private bool _wasEpisodeRead;

    public float DurationUntilFillStarts { get; init; } = 0.25f;

    /// <summary>
    /// Counted from the press, not from the icon. With the defaults the fill runs for 1.75 - 0.25 =
    /// 1.5 seconds, so this must stay above DurationUntilFillStarts.
    /// </summary>
    public float DurationUntilSkipTriggers { get; init; } = 1.75f;

    public float FadeDuration { get; init; } = 0.5f;

    public bool IsSkipAvailable() =>
        conversationFlowController.GetCurrentInstruction() is { } current
        && conversationFlowController.ConversationContext?.ConversationStatus != ConversationStatus.Finished
        && (_wasEpisodeRead || Runtime.IsDebug)
        && !BlockedInstructionTypes.Contains(current.InstructionType);

    public void SkipProgress()
    {
        // A hold that ends while the scene is rebuilt after a pass skips once it stands, from where that pass stopped.
        if (conversationFlowController.IsSceneCatchingUp)
        {
            holdClickNode.SceneObject.SetActive(false);
            // This routine is kept in no field, so OnReleased does not cancel it.
            StartRoutine(SkipOnceTheSceneStands());
        }
        else if (conversationFlowController.GetCurrentInstruction() is { } current)
        {
            // The current instruction was read before this call, so the event names where the skip
            // began, not where it stopped.
            conversationFlowController.FastForwardTo(BlockedInstructionTypes);
            holdClickNode.SceneObject.SetActive(false);
            CallEvent(new ProgressSkippedEvent(this, readingState.ReadingStoryId, current.Id));
        }
    }

    public void OnPressed()
    {
        if (IsSkipAvailable())
        {
            _showInfoRoutine = ScheduleIn(ShowHoldIcon, DurationUntilFillStarts);
            _triggerHoldActionRoutine = ScheduleIn(SkipProgress, DurationUntilSkipTriggers);
        }
    }

    public void OnReleased()
    {
        StopAndResetRoutine(ref _showInfoRoutine);
        StopAndResetRoutine(ref _triggerHoldActionRoutine);
        HideSkipProgress();
    }

    protected override void OnStart() => Subscribe<ConversationStartedEvent>(OnConversationStarted);

    private void OnConversationStarted(ConversationStartedEvent started)
    {
        // Comparing with true makes a missing story state count as unread.
        _wasEpisodeRead = readingState.ReadingStoryState?.WasConversationRead(readingState.ReadingConversationId) == true;
        if (_wasEpisodeRead)
        {
            _nextInstructionTriggeredSubscription = Subscribe<ConversationInstructionStartedEvent>(AnnounceAtFirstLine);
        }
    }

    private void AnnounceAtFirstLine(ConversationInstructionStartedEvent started)
    {
        if (conversationFlowController.GetCurrentInstruction()?.InstructionType is InstructionTypes.DialogueLine or Narration)
        {
            // Earlier instructions that are not lines pass by unannounced; dropping the
            // subscription at the first line keeps the announcement to one per conversation start.
            Unsubscribe(_nextInstructionTriggeredSubscription);
            CallEvent(new SkipProgressAvailableEvent(this));
        }
    }

    private void ShowHoldIcon()
    {
        // TapConversationController sets its flag on this event, so the click that ends the hold
        // is not sent on as a tap.
        CallEventSync(new SkipProgressStartedEvent(this));
        // A fade-out from the last release may still be running, and its completion would switch
        // the icon off during this hold.
        StopIndicator();
        holdClickNode.SceneObject.SetActive(true);
        (holdClickNode.Alpha, fillFront.FillAmount) = (0, 0);
        holdClickNode.TweenAlpha(1, FadeDuration);
        fillFront.TweenFill(1, DurationUntilSkipTriggers - DurationUntilFillStarts).Eased(Ease.Linear);
    }

    private void HideSkipProgress()
    {
        // After a short tap the icon was never shown, and after a skip it is already off, so there
        // is nothing to fade.
        if (holdClickNode.SceneObject.IsActive)
        {
            StopIndicator();
            holdClickNode.TweenAlpha(0, FadeDuration).OnComplete(() => holdClickNode.SceneObject.SetActive(false));
        }
    }

    private IEnumerator SkipOnceTheSceneStands()
    {
        yield return Wait.Until(() => !conversationFlowController.IsSceneCatchingUp);
        SkipProgress();
    }

    private void StopIndicator()
    {
        Tweens.Kill(holdClickNode);
        Tweens.Kill(fillFront);
    }
}
