namespace Vestrel.Story;

/// <summary>Parses conversation files, which are JSON arrays of instructions, on a worker.</summary>
public static class ConversationParserExtensions
{
    /// <summary>Each entry's compact text by its id; null when the text is no JSON array. Two entries with one id fail the task.</summary>
    public static Task<OrderedDictionary<int, string>?> ParseConversationToDictionary(
        this string? conversationFileContent) => Workers.Run(() =>
    {
        if (ParseEntries(conversationFileContent, entry => (entry["id"].AsInt, entry.ToString())) is not { } entries)
        {
            return null;
        }

        var instructions = new OrderedDictionary<int, string>();
        foreach (var (id, text) in entries)
        {
            instructions.Add(id, text);
        }

        return instructions;
    });

    /// <summary>The instructions in file order, with null for each entry that cannot be decoded.</summary>
    public static Task<List<Instruction?>> ParseConversationToInstructionList(
        this string? conversationFileContent, IInstructionFactory instructionFactory) => Workers.Run(() =>
    {
        JsonArray elements = [.. ParseEntries(conversationFileContent, entry => entry) ?? []];
        var entries = new JsonDecoder(elements);
        return Enumerable.Range(0, entries.RootNode.Count).Select(index => instructionFactory.DecodeElement(entries, index)).ToList();
    });

    private static List<T>? ParseEntries<T>(string? text, Func<JsonNode, T> convert)
    {
        try
        {
            return JsonNode.ParseElements(text ?? "", convert);
        }
        catch (JsonFormatException exception)
        {
            Log.Warning($"A conversation file is not valid JSON: {exception.Message}");
            return null;
        }
    }
}
