/*
 * Formats, parses, recases, hashes and compares text, keeping no state between calls. SmartFormat
 * takes the longest path: NumberPlaceholders turns named placeholders into numbered ones and
 * appends their values behind the positional arguments, then string.Format fills the result. The
 * casing helpers pass different patterns to UpperCaseMatches. CompareVersion and CompareVersions
 * read parts leniently through PartOrZero, while CompareGameVersions parses them strictly. Number
 * grouping and SmartFormat follow the current culture; clocks, ordinals and version parts are
 * culture-invariant.
 */
using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;
using System.Text.RegularExpressions;

namespace Vestrel.Core;

public static class StringUtility
{
    private const int SecondsPerMinute = 60;
    private const int SecondsPerHour = 3600;
    private const string ThousandsFormat = "#,0";
    /// <summary>
    /// The lookahead spares a single letter followed by a space, so "a gold coin" becomes "a Gold
    /// Coin".
    /// </summary>
    private const string WordStartPattern = @"(\b[a-z](?!\s))";
    /// <summary>
    /// An underscore counts as a word character, so \b finds no boundary after it; the second
    /// alternative is what catches the g in "daily_gold".
    /// </summary>
    private const string SnakePattern = @"((\b|_)[a-z](?!\s))";
    /// <summary>
    /// The first branch stops one capital short, leaving that capital to start the next word:
    /// "myHTTPServer" splits into "my HTTP Server". \B keeps a capital that begins a word from
    /// getting a space.
    /// </summary>
    private const string SplitPattern = @"(\B[A-Z]+?(?=[A-Z][^A-Z])|\B[A-Z]+?(?=[^A-Z]))";

    // The "open" stack makes the closing run exactly as long as the opening one.
    private static readonly Regex Placeholder = new(
        @"(?:(?<open>\{)+(?<name>[^{}]+)(?<-open>\})+|(?<open>\[)+(?<name>[^\[\]]+)(?<-open>\])+|(?<open><)+(?<name>[^<>]+)(?<-open>>)+)"
        + "(?(open)(?!))");

    /// <summary>
    /// The index is the exponent: PowersOf10[3] is 1000, and the last index is 6.
    /// </summary>
    public static IReadOnlyList<int> PowersOf10 { get; } = [1, 10, 100, 1000, 10000, 100000, 1000000];

    public static DateTime Epoch => DateTime.UnixEpoch;

    public static string SHA1Hash(this string inputData, bool lowercase = true) =>
        ToHex(SHA1.HashData(Encoding.UTF8.GetBytes(inputData)), lowercase);

    public static string MD5Hash(this string inputData, bool lowercase = true) =>
        ToHex(MD5.HashData(Encoding.UTF8.GetBytes(inputData)), lowercase);

    /// <summary>The gzip stream of the text's UTF-8 bytes.</summary>
    public static byte[] CompressString(this string str)
    {
        using var compressed = new MemoryStream();
        // The inner block must close before ToArray, because disposing the gzip stream writes its
        // last data and trailer. ToArray still works although that also closes the memory stream.
        using (var gzip = new GZipStream(compressed, CompressionMode.Compress))
        {
            gzip.Write(Encoding.UTF8.GetBytes(str));
        }

        return compressed.ToArray();
    }

    /// <summary>
    /// Composite formatting that also fills {name}, [name] and &lt;name&gt;. Other names, rich-text tags among them, stay.
    /// </summary>
    [return: System.Diagnostics.CodeAnalysis.NotNullIfNotNull(nameof(format))]
    public static string? SmartFormat(
        this string? format, IEnumerable<KeyValuePair<string, object>>? namedArguments = null, params object?[]? arguments)
    {
        if (string.IsNullOrEmpty(format))
        {
            return format;
        }

        // Positional arguments keep their indexes, since named values are only ever appended after
        // them.
        var values = new List<object?>(arguments ?? []);
        // With one positional argument and a value for gold, "{0} has {gold}" becomes "{0} has
        // {1}". A name given twice makes ToDictionary throw.
        var positional = namedArguments is null ? format : NumberPlaceholders(format, namedArguments.ToDictionary(), values);
        return string.Format(CultureInfo.CurrentCulture, positional, values.ToArray());
    }

