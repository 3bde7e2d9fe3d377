/*
 * Gives a tester buttons for moving through the running episode and labels with its current ids.
 * Each click goes straight to ConversationFlowController with one of the instruction lists below,
 * so those lists hold this class's only rules about where a move may stop. OnStart fills the
 * labels and subscribes to the events that refresh or hide them.
 */
using static Vestrel.Folivar.Story.InstructionTypes;

namespace Vestrel.Folivar.Story;

/// <summary>Lets a tester move through the episode, finish it and edit its notes.</summary>
public sealed class ConversationDebugView(
    ReadingState readingState,
    VyrnBehaviourContainer uiContainer,
    ConversationFlowController conversationFlowController,
    SceneObject navigationPanel,
    Label conversationId,
    Label instructionId) : EventScheduler
{
    /// <summary>
    /// Shorter than the forward list: Scene, Checkpoint and DecisionPoint are left out here, so
    /// they are not given to RewindTo as blocks.
    /// </summary>
    private static readonly string[] BlockedInstructionTypesRewind = [Choice, VisualChoice];

    /// <summary>
    /// DebugFinishConversation belongs here so that fast forward does not run past the instruction
    /// that waits for a tester.
    /// </summary>
    private static readonly string[] BlockedInstructionTypesForward =
        [Checkpoint, Choice, InstructionTypes.Closet, DebugFinishConversation, DecisionPoint, VisualChoice, Scene, StartPhone, StartTexting];

    /// <summary>
    /// Choice, VisualChoice, Closet and DebugFinishConversation are absent, so StepBackward is not
    /// told to pass over them.
    /// </summary>
    private static readonly string[] SkipInstructionTypesRewind =
    [
        ChangeLook, Checkpoint, DecisionPoint, Empty, EndConversation, EndFilter, EndFrames, EndParticles, EndPhone, EndTexting,
        EndZoomBackground, Enter, Exit, HideHintBubble, HidePointsOverlay, If, MeterNote, MoveCamera, Note, Scene, SetLastOutfit, SetLook,
        ShowHintBubble, ShowMeter, ShowPointsOverlay, Showcase, ShowOverlay, SoundEvent, SoundState, Spawn, StartFilter, StartFrames,
        StartParticles, StartPhone, StartTexting, StartZoomBackground, StopSkipping, InstructionTypes.StoryPointEvent, ZoomIn, ZoomOut,
    ];

    private static readonly HashSet<string> IgnoreInstructionTypesSkip = [EndStory];

    public void ForwardButtonClicked() => conversationFlowController.FastForwardTo(BlockedInstructionTypesForward);

    public void BackwardButtonClicked() => conversationFlowController.RewindTo(BlockedInstructionTypesRewind);

    public void PreviousButtonClicked() => conversationFlowController.StepBackward(SkipInstructionTypesRewind);

    public void FinishConversation() => conversationFlowController.FinishConversation(IgnoreInstructionTypesSkip);

    public void NotesButtonClicked()
    {
        // The notes handler comes from the conversation's context, so without one the click does
        // nothing.
        if (conversationFlowController.ConversationContext is { } context)
        {
            // NotesView has no handler until Init, which therefore runs as soon as the view is
            // created.
            uiContainer.Require<UIController>().ShowMenu<NotesView>(nameof(NotesView), MenuDisplayOptions.CreateOverlay(allowDuplicates: true))
                .OnCreated += view => view.Init(context.NotesHandler);
        }
    }

    protected override void OnStart()
    {
        // Written once, whereas the instruction label is rewritten at each instruction start.
        conversationId.Text = readingState.ReadingConversationId.ToString(CultureInfo.InvariantCulture);
        ShowInstructionId();
        Subscribe<MoveCameraStartedEvent>(_ => navigationPanel.SetActive(false));
        Subscribe<MoveCameraFinishedEvent>(_ => navigationPanel.SetActive(true));
        Subscribe<ConversationInstructionStartedEvent>(_ => ShowInstructionId());
        Subscribe<ConversationFinishedEvent>(_ => SceneObject.SetActive(false));
    }

    /// <summary>
    /// Empty while there is no reading state.
    /// </summary>
    private void ShowInstructionId() =>
        instructionId.Text = readingState.ReadingConversationState?.CurrentInstructionId.ToString(CultureInfo.InvariantCulture) ?? "";
}
