/*
 * Plays the episode held in readingState and reports how the reading ended. OnStart blocks the
 * scene transition, builds the interpreter with its notes, states and loader, and starts
 * RunEpisode without waiting for it. A ConversationFinishedEvent leads through the closing visuals
 * to ShowEndScreen, while leaving or quitting before that goes through LeaveWithoutEndScreen.
 * These ways out share _notifyStopReading, so the first one taken reports and the later ones keep
 * quiet. The public navigation methods pass their calls on to the interpreter, which is null until
 * OnStart has found an episode.
 */
using Vestrel.Folivar.SceneLoading;
using Vestrel.Story.Extensions;

namespace Vestrel.Folivar.Story;

/// <summary>Runs the episode that is open, and sees to it that every visit to the scene ends its reading exactly once.</summary>
public sealed class ConversationFlowController(
    VyrnBehaviourContainer storyContainer,
    ConversationInstructionFactory instructionFactory,
    PostSilentExecutionController postSilentExecutionController,
    IConversationEndHandler conversationEndHandler,
    EpisodeEndScreens endScreens,
    NarrativeStateAccessor narrativeStateAccessor,
    ReadingState readingState,
    PlayerStateAccessor playerStateAccessor,
    EnvironmentCoordinator environment,
    EventScheduler eventScheduler) : RegistrableVyrnBehaviour(storyContainer)
{
    private const string GenderNote = "playerGender";
    private const string ReplayNote = "replay";

    private static readonly GameLogger Logger = GameLogger.CreateLogger<ConversationFlowController>(ColorPalette.Orchid);
    private static readonly string[] BlockedInstructionTypes =
        [InstructionTypes.Choice, InstructionTypes.VisualChoice, InstructionTypes.Scene];

    private ConversationFlowHandler? _conversationFlowHandler;
    /// <summary>
    /// True from OnStart until the end of the reading has been reported. It stays false if no
    /// episode was open, and then OnDestroy reports nothing.
    /// </summary>
    private bool _notifyStopReading;
    /// <summary>
    /// Set when the run has returned or thrown. Until then the current instruction may be one that
    /// is merely being retraced, so IsStageReady does not look at it.
    /// </summary>
    private bool _runEnded;

    /// <summary>The saved progress has been retraced, and the episode runs.</summary>
    public bool Initialized { get; private set; }

    /// <summary>Null until the episode's file has been loaded.</summary>
    public IConversationContext? ConversationContext => _conversationFlowHandler?.ConversationContext;

    // The scene change uncovers the stage once its first place is drawn, or once the episode stands at something else.
    private bool IsStageReady =>
        environment.IsPlaceShown
        || (_runEnded && (!Initialized || IsEpisodeFinished || GetCurrentInstruction() is { InstructionType: not InstructionTypes.Scene }));

    /// <summary>
    /// False while there is no context, so an episode that never loaded is reported as not
    /// completed.
    /// </summary>
    private bool IsEpisodeFinished => ConversationContext?.ConversationStatus == ConversationStatus.Finished;

    public Instruction? GetCurrentInstruction() => _conversationFlowHandler?.CurrentInstruction;

    public bool IsSceneCatchingUp => _conversationFlowHandler?.IsSceneCatchingUp == true;

    /// <summary>
    /// The event goes out even when there is no interpreter yet; the jump itself is then skipped.
    /// </summary>
    public void FastForwardTo(string[] instructionTypes)
    {
        EventQueue.CallEvent(new FastForwardEvent(this));
        _conversationFlowHandler?.FastForwardTo(instructionTypes);
    }

    public void RewindTo(string[] instructionTypes)
    {
        EventQueue.CallEvent(new RewindEvent(this));
        _conversationFlowHandler?.RewindToUsingFastForward(instructionTypes, [], rewindOneInstructionBack: false);
    }

    public void StepBackward(string[] skippingInstructionTypes)
    {
        EventQueue.CallEvent(new RewindEvent(this));
        _conversationFlowHandler?.RewindToPreviousUsingFastForward(skippingInstructionTypes);
    }

    public void FinishConversation(HashSet<string> ignoreInstructionTypes) =>
        _conversationFlowHandler?.FinishConversation(ignoreInstructionTypes);

    protected override void OnStart()
    {
        if (readingState is not { ReadingStoryState: { } story, ReadingConversationState: { } episode })
        {
            return;
        }

        _notifyStopReading = true;
        EventQueue.CallEventSync(new BlockSceneTransitionEvent(this));
        // A failed run also meets this condition, through _runEnded without Initialized. Otherwise
        // the error screen would stay hidden behind the blocked transition.
        eventScheduler.ScheduleWhen(() => EventQueue.CallEventSync(new UnblockSceneTransitionEvent(this)), () => IsStageReady);
        _conversationFlowHandler = CreateConversationFlowHandler(story, episode);
        // Subscribed before the run starts, so that no finish can come too early to be heard.
        eventScheduler.Subscribe<ConversationFinishedEvent>(OnConversationEnd);
        Runtime.Quitting += OnQuitting;
        RunEpisode(_conversationFlowHandler, episode.ConversationId).Forget();
    }

    /// <summary>
    /// Also runs when OnStart returned early; removing a handler that was never added does nothing.
    /// The transition is unblocked here once more, for a scene that is left before its stage was
    /// ready.
    /// </summary>
    protected override void OnDestroy()
    {
        Runtime.Quitting -= OnQuitting;
        EventQueue.CallEventSync(new UnblockSceneTransitionEvent(this));
        if (_notifyStopReading)
        {
            LeaveWithoutEndScreen(EventQueue.CallEvent);
        }
    }

    private ConversationFlowHandler CreateConversationFlowHandler(StoryState story, ConversationState episode)
    {
        // The factory and the post-run controller must hold the same record: what is recorded
        // through the one is put on the stage by the other. A new object for only one of them
        // would leave the stage as it was.
        instructionFactory.ForwardSilentExecutionState = new SilentExecutionState();
        postSilentExecutionController.Init(instructionFactory.ForwardSilentExecutionState);

        var notes = new NotesWithStatesHandler(narrativeStateAccessor.NarrativeState, story, episode, eventScheduler);
        // Add also writes to the saved episode, so these two notes survive
        // NotesWithStatesHandler.Load, which clears the active notes and reads the saved ones. The
        // replay note is settled now, before finishing this run marks the episode as read.
        notes.Add(GenderNote, story.Gender.ToString().ToLowerInvariant(), addNumbers: true);
        notes.Add(ReplayNote, story.WasConversationRead(episode.ConversationId) ? "yes" : "no", addNumbers: true);

        return new ConversationFlowHandler(
            new ConversationReader(),
            new ConversationStatesHandler(story, episode, playerStateAccessor.PlayerState),
            new ConversationContextProvider(story, episode, notes),
            new LocalizedConversationLoader(new InstructionFileAddressFactory(), InstructionFileAddressFactory.TableName),
            eventScheduler,
            instructionFactory,
            postSilentExecutionController,
            BlockedInstructionTypes);
    }

    /// <summary>
    /// Nobody awaits this task, so the outcome is handed on through the fields set in the finally
    /// block, which runs after an exception too.
    /// </summary>
    private async Task RunEpisode(ConversationFlowHandler interpreter, int conversationId)
    {
        try
        {
            await interpreter.Run(conversationId);
        }
        finally
        {
            // A null context, left by a file that could not be loaded, compares as false here and
            // so leads to the error screen.
            Initialized = ConversationContext?.ConversationStatus == ConversationStatus.InProgress;
            _runEnded = true;
            // The scene may have been left during the await; then no screen is shown.
            if (!Initialized && !IsGone)
            {
                var address = new InstructionFileAddressFactory().GetInstructionFileAddress(conversationId);
                Logger.LogError("The episode file {0} cannot be played.", address);
                endScreens.ShowUnreadableEpisode();
            }
        }
    }

    /// <summary>
    /// The end screen is a callback of the closing visuals, so there is a stretch in which the
    /// episode is finished but not yet reported.
    /// </summary>
    private void OnConversationEnd(ConversationFinishedEvent finished) =>
        eventScheduler.ScheduleRoutine(conversationEndHandler.SetVisualsToEndConfiguration(ShowEndScreen));

    private void ShowEndScreen()
    {
        var story = readingState.RequireStoryState();
        readingState.QueueReadingEndedEvent(this, isEpisodeCompleted: true);
        // Cleared before the screen opens, so that OnDestroy does not report the same reading
        // again.
        _notifyStopReading = false;
        endScreens.Show(story.StoryId, readingState.EndConversationReward, story.StoryEnding);
    }

    // An unfinished episode stays open, so that the next start returns to it. No queue is drained before the last save.
    private void OnQuitting()
    {
        if (_notifyStopReading && IsEpisodeFinished)
        {
            LeaveWithoutEndScreen(EventQueue.CallEventSync);
        }
    }

    // An episode counts as read a moment before its end screen comes: whoever leaves in between is still owed the reward.
    private void LeaveWithoutEndScreen(Action<EventData> raise)
    {
        // Cleared first, so that quitting and the OnDestroy after it report once between them. For
        // a player who leaves during the closing visuals, the status is Finished: the reward is
        // promised and the event says completed. One who leaves mid-episode gets the event alone,
        // as not completed.
        _notifyStopReading = false;
        if (IsEpisodeFinished)
        {
            endScreens.Promise(readingState.EndConversationReward);
        }

        // The caller picks how the event is raised: queued when the scene goes, at once when the
        // program quits.
        if (readingState.CreateReadingEndedEvent(this, IsEpisodeFinished) is { } ended)
        {
            raise(ended);
        }
    }
}
