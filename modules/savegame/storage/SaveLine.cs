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

    public static string Join(string text, long savedAt, SaveBase? fileBase) => fileBase is { } known
        ? string.Create(CultureInfo.InvariantCulture, $"{text}\n{savedAt} {known.Stamp} {known.Hash}")
        : string.Create(CultureInfo.InvariantCulture, $"{text}\n{savedAt} {NoBase}");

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
            [_, var stamp, var hash] when long.TryParse(stamp, NumberStyles.None, CultureInfo.InvariantCulture, out var baseStamp)
                && hash.Length == 40 && hash.All(char.IsAsciiHexDigitLower) => (text, savedAt, new SaveBase(hash, baseStamp)),
            _ => (stored, 0, null),
        };
    }
}
