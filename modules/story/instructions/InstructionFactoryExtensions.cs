namespace Vestrel.Story;

public static class InstructionFactoryExtensions
{
    /// <summary>
    /// The usual body of <see cref="IInstructionFactory.CreateInstructionFromData"/>. Missing keys are no reason to refuse.
    /// </summary>
    public static Instruction? CreateAndDecode(this IInstructionFactory factory, string? data)
    {
        if (JsonNode.Parse(data ?? "") is not JsonObject entry)
        {
            return null;
        }

        var decoder = new JsonDecoder(entry);
        var instruction = factory.CreateInstruction(decoder.Read<string>("type"));
        instruction.Decode(decoder);
        return instruction;
    }

    /// <summary>
    /// Decodes one element of the array that the decoder stands in; null when the element lacks a key that its kind needs.
    /// </summary>
    internal static Instruction? DecodeElement(this IInstructionFactory factory, JsonDecoder array, int index)
    {
        var type = array.CurrentNode[index]["type"];
        Instruction? instruction = factory.CreateInstruction(type.IsNull ? null : type.AsText);
        array.Get(index, ref instruction, fallback: null);
        return instruction;
    }
}
