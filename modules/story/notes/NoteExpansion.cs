namespace Vestrel.Story;

internal static class NoteExpansion
{
    /// <summary>Inside a key's own value a reference to that key stays as written: a player may well be named "[playerName]".</summary>
    public static string Expand(string text, Dictionary<string, string> notes)
    {
        // Where each value that is still being scanned ends, counted from the end of the text, which replacements before it leave alone.
        List<(string Key, int TailLength)> unfolding = [];
        var position = 0;
        while (text.IndexOf('[', position) is >= 0 and var open && text.IndexOf(']', open) is >= 0 and var close)
        {
            unfolding.RemoveAll(value => text.Length - value.TailLength <= open);
            var key = text[(open + 1)..close];
            if (!notes.TryGetValue(key, out var replacement) || unfolding.Exists(value => value.Key == key))
            {
                position = open + 1;
                continue;
            }

            var tail = text[(close + 1)..];
            unfolding = [.. unfolding.Select(value => (value.Key, Math.Min(value.TailLength, tail.Length))), (key, tail.Length)];
            text = text[..open] + replacement + tail;
            position = open;
        }

        return text;
    }
}