    public static string ToThousandsString(this int number) => ToThousandsString((long)number);

    public static string ToThousandsString(this long number) => number.ToString(ThousandsFormat, CultureInfo.CurrentCulture);

    public static string ToTimeString(this int time, bool ignoreZeroHours = true) => ToTimeString((long)time, ignoreZeroHours);

    /// <summary>Seconds as 1:02:05, or as 00:59 under an hour.</summary>
    public static string ToTimeString(this long time, bool ignoreZeroHours = true)
    {
        // For 3725 this gives 1 hour, 125 / 60 = 2 minutes and 5 seconds. Hours don't roll over
        // into days, so 90000 reads 25:00:00.
        var (hours, minutes, seconds) = (time / SecondsPerHour, time % SecondsPerHour / SecondsPerMinute, time % SecondsPerMinute);
        var clock = string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}", minutes, seconds);
        // With ignoreZeroHours false, 59 seconds read 0:00:59 instead of 00:59.
        return hours <= 0 && ignoreZeroHours ? clock : FormattableString.Invariant($"{hours}:{clock}");
    }

    public static string ToOrdinal(this int number)
    {
        // The last two digits are tested first, because 11, 12 and 13 break the last-digit rule:
        // 112 gives 112th, while 22 gives 22nd.
        var format = (number % 100, number % 10) switch
        {
            (11 or 12 or 13, _) => "{0}th",
            (_, 1) => "{0}st",
            (_, 2) => "{0}nd",
            (_, 3) => "{0}rd",
            _ => "{0}th",
        };

        return string.Format(CultureInfo.InvariantCulture, format, number);
    }

    public static string ToColoredString(this bool value) => ToColoredBoolString(value, value);

    /// <summary>
    /// The flag picks only the colour; the text comes from the value, so the two may be unrelated.
    /// </summary>
    public static string ToColoredBoolString<T>(this T value, bool isTrue) =>
        string.Format(CultureInfo.InvariantCulture, "<color={0}>{1}</color>", isTrue ? "lime" : "red", value);

    /// <summary>
    /// Null or empty text yields an empty string rather than a pair of tags around nothing.
    /// </summary>
    public static string AddColorToString(this string? value, Color color) =>
        string.IsNullOrEmpty(value) ? "" : $"<color={color.ToHex()}>{value}</color>";

    /// <summary>The Unix time of the UTC midnight that starts a date written day-month-year.</summary>
    public static double ConvertToTimestamp(this string dateString) =>
        (DateTime.ParseExact(dateString, "dd-MM-yyyy", CultureInfo.InvariantCulture) - Epoch).TotalSeconds;

    /// <summary>
    /// Raises the first letter of each word, but ToTitleCase leaves words wholly in capitals alone:
    /// "hello NASA team" gives "Hello NASA Team".
    /// </summary>
    public static string Capitalize(this string src) => CultureInfo.CurrentCulture.TextInfo.ToTitleCase(src);

    /// <summary>
    /// Arms are tried in order, so the "es" ending has to stand before the plain "s" that would
    /// also match it. "bus" gives "buses" and "city" gives "cities".
    /// </summary>
    public static string Pluralize(this string singular) => singular switch
    {
        [.., 'e', 's'] => singular + "s",
        [.., 's'] => singular + "es",
        [.., 'f'] => singular.TrimEnd('f') + "es",
        [.., 'y'] => singular.TrimEnd('y') + "ies",
        _ => singular + "s",
    };

    /// <summary>
    /// Only letters change; spaces stay where they are.
    /// </summary>
    public static string ToPascalCase(this string input) => UpperCaseMatches(input, WordStartPattern);

    /// <summary>
    /// Underscores go last because the pattern relies on them: "daily_gold" turns into
    /// "Daily_Gold", then "DailyGold".
    /// </summary>
    public static string SnakeToPascalCase(this string snakeCaseString) => UpperCaseMatches(snakeCaseString, SnakePattern).Replace("_", "");

    /// <summary>
    /// Every capital A to Z gets its own space, so "PlayerID" gives "Player I D"; Trim removes the
    /// one put before a leading capital.
    /// </summary>
    public static string SplitCamelCase(this string input) => Regex.Replace(input, "([A-Z])", " $1").Trim();

    public static string SplitPascalCase(this string pascalCaseString) => Regex.Replace(pascalCaseString, SplitPattern, " $1");

    public static string RemoveWhitespace(this string input) => string.Concat(input.Where(character => !char.IsWhiteSpace(character)));

    /// <summary>
    /// Signs and separators are dropped as well: "-1,250" gives "1250".
    /// </summary>
    public static string StripNonDigits(this string number) => string.Concat(number.Where(char.IsDigit));

    public static bool IsCharSign(this char character) => character is '+' or '-';

    /// <summary>
    /// Null, surrounding spaces and any other text give false.
    /// </summary>
    public static bool ParseBool(this string? str) => str == "1" || string.Equals(str, "true", StringComparison.OrdinalIgnoreCase);

    /// <summary>Compares dotted versions; a missing or unreadable part counts as 0, so 1.2 equals 1.2.0.</summary>
    public static int CompareVersion(this string first, string second)
    {
        var (left, right) = (first.Split('.'), second.Split('.'));
        // The first differing part decides, compared as a number: 1.10 is above 1.9 because 10
        // exceeds 9. Equal versions fall through to 0.
        return Enumerable.Range(0, Math.Max(left.Length, right.Length))
            .Select(index => PartOrZero(left, index).CompareTo(PartOrZero(right, index)))
            .FirstOrDefault(order => order != 0);
    }

    public static int CompareVersions(this string first, string second) => Math.Sign(CompareVersion(first, second));

    /// <summary>Compares dotted versions strictly: parts must be numbers, and 1.2.0 is higher than 1.2.</summary>
    public static int CompareGameVersions(this string version1, string version2)
    {
        var (left, right) = (version1.Split('.'), version2.Split('.'));
        // Zip stops at the shorter version, and the part counts decide only if the shared parts
        // are equal. Evaluation is lazy, so an unreadable part throws only when no earlier part
        // has settled the order.
        return left.Zip(right, (a, b) => int.Parse(a, CultureInfo.InvariantCulture).CompareTo(int.Parse(b, CultureInfo.InvariantCulture)))
            .FirstOrDefault(order => order != 0, left.Length.CompareTo(right.Length));
    }

    /// <summary>
    /// An index past the end yields null, which TryParse rejects just as it does "3b" or a number
    /// too large for int.
    /// </summary>
    private static int PartOrZero(string[] parts, int index) =>
        int.TryParse(parts.ElementAtOrDefault(index), CultureInfo.InvariantCulture, out var number) ? number : 0;

    private static string ToHex(byte[] bytes, bool lowercase) => lowercase ? Convert.ToHexStringLower(bytes) : Convert.ToHexString(bytes);

    private static string UpperCaseMatches(string input, string pattern) =>
        Regex.Replace(input, pattern, match => match.Value.ToUpperInvariant());

    /// <summary>
    /// Appends to the caller's list, so the returned format is valid only together with that list.
    /// </summary>
    private static string NumberPlaceholders(string format, Dictionary<string, object> namedArguments, List<object?> values)
    {
        // Remembers each name's index, so a repeated placeholder reuses one value.
        var indexes = new Dictionary<string, int>();
        return Placeholder.Replace(format, placeholder =>
        {
            var name = placeholder.Groups["name"].Value.Trim();
            // All-digit names are positional and are left for string.Format, as is a name without
            // a value.
            if (name.All(char.IsDigit) || !namedArguments.TryGetValue(name, out var value))
            {
                return placeholder.Value;
            }

            // The count before adding is the index the value will get: with two values present,
            // the first new name becomes {2}.
            if (indexes.TryAdd(name, values.Count))
            {
                values.Add(value);
            }

            // The match covers the whole run of brackets, so {{gold}} also shrinks to a single
            // numbered placeholder.
            return $"{{{indexes[name]}}}";
        });
    }
}
