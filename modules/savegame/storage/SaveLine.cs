namespace Vestrel.Savegame;

/// <summary>The hash and stamp of the last copy of a file that the device had in common with the server.</summary>
public readonly record struct SaveBase(string Hash, long Stamp);

/// <summary>
/// The last line of a file on the device: the time of its save, then its base ("-" for none). A file of an older build ends with
/// the time alone, and has no base.
/// </summary>
public static class SaveLine
{
    private const string NoBase = "-";

    /// <param name="sent">A later copy sent to the server and not yet answered for, which the server's copy may turn out to be.</param>
    public static string Join(string text, long savedAt, SaveBase? fileBase, SaveBase? sent = null) => (fileBase, sent) switch
    {
        ({ } known, { } pending) when pending.Stamp > known.Stamp => string.Create(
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
            [_] or [_, NoBase] => (text, savedAt, null),
            [_, var stamp, var hash, ..] when parts.Length is 3 or 5
                && long.TryParse(stamp, NumberStyles.None, CultureInfo.InvariantCulture, out var baseStamp)
                && IsHash(hash) => (text, savedAt, new SaveBase(hash, baseStamp)),
            _ => (stored, 0, null),
        };
    }

    private static bool IsHash(string text) => text.Length == 40 && text.All(char.IsAsciiHexDigitLower);
}
