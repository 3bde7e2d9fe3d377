namespace Vestrel.Savegame;

/// <summary>
/// What a copy of a file has seen: the copies that it descends from, or that the player kept it over, by their hashes, newest first.
/// A copy that has seen another holds everything the other held that the player kept, so a device whose copy the server's has seen
/// loses nothing by taking it. The list travels inside the copy sent to the server, as the first member of the JSON object, so that
/// every device that reads the copy knows it, and a reader that knows nothing of it passes over it. The hash of a copy is always that
/// of its text without it. A text that is not a JSON object goes without one, and counts as having seen nothing.
/// </summary>
public static class SaveLineage
{
    /// <summary>How many copies a copy remembers having seen, about an hour of backups: past that, a device is asked rather than told.</summary>
    public const int Longest = 64;

    private const string Opening = "{\"~seen\":\"";

    /// <summary>The copy as it goes to the server: <paramref name="text"/> saying that it has seen <paramref name="seen"/>.</summary>
    public static string Wrap(string text, IReadOnlyList<string> seen)
    {
        if (seen.Count == 0 || !text.StartsWith('{') || text.StartsWith(Opening, StringComparison.Ordinal))
        {
            return text;
        }

        var rest = text[1..];
        var separator = rest.TrimStart().StartsWith('}') ? "" : ",";
        return $"{Opening}{string.Join(' ', seen)}\"{separator}{rest}";
    }

    /// <summary>A copy from the server as the text that was saved and the copies that it has seen; nothing seen if it says none.</summary>
    public static (string Text, IReadOnlyList<string> Seen) Split(string copy)
    {
        var end = copy.StartsWith(Opening, StringComparison.Ordinal) ? copy.IndexOf('"', Opening.Length) : -1;
        if (end < 0 || copy[Opening.Length..end].Split(' ') is not { } seen || !seen.All(SaveLine.IsHash))
        {
            return (copy, []);
        }

        var rest = copy[(end + 1)..];
        return rest.StartsWith(',') ? ("{" + rest[1..], seen)
            : rest.TrimStart().StartsWith('}') ? ("{" + rest, seen)
            : (copy, []);
    }

    /// <summary>What a copy that has seen <paramref name="newest"/>, and all that it had seen, has seen.</summary>
    public static IReadOnlyList<string> After(string newest, IEnumerable<string> older) =>
        [.. older.Prepend(newest).Distinct().Take(Longest)];
}
