using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Vestrel.LocalServer;

/// <summary>
/// How the server keeps the save text that a backup brings. The protocol hands the server a text and says nothing of keeping its
/// bytes, so a server may as well keep a document and write it out again, and a client must not know its copy by its bytes alone.
/// </summary>
public enum SaveKeeping
{
    /// <summary>The bytes as they came.</summary>
    Bytes,

    /// <summary>
    /// Parsed and written again as a JavaScript server's parse and stringify do: members named by whole numbers, such as "101", move
    /// to the front of their object in ascending order, the rest keep theirs; no spaces; numbers as JavaScript prints them.
    /// </summary>
    Rewrite,

    /// <summary>
    /// As a store whose schema names the game's fields: keys sorted at every level, indented, and of the top level only the members
    /// named as identifiers kept; characters outside ASCII escaped.
    /// </summary>
    Schema,
}

public static class SaveKeepings
{
    /// <summary>The way of keeping that a run asks for by the environment variable, as tools/autoplay/run passes it on.</summary>
    public const string Variable = "TESSAVEL_SERVER_MODE";

    private static readonly Dictionary<string, SaveKeeping> Names = new()
    {
        ["keep"] = SaveKeeping.Bytes,
        ["rewrite"] = SaveKeeping.Rewrite,
        ["schema"] = SaveKeeping.Schema,
    };

    public static IEnumerable<string> Known => Names.Keys;

    /// <exception cref="ArgumentException">No way of keeping has this name.</exception>
    public static SaveKeeping Parse(string name) => Names.TryGetValue(name, out var keeping)
        ? keeping
        : throw new ArgumentException($"The server keeps saves in none of the ways called \"{name}\", only {string.Join(", ", Names.Keys)}.");

    public static SaveKeeping FromEnvironment() =>
        Environment.GetEnvironmentVariable(Variable) is { Length: > 0 } name ? Parse(name) : SaveKeeping.Bytes;

    /// <summary>The text as the server keeps it. A text that is not JSON is kept as it came: a server has nothing to write again.</summary>
    public static string Apply(this SaveKeeping keeping, string text)
    {
        if (keeping == SaveKeeping.Bytes || text.Length == 0)
        {
            return text;
        }

        try
        {
            using var document = JsonDocument.Parse(text, new JsonDocumentOptions { MaxDepth = 256 });
            return keeping == SaveKeeping.Rewrite ? AsJavaScript(document.RootElement) : AsSchema(document.RootElement);
        }
        catch (JsonException)
        {
            return text;
        }
    }

    private static string AsJavaScript(JsonElement root)
    {
        var output = new StringBuilder();
        WriteAsJavaScript(root, output);
        return output.ToString();
    }

    private static void WriteAsJavaScript(JsonElement element, StringBuilder output)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.Object:
                output.Append('{');
                var first = true;
                foreach (var (name, value) in InJavaScriptOrder(element))
                {
                    output.Append(first ? "" : ",");
                    first = false;
                    WriteJavaScriptString(name, output);
                    output.Append(':');
                    WriteAsJavaScript(value, output);
                }

                output.Append('}');
                break;
            case JsonValueKind.Array:
                output.Append('[');
                var index = 0;
                foreach (var item in element.EnumerateArray())
                {
                    output.Append(index++ == 0 ? "" : ",");
                    WriteAsJavaScript(item, output);
                }

