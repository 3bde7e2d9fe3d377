namespace Vestrel.Savegame;

/// <summary>The hash and stamp of the last copy of a file that the device had in common with the server.</summary>
public readonly record struct SaveBase(string Hash, long Stamp)
{
    /// <summary>
    /// A base that was never written down: the file comes from an older build, whose last line is the time alone, or from a game whose
    /// server forgot it. Whatever the server holds may or may not have seen the file, so no copy replaces it unasked.
    /// </summary>
    public static readonly SaveBase Unknown = new("?", 0);

    public bool IsUnknown => this == Unknown;
}

/// <summary>
/// The last line of a file on the device: the time of its save, then "v" and the version of its copy (see <see cref="SaveVersion"/>),
/// with a "-" before the "v" while the copy is a game begun without the server. The builds before versions wrote instead its base
/// ("-" for none, "?" for one not known), then the copy sent and not yet answered for, if any, and last the copies that the file's had
/// seen, if any, each by its hash, after a "+"; the oldest, the time alone, and their base is not known. Such a line is still read, and
/// written again while the copy has not met the server since.
/// </summary>
public static class SaveLine
{
    private const string NoBase = "-";
    private const string UnknownBase = "?";
    private const char SeenMark = '+';
    private const string VersionMark = "v";

    /// <summary>The line of a copy that carries its version.</summary>
    public static string Join(string text, long savedAt, SaveVersion version, bool isBegunWithoutServer) =>
        string.Create(
            CultureInfo.InvariantCulture, $"{text}\n{savedAt} {(isBegunWithoutServer ? NoBase + " " : "")}{VersionMark} {version}");

    /// <summary>The version that the last line names, and whether the copy is a game begun without the server; nothing for an older line.</summary>
    public static (SaveVersion Version, bool IsBegunWithoutServer)? VersionIn(string stored) =>
        LastLine(stored) switch
        {
            [var savedAt, VersionMark, var version] when IsTime(savedAt) && SaveVersion.Parse(version) is { } known => (known, false),
            [var savedAt, NoBase, VersionMark, var version] when IsTime(savedAt) && SaveVersion.Parse(version) is { } known => (known, true),
            _ => null,
        };

    /// <param name="sent">A copy sent to the server and not yet answered for, which the server's copy may turn out to be.</param>
    /// <param name="seen">The copies that this one had seen, newest first, as the builds before versions kept them.</param>
    public static string Join(string text, long savedAt, SaveBase? fileBase, SaveBase? sent = null, IReadOnlyList<string>? seen = null)
    {
        var line = (fileBase, sent) switch
        {
            ({ IsUnknown: true }, _) => string.Create(CultureInfo.InvariantCulture, $"{savedAt} {UnknownBase}"),
            ({ } known, { } pending) when pending.Hash != known.Hash => string.Create(
                CultureInfo.InvariantCulture, $"{savedAt} {known.Stamp} {known.Hash} {pending.Stamp} {pending.Hash}"),
            ({ } known, _) => string.Create(CultureInfo.InvariantCulture, $"{savedAt} {known.Stamp} {known.Hash}"),
            _ => string.Create(CultureInfo.InvariantCulture, $"{savedAt} {NoBase}"),
        };
        return seen is { Count: > 0 } ? $"{text}\n{line} {SeenMark}{string.Join(',', seen)}" : $"{text}\n{line}";
    }

    /// <summary>The copy sent and not yet answered for that the last line names, if any.</summary>
    public static SaveBase? SentIn(string stored) =>
        LastLine(stored) is [_, _, _, var stamp, var hash] && Split(stored).Base is not null
            && long.TryParse(stamp, NumberStyles.None, CultureInfo.InvariantCulture, out var sentStamp) && IsHash(hash)
            ? new SaveBase(hash, sentStamp)
            : null;

    /// <summary>The copies that the file's has seen, as its last line names them, newest first.</summary>
    public static IReadOnlyList<string> SeenIn(string stored)
    {
        var lineBreak = stored.LastIndexOf('\n');
        var last = stored[(lineBreak + 1)..].Split(' ');
        return lineBreak >= 0 && last.Length > 1 && last[^1] is [SeenMark, .. var hashes] && Split(stored).Timestamp > 0
            ? [.. hashes.Split(',').Where(IsHash)]
            : [];
    }

    public static (string Text, long Timestamp, SaveBase? Base) Split(string stored)
    {
        var lineBreak = stored.LastIndexOf('\n');
        var parts = LastLine(stored);
        if (!long.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var savedAt) || savedAt <= 0)
        {
            return (stored, 0, null);
        }

        var text = stored[..Math.Max(lineBreak, 0)];
        return parts switch
        {
            [_, VersionMark, _] or [_, NoBase, VersionMark, _] when VersionIn(stored) is not null => (text, savedAt, null),
            [_] or [_, UnknownBase] => (text, savedAt, SaveBase.Unknown),
            [_, NoBase] => (text, savedAt, null),
            [_, var stamp, var hash, ..] when parts.Length is 3 or 5
                && long.TryParse(stamp, NumberStyles.None, CultureInfo.InvariantCulture, out var baseStamp)
                && IsHash(hash) => (text, savedAt, new SaveBase(hash, baseStamp)),
            _ => (stored, 0, null),
        };
    }

    // The words of the last line, without the copies seen.
    private static string[] LastLine(string stored)
    {
        var parts = stored[(stored.LastIndexOf('\n') + 1)..].Split(' ');
        return parts.Length > 1 && parts[^1].StartsWith(SeenMark) ? parts[..^1] : parts;
    }

    private static bool IsTime(string text) => long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var time) && time > 0;

    internal static bool IsHash(string text) => text.Length == 40 && text.All(char.IsAsciiHexDigitLower);
}
