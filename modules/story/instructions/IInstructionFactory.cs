namespace Vestrel.Story;

public interface IInstructionFactory
{
    /// <summary>A new instruction of the kind that the type key names, not yet decoded.</summary>
    Instruction CreateInstruction(string? type);

    /// <summary>A new instruction decoded from one entry's text; null when the text is not a JSON object.</summary>
    Instruction? CreateInstructionFromData(string? data);
}
