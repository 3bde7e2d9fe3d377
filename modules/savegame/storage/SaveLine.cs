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
/// The last line of a file on the device: the time of its save, then its base ("-" for none, "?" for one not known). A file of an
/// older build ends with the time alone, and its base is not known.
/// </summary>
public static class SaveLine
{
    private const string NoBase = "-";
    private const string UnknownBase = "?";

    /// <param name="sent">A copy sent to the server and not yet answered for, which the server's copy may turn out to be.</param>
    public static string Join(string text, long savedAt, SaveBase? fileBase, SaveBase? sent = null) => (fileBase, sent) switch
    {
        ({ IsUnknown: true }, _) => string.Create(CultureInfo.InvariantCulture, $"{text}\n{savedAt} {UnknownBase}"),
        ({ } known, { } pending) when pending.Hash != known.Hash => string.Create(
            CultureInfo.InvariantCulture, $"{text}\n{savedAt} {known.Stamp} {known.Hash} {pending.Stamp} {pending.Hash}"),
        ({ } known, _) => string.Create(CultureInfo.InvariantCulture, $"{text}\n{savedAt} {known.Stamp} {known.Hash}"),
        _ => string.Create(CultureInfo.InvariantCulture, $"{text}\n{savedAt} {NoBase}"),
    };

    /// <summary>The copy sent and not yet answered for that the last line names, if any.</summary>
    public static SaveBase? SentIn(string stored) =>
        stored[(stored.LastIndexOf('\n') + 1)..].Split(' ') is [_, _, _, var stamp, var hash] && Split(stored).Base is not null
            && long.TryParse(stamp, NumberStyles.None, CultureInfo.InvariantCulture, out var sentStamp) && IsHash(hash)
            ? new SaveBase(hash, sentStamp)
            : null;

    public static (string Text, long Timestamp, SaveBase? Base) Split(string stored)
    {
        var lineBreak = stored.LastIndexOf('\n');
        var parts = stored[(lineBreak + 1)..].Split(' ');
        if (!long.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var savedAt) || savedAt <= 0)
        {
            return (stored, 0, null);
        }

        var text = stored[..Math.Max(lineBreak, 0)];
        return parts switch
        {
            [_] or [_, UnknownBase] => (text, savedAt, SaveBase.Unknown),
            [_, NoBase] => (text, savedAt, null),
            [_, var stamp, var hash, ..] when parts.Length is 3 or 5
                && long.TryParse(stamp, NumberStyles.None, CultureInfo.InvariantCulture, out var baseStamp)
                && IsHash(hash) => (text, savedAt, new SaveBase(hash, baseStamp)),
            _ => (stored, 0, null),
        };
    }

    private static bool IsHash(string text) => text.Length == 40 && text.All(char.IsAsciiHexDigitLower);
}
