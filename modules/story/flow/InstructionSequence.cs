namespace Vestrel.Story;

/// <summary>Makes the instructions of one conversation from their texts, and knows which follows which.</summary>
internal sealed class InstructionSequence(IConversationContext context, IInstructionFactory factory)
{
    private static readonly GameLogger Logger = StoryLog.For<ConversationFlowHandler>();

    // The map finds a position only by searching, which would make a long silent pass quadratic.
    private readonly Dictionary<int, int> _positions = [];

    private OrderedDictionary<int, string> Entries => context.InstructionsData;

    public Instruction? First() => AtPosition(0);

    /// <summary>Logs an error when the id names no usable entry.</summary>
    public Instruction? WithId(int id)
    {
        var instruction = Entries.TryGetValue(id, out var text) ? factory.CreateInstructionFromData(text) : null;
        if (instruction is null)
        {
            ReportInvalid(id);
        }

        return instruction;
    }

    /// <summary>What runs after an instruction or, without one, where the context stands. Null at the end.</summary>
    public Instruction? After(Instruction? current)
    {
        var id = current?.NextId ?? context.CurrentInstructionId;
        if (id != Instruction.NoInstructionId)
        {
            if (Entries.TryGetValue(id, out var text))
            {
                return factory.CreateInstructionFromData(text);
            }

            ReportInvalid(id);
        }
        else if (current is null)
        {
            return First();
        }

        return AtPosition(PositionOf(context.CurrentInstructionId) + 1);
    }

    private Instruction? AtPosition(int position) =>
        position < Entries.Count ? factory.CreateInstructionFromData(Entries.GetItem(position).Value) : null;

    private int PositionOf(int id)
    {
        // A reader may append entries after the file was parsed.
        for (var position = _positions.Count; position < Entries.Count; position++)
        {
            _positions[Entries.GetItem(position).Key] = position;
        }

        return _positions.GetValueOrDefault(id, -1);
    }

    private void ReportInvalid(int id) => Logger.LogError("Instruction id {0} not valid for conversation {1}.", id, context.ConversationId);
}
