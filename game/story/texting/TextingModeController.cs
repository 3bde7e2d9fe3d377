/*
 * Owns the one open chat view and passes the story's lines, choices and media on to it. Starting
 * and ending run as routines behind a transition, and onFinish is called when that transition is
 * over; the instant variants skip the transition for a resumed episode. Calls that need an open
 * chat go through ChatFor, which logs an error when there is none. The conversation mode, the
 * started and ended events and the _textingView field change together here, in an order that
 * listeners can observe.
 */
namespace Vestrel.Folivar.Story;

/// <summary>Opens and closes the chat behind transitions, and hands it the lines, choices and pictures of the episode.</summary>
public sealed class TextingModeController(
    ConversationModeAccessor conversationModeAccessor,
    TransitionAnimationCoordinator transitionAnimationCoordinator,
    IConversationSceneCleaner conversationSceneCleaner,
    ConversationComponentsController hub,
    SceneObject textingParent,
    Template<TextingView> textingViewTemplate) : EventScheduler, ITextingHandler
{
    private TextingView? _textingView;
    private IEventSubscription? _userTapToEndSubscription;

    public void StartTextingConversation(StartTextingInstruction instruction, Action? onFinish) =>
        StartRoutine(PerformTransitionToClosetAndComplete(instruction.TextingGroupInfo, onFinish));

    public void EndTextingConversation(Action? onFinish)
    {
        // Without a chat, ChatFor has already called onFinish, so the story goes on and nothing is
        // left waiting for a tap.
        if (ChatFor(InstructionTypes.EndTexting, otherwise: onFinish) is { } chat)
        {
            chat.PrepareForEnd();
            _userTapToEndSubscription = Subscribe<UserTappedEvent>(_ =>
            {
                // Unsubscribing comes first, so that a second tap during the closing transition
                // cannot start a second closing routine.
                StopWaitingForEnd();
                StartRoutine(EndTextingViewRoutine(onFinish));
            });
        }
    }

    public void ShowMedia(ShowMediaInstruction instruction, Action? onFinish) =>
        ChatFor(InstructionTypes.ShowMedia, otherwise: onFinish)
            ?.ShowMedia(instruction.CharacterId, instruction.MediaType, instruction.MediaId, onFinish);

    public void ShowBubble(int characterId, string dialogue) =>
        ChatFor(InstructionTypes.DialogueLine)?.ShowTextingBubble(characterId, dialogue);

    public void ShowChoice(int characterId, IReadOnlyList<DialogChoiceOption> options, string choiceId) =>
        ChatFor(InstructionTypes.Choice)?.ShowChoice(characterId, options, choiceId);

    /// <summary>For a resumed episode. The chat starts empty.</summary>
    public void StartTextingInstantly(TextingGroupInfo textingGroupInfo)
    {
        conversationModeAccessor.ConversationMode = ConversationMode.Texting;
        // Listeners run before the view exists, but they already find the mode set to Texting.
        CallEventSync(new TextingStartedEvent(this));
        InstantiateTextingView(textingGroupInfo);
    }

    public void EndTextingConversationInstantly() => DestroyTextingView();

    /// <summary>
    /// With no chat open, the comparer gets null as its second group.
    /// </summary>
    public bool IsSameTextingAlreadyActive(TextingGroupInfo? textingGroupInfo) =>
        new TextingGroupInfoComparer().Equals(textingGroupInfo, _textingView?.TextingGroupInfo);

    protected override void OnStart()
    {
        Subscribe<ChatTappedEvent>(_ => PassTapToNarration());
        // After a jump in the story, a later tap must not close the chat and finish an instruction
        // that was left behind.
        Subscribe<RewindEvent>(_ => StopWaitingForEnd());
        Subscribe<FastForwardEvent>(_ => StopWaitingForEnd());
    }

    /// <summary>
    /// Gives the open chat, after hiding the speech bubbles of the ordinary conversation. When it
    /// returns null it has already run the fallback, so callers must not call onFinish again. Lines
    /// and choices pass no fallback, and for them a missing chat is just logged.
    /// </summary>
    private TextingView? ChatFor(string instructionType, Action? otherwise = null)
    {
        if (_textingView is null)
        {
            Log.Error($"\"{instructionType}\" finds no open chat.");
            otherwise?.Invoke();
            return null;
        }

        hub.HideSpeechBubbles();
        return _textingView;
    }

    // The chat keeps taps to itself, but a narration over it has no other way to go on.
    private void PassTapToNarration()
    {
        if (hub.IsNarrationShown)
        {
            CallEventSync(new UserTappedEvent(this, showTap: false));
        }
    }

    private void StopWaitingForEnd()
    {
        Unsubscribe(_userTapToEndSubscription);
        _userTapToEndSubscription = null;
    }

    private IEnumerator PerformTransitionToClosetAndComplete(TextingGroupInfo textingGroupInfo, Action? onFinish)
    {
        // The old scene is cleaned away while the mode is still the previous one; the switch to
        // Texting follows once that is done.
        yield return conversationSceneCleaner.CleanConversationScene(animate: true);
        conversationModeAccessor.ConversationMode = ConversationMode.Texting;
        CallEvent(new TextingStartedEvent(this));
        yield return Cover(LoadTextingViewRoutine(textingGroupInfo));
        onFinish?.Invoke();
    }

    private IEnumerator EndTextingViewRoutine(Action? onFinish)
    {
        yield return Cover(DestroyTextingViewRoutine());
        onFinish?.Invoke();
    }

    private IEnumerator LoadTextingViewRoutine(TextingGroupInfo textingGroupInfo) =>
        TriggerNextFrame(() => InstantiateTextingView(textingGroupInfo));

    private IEnumerator DestroyTextingViewRoutine() => TriggerNextFrame(DestroyTextingView);

    private IEnumerator Cover(IEnumerator whileCovered)
    {
        // A transition that is already running is waited out before the new one starts. The swap
        // of views is handed over as a routine, to run as part of the transition.
        yield return Wait.While(() => transitionAnimationCoordinator.IsTransitioning);
        yield return transitionAnimationCoordinator.StartTransition(whileCovered, TransitionAnimation.MainTransition);
    }

    /// <summary>It takes the place of a chat that is still open.</summary>
    private void InstantiateTextingView(TextingGroupInfo textingGroupInfo)
    {
        // A replaced chat goes without a TextingEndedEvent and without a change of mode, since
        // another chat follows at once.
        _textingView?.SceneObject.Destroy();
        _textingView = textingViewTemplate.Instantiate(textingParent);
        _textingView.Init(textingGroupInfo);
    }

    private void DestroyTextingView()
    {
        // Closing twice is harmless: the second call finds null, sends no event and leaves the
        // mode alone. The field is cleared before the event, so a listener that asks for the
        // active chat finds none, though the mode still reads Texting until the event returns.
        if (_textingView is not null)
        {
            _textingView.SceneObject.Destroy();
            _textingView = null;
            CallEventSync(new TextingEndedEvent(this));
            conversationModeAccessor.ConversationMode = ConversationMode.Speech;
        }
    }
}