                output.Append(']');
                break;
            case JsonValueKind.String:
                WriteJavaScriptString(element.GetString()!, output);
                break;
            case JsonValueKind.Number:
                output.Append(element.TryGetDouble(out var number) && double.IsFinite(number) ? JavaScriptNumber(number) : "null");
                break;
            default:
                output.Append(element.GetRawText());
                break;
        }
    }

    // A repeated name keeps the place of its first and the value of its last, as a parse that assigns each member in turn leaves it.
    private static IEnumerable<(string Name, JsonElement Value)> InJavaScriptOrder(JsonElement element)
    {
        var members = new OrderedDictionary<string, JsonElement>(StringComparer.Ordinal);
        foreach (var member in element.EnumerateObject())
        {
            members[member.Name] = member.Value;
        }

        var indices = members.Where(member => IsArrayIndex(member.Key)).OrderBy(member => uint.Parse(member.Key, CultureInfo.InvariantCulture));
        return indices.Concat(members.Where(member => !IsArrayIndex(member.Key))).Select(member => (member.Key, member.Value));
    }

    // A name that JavaScript takes for an array index: a whole number below 2^32 - 1, written without leading zeros.
    private static bool IsArrayIndex(string name) =>
        name.Length is > 0 and <= 10 && name.All(char.IsAsciiDigit) && (name == "0" || name[0] != '0')
        && ulong.Parse(name, CultureInfo.InvariantCulture) < uint.MaxValue;

    private static void WriteJavaScriptString(string text, StringBuilder output)
    {
        output.Append('"');
        for (var at = 0; at < text.Length; at++)
        {
            var character = text[at];
            var isLoneSurrogate = char.IsHighSurrogate(character)
                ? at + 1 >= text.Length || !char.IsLowSurrogate(text[at + 1])
                : char.IsLowSurrogate(character) && (at == 0 || !char.IsHighSurrogate(text[at - 1]));
            output.Append(character switch
            {
                '"' => "\\\"",
                '\\' => "\\\\",
                '\b' => "\\b",
                '\f' => "\\f",
                '\n' => "\\n",
                '\r' => "\\r",
                '\t' => "\\t",
                < ' ' => $"\\u{(int)character:x4}",
                _ when isLoneSurrogate => $"\\u{(int)character:x4}",
                _ => character.ToString(),
            });
        }

        output.Append('"');
    }

    /// <summary>A number as JavaScript prints it: the shortest digits that read back the same, and an exponent only far from 1.</summary>
    public static string JavaScriptNumber(double number)
    {
        if (number == 0)
        {
            return "0";
        }

        if (number < 0)
        {
            return "-" + JavaScriptNumber(-number);
        }

        // The shortest digits of the number and where its decimal point goes: the number is 0.digits times ten to the point.
        var shortest = number.ToString("R", CultureInfo.InvariantCulture).Split('E');
        var mantissa = shortest[0];
        var point = (mantissa.IndexOf('.') is var dot and >= 0 ? dot : mantissa.Length)
            + (shortest.Length > 1 ? int.Parse(shortest[1], CultureInfo.InvariantCulture) : 0);
        var digits = mantissa.Replace(".", "", StringComparison.Ordinal);
        var leadingZeros = digits.Length - digits.TrimStart('0').Length;
        (digits, point) = (digits.Trim('0'), point - leadingZeros);
        var count = digits.Length;
        if (count <= point && point <= 21)
        {
            return digits + new string('0', point - count);
        }

        if (point is > 0 and <= 21)
        {
            return $"{digits[..point]}.{digits[point..]}";
        }

        if (point is > -6 and <= 0)
        {
            return $"0.{new string('0', -point)}{digits}";
        }

        var exponent = point - 1;
        var sign = exponent < 0 ? "-" : "+";
        var front = count == 1 ? digits : $"{digits[0]}.{digits[1..]}";
        return string.Create(CultureInfo.InvariantCulture, $"{front}e{sign}{Math.Abs(exponent)}");
    }

    private static string AsSchema(JsonElement root)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true, Encoder = JavaScriptEncoder.Default }))
        {
            WriteSorted(root, writer, isTop: true);
        }

        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    private static void WriteSorted(JsonElement element, Utf8JsonWriter writer, bool isTop)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.Object:
                writer.WriteStartObject();
                var members = element.EnumerateObject().GroupBy(member => member.Name, StringComparer.Ordinal).Select(named => named.Last());
                foreach (var member in members.Where(member => !isTop || IsFieldName(member.Name)).OrderBy(member => member.Name, StringComparer.Ordinal))
                {
                    writer.WritePropertyName(member.Name);
                    WriteSorted(member.Value, writer, isTop: false);
                }

                writer.WriteEndObject();
                break;
            case JsonValueKind.Array:
                writer.WriteStartArray();
                foreach (var item in element.EnumerateArray())
                {
                    WriteSorted(item, writer, isTop: false);
                }

                writer.WriteEndArray();
                break;
            default:
                element.WriteTo(writer);
                break;
        }
    }

    private static bool IsFieldName(string name) =>
        name.Length > 0 && (char.IsAsciiLetter(name[0]) || name[0] == '_') && name.All(c => char.IsAsciiLetterOrDigit(c) || c == '_');
}
