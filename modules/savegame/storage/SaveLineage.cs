namespace Vestrel.Savegame;

/// <summary>
/// The list of copies seen that the builds before versions sent inside a copy, as its first member, "~seen", by the hashes of their
/// texts, newest first. The storage reads such a copy as one of unknown lineage, without the list (see <see cref="SaveVersion"/>);
/// this builds and reads the list as those builds did, for whatever must still make or take apart a copy of theirs.
/// </summary>
public static class SaveLineage
{
    /// <summary>How many copies a copy of those builds remembered having seen.</summary>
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
