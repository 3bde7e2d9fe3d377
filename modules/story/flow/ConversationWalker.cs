namespace Vestrel.Story;

/// <summary>Moves a conversation's progress forward and back without showing anything, keeping the context and the save in step.</summary>
internal sealed class ConversationWalker(IConversationContext context, IConversationStatesHandler states, IInstructionFactory factory)
{
    public IConversationContext Context => context;

    public InstructionSequence Instructions { get; } = new(context, factory);

    public void RecordCompleted(Instruction instruction)
    {
        context.CompletedInstructionsIds.Add(instruction.Id);
        states.OnInstructionFinished(context.ConversationId, instruction.Id);
    }

    /// <summary>Replays what has been completed, oldest first. False when an instruction can no longer be made.</summary>
    public bool RetraceStepsToCurrent()
    {
        if (context.CurrentInstructionId == Instruction.NoInstructionId)
        {
            return true;
        }

        foreach (var id in context.CompletedInstructionsIds)
        {
            if (Instructions.WithId(id) is not { } instruction)
            {
                return false;
            }

            instruction.SilentExecute(context, isRetracing: true);
        }

        return true;
    }

    /// <summary>Passes the current instruction and those after it. There is no stop when the conversation runs out first.</summary>
    public (Instruction LastPassed, Instruction? Stop) PassUntil(
        Instruction current, Predicate<Instruction> isStop, Predicate<Instruction>? isIgnored)
    {
        if (!current.IsFinished)
        {
            RecordCompleted(current);
            current.PrepareFastForward(context);
        }

        var next = Instructions.After(current);
        while (next is not null && !isStop(next))
        {
            context.CurrentInstructionId = next.Id;
            if (isIgnored?.Invoke(next) != true)
            {
                next.SilentExecute(context, isRetracing: false);
                states.OnInstructionStarted(context.ConversationId, next.Id);
                RecordCompleted(next);
            }

            current = next;
            next = Instructions.After(current);
        }

        return (current, next);
    }

    /// <summary>Undoes the current instruction and the completed ones, newest first, up to and including the target.</summary>
    public Instruction? UndoUntil(Instruction current, Predicate<Instruction> isTarget)
    {
        current.PrepareRewind(context);
        var completed = context.CompletedInstructionsIds;
        for (var position = completed.Count - 1; position >= 0; position--)
        {
            var instruction = Instructions.WithId(completed[position]);
            completed.RemoveAt(position);
            states.OnInstructionUndone(context.ConversationId, position);
            instruction?.Undo(context);
            if (instruction is not null && isTarget(instruction))
            {
                return instruction;
            }
        }

        return null;
    }
}
