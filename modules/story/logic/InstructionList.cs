/*
 * Decodes a JSON array into instructions through the factory, stopping at the first element that
 * fails. A caller must check Instructions as well as the result, because a JSON node that is not
 * an array yields true and leaves Instructions null.
 */
namespace Vestrel.Story.Extensions;

/// <summary>Whole instructions held inside another one.</summary>
public sealed class InstructionList(IInstructionFactory instructionFactory) : IDecodable
{
    /// <summary>Null until an array has been decoded.</summary>
    public List<Instruction>? Instructions { get; private set; }

    public string? Error { get; private set; }

    public bool Decode(IDecoder coder)
    {
        if (coder is not JsonDecoder { CurrentNode: JsonArray elements } array)
        {
            return coder is JsonDecoder;
        }

        Instructions = [];
        for (var index = 0; index < elements.Count; index++)
        {
            if (instructionFactory.DecodeElement(array, index) is not { } instruction)
            {
                // The elements before this one stay in Instructions, so after a false result the
                // list is only partial.
                Error = $"Error while decoding instruction {elements[index]["type"].AsText} at index {index}.";
                return false;
            }

            Instructions.Add(instruction);
        }

        return true;
    }
}
