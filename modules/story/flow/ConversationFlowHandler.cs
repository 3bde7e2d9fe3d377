/*
 * Drives a conversation by a loop of callbacks: Run prepares and retraces, then ScheduleNextStep
 * queues Next, which starts an instruction whose finish queues Next again. Jumps break into that
 * loop: TryTakeOver cancels the queued step and disowns the running instruction, the walker passes
 * or undoes instructions, WaitForScene holds further jumps off, and play goes on from the new
 * place. The walker and its context exist only after a successful load, so Next and Finish throw
 * before that. Finish drops the subscriptions and IsFinished is not set back, so one instance
 * plays one conversation to its end.
 */
using System.Diagnostics.CodeAnalysis;

namespace Vestrel.Story;

/// <summary>
/// The interpreter. It loads a conversation, retraces the saved progress silently, and then starts one instruction a frame until none
/// follows. It shows nothing and stores nothing itself.
/// </summary>
public sealed class ConversationFlowHandler
{
    private const string NoRewindTypeMessage = "Can not rewind to an instruction without a specified type.";

    private static readonly GameLogger Logger = StoryLog.For<ConversationFlowHandler>();

    private readonly IConversationReader _reader;
    private readonly IConversationStatesHandler _states;
    private readonly IConversationContextProvider _contextProvider;
    private readonly IConversationLoader _loader;
    private readonly IEventScheduler _scheduler;
    private readonly IInstructionFactory _factory;
    /// <summary>
    /// May be absent, and may return no task; in both cases the wait for the scene is over at once.
    /// </summary>
    private readonly IPostSilentExecutionHandler? _postSilentHandler;
    private readonly string[] _blockingTypes;
    /// <summary>
    /// Kept so that Finish can end them and a later request no longer reaches this instance.
    /// </summary>
    private readonly List<IEventSubscription> _controlSubscriptions = [];

    private ConversationWalker? _walker;
    /// <summary>
    /// The queued call of Next. ScheduleNextStep replaces it and a jump cancels it, so that no two
    /// steps are pending together.
    /// </summary>
    private Routine? _nextStep;
    /// <summary>
    /// Tells the reader, when the conversation finishes, whether the end was reached by a jump on
    /// request.
    /// </summary>
    private bool _isSkipped;
    private bool _isSceneCatchingUp;

    /// <summary>The one instruction whose finish counts: one that was passed or undone may still have an animation running.</summary>
    private Instruction? _awaitedInstruction;

    public ConversationFlowHandler(
        IConversationReader reader,
        IConversationStatesHandler conversationStatesHandler,
        IConversationContextProvider conversationContextProvider,
        IConversationLoader conversationLoader,
        IEventScheduler eventScheduler,
        IInstructionFactory instructionFactory,
        IPostSilentExecutionHandler? postSilentExecutionHandler = null,
        string[]? blockedInstructionTypes = null)
    {
        _reader = reader;
        _states = conversationStatesHandler;
        _contextProvider = conversationContextProvider;
        _loader = conversationLoader;
        _scheduler = eventScheduler;
        _factory = instructionFactory;
        _postSilentHandler = postSilentExecutionHandler;
        _blockingTypes = blockedInstructionTypes ?? ["choice"];

        if (Runtime.IsDebug)
        {
            _controlSubscriptions.Add(_scheduler.Subscribe<BackTrackConversation>(OnBackTrackRequested));
        }

        _controlSubscriptions.Add(_scheduler.Subscribe<ForwardConversation>(OnForwardRequested));
        _controlSubscriptions.Add(_scheduler.Subscribe<SkipConversation>(OnSkipRequested));
    }

    /// <summary>
    /// Raised once the reader's closing task is done, just before the ConversationFinishedEvent.
    /// </summary>
    public event Action? OnConversationFinished;

    /// <summary>Null until a conversation's file has been loaded.</summary>
    public IConversationContext? ConversationContext => _walker?.Context;

