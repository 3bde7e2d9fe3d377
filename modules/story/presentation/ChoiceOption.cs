/*
 * Holds an option's text and the id of the instruction it leads to; decoding succeeds only with a
 * text.
 */
namespace Vestrel.Story.Extensions;

public class ChoiceOption(int nextInstructionId, string? text) : IChoiceOption, IDecodable
{
    public ChoiceOption()
        : this(Instruction.NoInstructionId, null)
    {
    }

    public int Next { get; private set; } = nextInstructionId;

    public string? Text { get; set; } = text;

    public virtual bool Decode(IDecoder coder)
    {
        Text = coder.Read<string>("text");
        // Zero, which is also the fallback for a missing entry, becomes NoInstructionId.
        Next = coder.Read("next", 0) is not 0 and var next ? next : Instruction.NoInstructionId;
        return Text is not null;
    }
}
