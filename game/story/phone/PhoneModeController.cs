/*
 * Carries the scene from speech into a phone call and back. StartPhoneConversation picks a route
 * by call type; each known type first clears the dialogue, then, except for a joined call, shows a
 * ringing or dialling screen whose callbacks lead to LeaveCallScreen. That runs Connect, or just
 * the next story step, under a covering transition, and SwitchToPhoneConversationModeAsync builds
 * the call there. _instantiatedPhoneCall marks the live call; StopPhoneInstantly tears it down,
 * and HangUp wraps that in a transition and returns the mode to speech.
 */
namespace Vestrel.Folivar.Story;

/// <summary>Takes the scene into a call, by way of a call screen, and out of it again.</summary>
public sealed class PhoneModeController(
    UIController uiController,
    IConversationSceneCleaner conversationSceneCleaner,
    ProfilesDataAccessor profilesDataAccessor,
    ConversationModeAccessor conversationModeAccessor,
    ThemeColorSettings themeColorSettings,
    TransitionAnimationCoordinator transitionAnimationCoordinator,
    SceneObject phoneCallContainer,
    IConversationCharactersController charactersController) : VyrnBehaviour, IPhoneModeHandler
{
    public const int MinimumParticipantsCount = 2;
    public const string IncomingCallViewName = "IncomingCallView";
    public const string OutgoingCallViewName = "OutgoingCallView";
    public const string PhoneCallViewName = "PhoneCall";

    /// <summary>
    /// The list is ordered: entry 0 stands on the left, entry 1 is the party named on the call
    /// screen.
    /// </summary>
    private const int OtherParticipantIndex = 1;

    private PhoneCallController? _instantiatedPhoneCall;

    private static MenuDisplayOptions CallScreenOptions => MenuDisplayOptions.CreateOverlay(allowDuplicates: true);

    public static void SilenceAmbience() => SoundPlayerCache.GetMainSoundPlayer()?.SetState("ambient", "ambSilent");

    public void StartPhoneConversation(StartPhoneInstruction instruction, Action? onFinish, Action? onDecline)
    {
        var participants = instruction.Participants;
        // A call that cannot be staged counts as finished, so the story moves on.
        if (participants.Count < MinimumParticipantsCount)
        {
            Log.Error($"The call of instruction {instruction.Id} needs {MinimumParticipantsCount} participants.");
            onFinish?.Invoke();
            return;
        }

        var other = profilesDataAccessor.ProfilesContainer.GetProfile<CharacterProfile>(participants[OtherParticipantIndex].CharacterId);
        // The ambience is silenced before onFinish runs, and also when onFinish is null, as adding
        // null to a delegate leaves it unchanged. A joined call passes the bare onFinish, for it
        // had no ringing.
        var afterRinging = SilenceAmbience + onFinish;
        switch (instruction.CallType)
        {
            case PhoneCallType.Incoming:
                ShowIncomingCall(participants, other, afterRinging, onDecline, instruction.CanDecline);
                break;
            case PhoneCallType.Outgoing:
                ShowOutgoingCall(participants, other, instruction.Answered, instruction.DialDuration, afterRinging);
                break;
            case PhoneCallType.Joined:
                AfterCleaning(() => LeaveCallScreen(Connect(participants, onFinish)));
                break;
            default:
                onFinish?.Invoke();
                break;
        }
    }

    public void StopPhoneConversation(Action? onFinish) => StartRoutine(HangUp(onFinish));

    public void ShowIncomingCall(
        IReadOnlyList<PhoneCallParticipant> participants,
        CharacterProfile? callerProfile,
        Action? onFinish,
        Action? onDecline,
        bool canDecline) =>
        AfterCleaning(() =>
        {
            // Connect is an iterator: calling it in the callback runs none of its body, which
            // waits until the transition covers the screen.
            uiController.ShowMenu<IncomingCallView>(IncomingCallViewName, CallScreenOptions).OnCreated += view => view.Init(
                callerProfile,
                onAccept: () => LeaveCallScreen(Connect(participants, onFinish)),
                onDecline: () => LeaveCallScreen(TriggerNextFrame(onDecline)),
                canDecline);
            EventQueue.CallEvent(new IncomingCallViewShownEvent(this));
        });

    public void ShowOutgoingCall(
        IReadOnlyList<PhoneCallParticipant> participants,
        CharacterProfile? otherParticipantProfile,
        bool answered,
        float dialDuration,
        Action? onFinish) =>
        AfterCleaning(() =>
        {
            // An unanswered call builds no call scene; onFinish runs on the way out of the screen.
            uiController.ShowMenu<OutgoingCallView>(OutgoingCallViewName, CallScreenOptions).OnCreated += view => view.Init(
                otherParticipantProfile,
                answered,
                dialDuration,
                () => LeaveCallScreen(answered ? Connect(participants, onFinish) : TriggerNextFrame(onFinish)));
            EventQueue.CallEvent(new CallingViewShownEvent(this));
        });

    /// <summary>
    /// Order counts: the same two sides swapped make a different call, and so does the same
    /// character with another Place.
    /// </summary>
    public bool IsSamePhoneCallAlreadyActive(IReadOnlyList<PhoneCallParticipant>? participants) =>
        participants is { Count: > 0 } && _instantiatedPhoneCall is { } call
        && call.Participants.SequenceEqual(participants, new PhoneCallParticipantComparer());

    public async Task SwitchToPhoneConversationModeAsync(IReadOnlyList<PhoneCallParticipant> participants, Action? onFinish)
    {
        // The old call goes first, so that its end is announced before the new start and the field
        // holds one call at a time.
        StopPhoneInstantly();
        EventQueue.CallEventSync(new PhoneCallStartedEvent(this));
        conversationModeAccessor.ConversationMode = ConversationMode.Phone;
        _instantiatedPhoneCall = Catalogue.TemplateAt<PhoneCallController>(PhoneCallViewName).Instantiate(phoneCallContainer);
        if (!await _instantiatedPhoneCall.InitAsync(participants))
        {
            Log.Error("PhoneModeController: Failed to initialize the phone call. Phone call will not be started.");
            return;
        }

        // Both figures enter at once, and onFinish waits for the slower one.
        await Task.WhenAll([.. participants.Select(AddParticipant)]);
        onFinish?.Invoke();
    }

    /// <summary>It leaves the conversation mode to the caller.</summary>
    public void StopPhoneInstantly()
    {
        if (_instantiatedPhoneCall is { } call)
        {
            // Switched off first, so that a call that follows in this frame finds the slots' keys free.
            call.SceneObject.SetActive(false);
            call.SceneObject.Destroy();
            // Cleared before the event, so a listener that asks IsSamePhoneCallAlreadyActive gets
            // false.
            _instantiatedPhoneCall = null;
            EventQueue.CallEventSync(new PhoneCallEndedEvent(this));
        }
    }

    private Task AddParticipant(PhoneCallParticipant participant, int index)
    {
        // Turns the callback into a task that can be awaited. SetResult throws on a second call,
        // so AddCharacter must report back only once.
        var placed = new TaskCompletionSource();
        var location = index == 0 ? ScreenLocation.Left : ScreenLocation.Right;
        charactersController.AddCharacter(participant.CharacterId, location, placed.SetResult, participant.StartingExpression);
        return placed.Task;
    }

    private void AfterCleaning(Action action)
    {
        StartRoutine(Steps());

        IEnumerator Steps()
        {
            yield return conversationSceneCleaner.CleanConversationScene(animate: true);
            action();
        }
    }

    // The screen stays covered until both figures stand in their halves.
    private IEnumerator Connect(IReadOnlyList<PhoneCallParticipant> participants, Action? onFinish)
    {
        var switching = SwitchToPhoneConversationModeAsync(participants, onFinish);
        switching.Forget();
        // IsCompleted is also true for a task that failed, so an exception does not hold the cover
        // in place.
        yield return Wait.Until(() => switching.IsCompleted);
    }

    private void LeaveCallScreen(IEnumerator whileCovered)
    {
        StartRoutine(Cover(Steps()));

        IEnumerator Steps()
        {
            yield return whileCovered;
            // Sent only after the covered work is done; the call screen closes on it, out of the
            // player's sight.
            EventQueue.CallEvent(new MiddleOfTransitionFromCallingEvent(this));
        }
    }

    private IEnumerator HangUp(Action? onFinish)
    {
        if (_instantiatedPhoneCall is not null)
        {
            // With a call on stage, the teardown happens behind the cover; without one, no
            // transition is played.
            yield return Cover(TriggerNextFrame(StopPhoneInstantly));
        }

        // Also without a call, as a resume has it: a rewind over the hanging up leaves the mode of a call that is gone.
        conversationModeAccessor.ConversationMode = ConversationMode.Speech;
        // The mode is back to speech by now, so whatever follows starts from it.
        onFinish?.Invoke();
    }

    private IEnumerator Cover(IEnumerator whileCovered)
    {
        var setup = new TransitionSetup { PrimaryColor = themeColorSettings.GetColor(ThemeColor.Blue) };
        // Waits for a transition already running, so that the two do not overlap.
        yield return Wait.While(() => transitionAnimationCoordinator.IsTransitioning);
        yield return transitionAnimationCoordinator.StartTransition(
            whileCovered, TransitionAnimation.MainTransition, setup, disableTouch: false);
    }
}