    /// <summary>The instruction last started or passed silently.</summary>
    public Instruction? CurrentInstruction { get; private set; }

    /// <summary>
    /// Set by Finish and by Stop; from then on jumps, Pause and Resume do nothing.
    /// </summary>
    public bool IsFinished { get; private set; }

    public bool IsStarting { get; private set; }

    /// <summary>
    /// False when there is no current instruction, which is what lets Next start the first one.
    /// </summary>
    public bool IsExecutingInstruction => CurrentInstruction is { IsFinished: false };

    /// <summary>While the scene catches up with a silent pass, nothing else may pass or undo instructions.</summary>
    public bool IsSceneCatchingUp => _isSceneCatchingUp;

    public bool IsCurrentInstructionBlocking => CurrentInstruction is { } current && IsOneOf(_blockingTypes, current);

    private ConversationWalker Walker => _walker ?? throw new InvalidOperationException("No conversation has been prepared.");

    private IConversationContext Context => Walker.Context;

    /// <summary>Starts or resumes a conversation. When its file cannot be loaded, nothing starts and the progress stays as it is.</summary>
    public async Task Run(int conversationId)
    {
        if (!_states.CanStartConversation(conversationId))
        {
            Logger.LogError("Can not start conversation {0}.", conversationId);
            return;
        }

        IsStarting = true;
        if (!await PrepareConversation(conversationId))
        {
            return;
        }

        CurrentInstruction = null;
        Logger.LogInfo("Running conversation {0}", Context.ConversationId);
        _states.OnConversationStart(conversationId);
        // The reader is awaited before the retrace, so the silent pass does not begin while it is
        // still starting up. A null task counts as done.
        await (_reader.StartConversation(Context) ?? Task.CompletedTask);
        await Retrace();

        // Pause asks for this status, so it has no effect on the conversation before the retrace
        // is over.
        Context.ConversationStatus = ConversationStatus.InProgress;
        // The step runs in the next frame, so listeners of the started event raised below are
        // called before the first instruction starts.
        ScheduleNextStep();
        _scheduler.CallEvent(new ConversationStartedEvent(this));
        IsStarting = false;
    }

    public Task RunFromBeginning(int conversationId)
    {
        // The reset comes first, so that Run checks and retraces the conversation with its
        // progress already cleared.
        _states.ResetConversation(conversationId);
        return Run(conversationId);
    }

    /// <summary>Starts the next instruction or ends the conversation, unless the current instruction is still running.</summary>
    public void Next()
    {
        if (IsFinished)
        {
            Logger.LogError("Tried to call Next() on finished conversation: {0}", ConversationContext?.ConversationId);
        }
        else if (!IsExecutingInstruction)
        {
            // CurrentInstruction is null after Run's preparation and after a retrace, so After
            // must also find the way on without a predecessor. A null answer ends the
            // conversation.
            ExecuteOrFinish(Walker.Instructions.After(CurrentInstruction));
        }
    }

    public void Finish()
    {
        Logger.LogInfo("Finishing conversation {0}.", Context.ConversationId);
        _states.OnConversationFinished(Context.ConversationId);
        Context.ConversationStatus = ConversationStatus.Finished;
        // The flag _isSkipped is read before the first wait in there, so clearing it below does
        // not change what the reader is told. If the reader's task is already complete, listeners
        // are called within this line, before IsFinished is set.
        AnnounceFinished(Context.ConversationId).Forget();

        _controlSubscriptions.ForEach(_scheduler.Unsubscribe);
        _controlSubscriptions.Clear();
        _isSkipped = false;
        IsFinished = true;
    }

    /// <summary>
    /// Interrupts the running instruction but leaves the status alone. The owner marks the context
    /// as paused after this call, since the check needs InProgress.
    /// </summary>
    public void Pause()
    {
        if (!IsFinished && ConversationContext?.ConversationStatus == ConversationStatus.InProgress && IsExecutingInstruction)
        {
            CurrentInstruction?.Interrupt();
        }
    }

