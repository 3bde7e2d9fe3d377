/*
 * Starts its nested instructions in one go and counts down as each reports back, finishing at
 * zero. Silent passing, undoing and interrupting are handed on to the children. Their own next ids
 * are not followed; the conversation goes on from this instruction's NextId.
 */
namespace Vestrel.Story.Extensions;

/// <summary>Runs its nested instructions side by side, and finishes with the last of them.</summary>
[Instruction("spawn_e")]
public sealed class SpawnInstruction(IInstructionFactory instructionFactory) : Instruction
{
    private static readonly GameLogger Logger = StoryLog.For<SpawnInstruction>();

    private List<Instruction> _instructions = [];
    private int _remainingInstructionCount;

    private IEnumerable<Instruction> Unfinished => _instructions.Where(instruction => !instruction.IsFinished);

    public override bool Decode(IDecoder decoder)
    {
        var hasType = base.Decode(decoder);
        var list = new InstructionList(instructionFactory);
        var decoded = decoder.Get("instructions", ref list);
        if (decoded && list.Instructions is { } instructions)
        {
            _instructions = instructions;
        }
        else
        {
            Logger.LogError("The \"spawn\" instruction {0} has no usable list of instructions. {1}", Id, list.Error);
        }

        return hasType && decoded;
    }

    public override void SilentExecute(IConversationContext context, bool isRetracing)
    {
        // When a running spawn is fast-forwarded, its finished children have had their effect
        // already. In a newly made one none has finished, so all are passed.
        foreach (var instruction in Unfinished)
        {
            instruction.SilentExecute(context, isRetracing);
        }
    }

    public override void Undo(IConversationContext context) => _instructions.ForEach(instruction => instruction.Undo(context));

    public override void Interrupt()
    {
        // Marks this instruction first, so that a child finishing during the loop cannot finish an
        // interrupted spawn.
        base.Interrupt();
        foreach (var instruction in Unfinished)
        {
            instruction.Interrupt();
        }
    }

    protected override void Execute(IConversationContext context)
    {
        // The full count stands before any child starts, because a child may finish inside Start:
        // of three, two that finish at once leave 1, and only the last brings it to 0.
        _remainingInstructionCount = _instructions.Count;
        if (_remainingInstructionCount == 0)
        {
            Finish();
        }

        _instructions.ForEach(instruction => instruction.Start(context, OnInstructionFinished));
    }

    private void OnInstructionFinished(Instruction instruction)
    {
        if (--_remainingInstructionCount == 0)
        {
            Finish();
        }
    }
}
