namespace Vestrel.Story;

/// <summary>Parses conversation files, which are JSON arrays of instructions, on a worker.</summary>
public static class ConversationParserExtensions
{
    /// <summary>Each entry's compact text by its id; null when the text is no JSON array. Two entries with one id fail the task.</summary>
    public static Task<OrderedDictionary<int, string>?> ParseConversationToDictionary(
        this string? conversationFileContent) => Workers.Run(() =>
    {
        // The entries go into the map as they are read, without a list of them all beside it: a long episode's list is large.
        var instructions = new OrderedDictionary<int, string>();
        int? repeatedId = null;
        var isArray = TryParseEachEntry(conversationFileContent, (entry, idNode) =>
        {
            var id = idNode.AsInt;
            if (!instructions.TryAdd(id, entry))
            {
                repeatedId ??= id;
            }
        });

        if (isArray && repeatedId is { } repeated)
        {
            // A malformed text counts for more than a repeated id, as when the map was filled only after the whole text was read.
            instructions.Add(repeated, "");
        }

        return isArray ? instructions : null;
    });

    /// <summary>The instructions in file order, with null for each entry that cannot be decoded.</summary>
    public static Task<List<Instruction?>> ParseConversationToInstructionList(
        this string? conversationFileContent, IInstructionFactory instructionFactory) => Workers.Run(() =>
    {
        JsonArray elements = [.. ParseEntries(conversationFileContent, entry => entry) ?? []];
        var entries = new JsonDecoder(elements);
        return Enumerable.Range(0, entries.RootNode.Count).Select(index => instructionFactory.DecodeElement(entries, index)).ToList();
    });

    private static bool TryParseEachEntry(string? text, Action<string, JsonNode> take)
    {
        try
        {
            return JsonNode.ParseEachElementText(text ?? "", "id", take);
        }
        catch (JsonFormatException exception)
        {
            Log.Warning($"A conversation file is not valid JSON: {exception.Message}");
            return false;
        }
    }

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