    /// <summary>Goes on with a conversation whose context its owner has marked as paused.</summary>
    public void Resume()
    {
        if (!IsFinished && ConversationContext?.ConversationStatus == ConversationStatus.Paused)
        {
            Context.ConversationStatus = ConversationStatus.InProgress;
            // Next goes on only if the interrupted instruction counts as finished by then.
            ScheduleNextStep();
        }
    }

    /// <summary>
    /// Unlike Finish, this records no end with the states handler and announces nothing.
    /// </summary>
    public void Stop()
    {
        Pause();
        IsFinished = true;
    }

    /// <summary>
    /// Clears the stored progress and the completed ids, but does not itself set the context's
    /// CurrentInstructionId.
    /// </summary>
    public void ResetConversation()
    {
        if (ConversationContext is { } context)
        {
            _states.ResetConversation(context.ConversationId);
            context.CompletedInstructionsIds.Clear();
        }

        CurrentInstruction = null;
    }

    /// <summary>Passes silently to the next instruction of one of the types and shows it; without one, to the end.</summary>
    public void FastForwardTo(string[] instructionTypes)
    {
        if (instructionTypes.Length == 0)
        {
            Logger.LogError("Can not fast forward to an instruction without a specified type.");
            return;
        }

        FastForwardUntilCondition(instruction => IsOneOf(instructionTypes, instruction)).Forget();
    }

    public void FastForwardTo(int instructionId)
    {
        if (instructionId == Instruction.NoInstructionId)
        {
            Logger.LogError("Can not fast forward to an instruction without a specified id.");
            return;
        }

        // If the walk meets no instruction with this id, it runs to the end and the conversation
        // finishes.
        FastForwardUntilCondition(instruction => instruction.Id == instructionId).Forget();
    }

    /// <summary>Passes silently to the end. Instructions of the ignored types are neither applied nor recorded.</summary>
    public void FinishConversation(HashSet<string> ignoreInstructionTypes) =>
        FastForwardUntilCondition(_ => false, isIgnored: instruction => IsOneOf(ignoreInstructionTypes, instruction)).Forget();

    /// <summary>Undoes back to an earlier instruction and shows it again, relying on the undo steps alone to restore the scene.</summary>
    public void RewindTo(string[] instructionTypes, bool rewindOneInstructionBack)
    {
        if (instructionTypes.Length == 0 && !rewindOneInstructionBack)
        {
            Logger.LogError(NoRewindTypeMessage);
            return;
        }

        // With rewindOneInstructionBack the first instruction offered is the target, whatever its
        // type.
        UndoAndExecute(instruction => rewindOneInstructionBack || IsEarlierOneOf(instructionTypes, instruction)).Forget();
    }

    /// <summary>Undoes back to an earlier instruction of a stopping type, and rebuilds the scene from all that came before it.</summary>
    public void RewindToUsingFastForward(
        string[] stoppingInstructionTypes, string[] skippingInstructionTypes, bool rewindOneInstructionBack)
    {
        if (stoppingInstructionTypes.Length == 0 && !rewindOneInstructionBack)
        {
            Logger.LogError(NoRewindTypeMessage);
            return;
        }

        UndoAndRetrace(instruction => IsEarlierOneOf(stoppingInstructionTypes, instruction)).Forget();
    }

    /// <summary>The same, back to the latest completed instruction that is not of a skipping type.</summary>
    public void RewindToPreviousUsingFastForward(string[] skippingInstructionTypes) =>
        UndoAndRetrace(instruction => !IsOneOf(skippingInstructionTypes, instruction)).Forget();

    /// <summary>
    /// An instruction without a type matches no list.
    /// </summary>
    private static bool IsOneOf(ICollection<string> types, Instruction instruction) =>
        instruction.InstructionType is { } type && types.Contains(type);

    /// <summary>
    /// The current instruction never counts, so going back from a shown choice looks for an earlier
    /// choice instead of stopping at the same one.
    /// </summary>
    private bool IsEarlierOneOf(string[] types, Instruction instruction) =>
        instruction.Id != Context.CurrentInstructionId && IsOneOf(types, instruction);

    private async Task<bool> PrepareConversation(int conversationId)
    {
        var text = await _loader.Load(conversationId);
        // A null text from the loader also ends here, because the parser reads it as an empty
        // text, which is no array. A repeated id does not give null: it throws through Run to its
        // caller.
        if (await text.ParseConversationToDictionary() is not { } instructions)
        {
            Logger.LogError("Could not start conversation {0} - could not load instructions.", conversationId);
            return false;
        }

        var context = _contextProvider.GetContextForConversation(conversationId);
        // The walker must be in place before the check below, because ResetConversation reaches
        // the context through it.
        _walker = new ConversationWalker(context, _states, _factory);
        context.SetInstructionsData(instructions);
        context.NotesHandler.Load(conversationId);

        // A conversation that has not been played yet has no current id, and that is valid.
        var isCurrentKnown = context.CurrentInstructionId == Instruction.NoInstructionId
            || instructions.ContainsKey(context.CurrentInstructionId);
        // One missing id discards the whole progress: with 3 and 8 completed and a file that holds
        // 3 and 9, play starts over.
        if (!isCurrentKnown || !context.CompletedInstructionsIds.TrueForAll(instructions.ContainsKey))
        {
            Logger.LogWarning("Conversation {0} progress references instructions that no longer exist. Resetting.", conversationId);
            ResetConversation();
            // Left as it was, the id could still name an instruction that the file lacks, and the
            // retrace would head for it.
            context.CurrentInstructionId = Instruction.NoInstructionId;
        }

        return true;
    }

    private async Task Retrace()
    {
        if (Walker.RetraceStepsToCurrent())
        {
            await WaitForScene(_postSilentHandler?.HandlePostSilentExecution(Context));
        }
        else
        {
            // The saved progress starts again, and so must the context's, or a later rewind would undo entries the save no longer has.
            ResetConversation();
        }
    }

    private async Task WaitForScene(Task? catchingUp)
    {
        // While this is set, TryTakeOver refuses jumps. The finally block lowers it even when the
        // handler's task fails, or no later jump would get through.
        _isSceneCatchingUp = true;
        try
        {
            await (catchingUp ?? Task.CompletedTask);
        }
        finally
        {
            _isSceneCatchingUp = false;
        }
    }

    private void ScheduleNextStep()
    {
        // The older step is cancelled first, or Next would run twice. On the first call there is
        // none and null is passed.
        _scheduler.UnscheduleRoutine(_nextStep);
        _nextStep = _scheduler.ScheduleNextFrame(Next);
    }

    private void ExecuteOrFinish(Instruction? instruction)
    {
        if (instruction is null)
        {
            Finish();
        }
        else
        {
            ExecuteInstruction(instruction);
        }
    }

    private void ExecuteInstruction(Instruction instruction)
    {
        Context.CurrentInstructionId = instruction.Id;
        // Both are set before Start, because an instruction may finish inside that call, and
        // OnInstructionFinished would ignore one that is not awaited. The next instruction still
        // waits for the next frame, so this one's started event goes out first.
        CurrentInstruction = _awaitedInstruction = instruction;
        instruction.Start(Context, OnInstructionFinished);
        _states.OnInstructionStarted(Context.ConversationId, instruction.Id);
        _scheduler.CallEvent(new ConversationInstructionStartedEvent(this, Context.ConversationId, IsCurrentInstructionBlocking));
    }

    private void OnInstructionFinished(Instruction instruction)
    {
        // Clearing the field makes a second finish of the same instruction count for nothing, so
        // it is recorded once and queues one step.
        if (instruction == _awaitedInstruction)
        {
            _awaitedInstruction = null;
            Walker.RecordCompleted(instruction);
            ScheduleNextStep();
        }
    }

    private async Task AnnounceFinished(int conversationId)
    {
        // Listeners hear of the end only after the reader has closed. If its task fails, neither
        // of the two notices below goes out.
        await (_reader.FinishConversation(_isSkipped) ?? Task.CompletedTask);
        OnConversationFinished?.Invoke();
        EventQueue.CallEvent(new ConversationFinishedEvent(this, conversationId));
    }

    /// <summary>Stops normal play for a jump. A jump during another, or after the end, would apply instructions a second time.</summary>
    private bool TryTakeOver([NotNullWhen(true)] out Instruction? current)
    {
        current = CurrentInstruction;
        if (current is null || IsFinished || _isSceneCatchingUp)
        {
            return false;
        }

        // A step left in the queue would start another instruction a frame later, on top of what
        // the jump does.
        _scheduler.UnscheduleRoutine(_nextStep);
        _awaitedInstruction = null;
        return true;
    }

    private async Task FastForwardUntilCondition(Predicate<Instruction> isStop, Predicate<Instruction>? isIgnored = null)
    {
        // The stop test comes before TryTakeOver, which cancels the queued step: to return after
        // that would leave nothing to carry play on. If the current instruction already matches,
        // nothing moves, so a forward request during a choice stays at that choice.
        if (CurrentInstruction is null || isStop(CurrentInstruction) || !TryTakeOver(out var current))
        {
            return;
        }

        (CurrentInstruction, var stop) = Walker.PassUntil(current, isStop, isIgnored);
        await WaitForScene(_postSilentHandler?.HandlePostSilentExecution(Context));
        // A null stop means that the walk met no match and reached the end, so the conversation
        // finishes.
        ExecuteOrFinish(stop);
    }

    private async Task UndoAndExecute(Predicate<Instruction> isTarget)
    {
        if (TryTakeOver(out var current))
        {
            var target = Walker.UndoUntil(current, isTarget);
            await WaitForScene(_postSilentHandler?.HandlePostUndoExecution(Context));
            // When undoing finds no target, play starts again from the first instruction.
            ExecuteOrFinish(target ?? Walker.Instructions.First());
        }
    }

    private async Task UndoAndRetrace(Predicate<Instruction> isTarget)
    {
        if (TryTakeOver(out var current))
        {
            // The target becomes the place to retrace to; without a target there is no current id,
            // as in a conversation not yet played.
            Context.CurrentInstructionId = Walker.UndoUntil(current, isTarget)?.Id ?? Instruction.NoInstructionId;
            // The old instruction may still be unfinished, and Next would then refuse to start
            // anything.
            CurrentInstruction = null;
            await Retrace();
            ScheduleNextStep();
        }
    }

    private void OnForwardRequested(ForwardConversation request)
    {
        // The flag is up only until FastForwardTo returns, which it does at its first real wait.
        // An end reached within that time is reported to the reader as skipped.
        _isSkipped = true;
        FastForwardTo(_blockingTypes);
        request.CallbackFunction?.Invoke();
        _isSkipped = false;
    }

    private void OnSkipRequested(SkipConversation request)
    {
        // Stays up after this method returns, because the end may come only when the scene has
        // caught up. Finish lowers it.
        _isSkipped = true;
        FastForwardUntilCondition(_ => false).Forget();
        request.CallbackFunction?.Invoke();
    }

    private void OnBackTrackRequested(BackTrackConversation request)
    {
        RewindTo(_blockingTypes, rewindOneInstructionBack: false);
        // Runs even when the rewind was refused, so the sender is not left waiting, and may run
        // before the scene has caught up.
        request.CallbackFunction?.Invoke();
    }
}
