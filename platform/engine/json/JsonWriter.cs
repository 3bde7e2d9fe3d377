/*
 * Turns a JsonNode tree into text, depth first, in a single StringBuilder. Write is the way in: it
 * builds a writer on the thread's spare builder, walks the tree through WriteNode, copies the text
 * out and hands the builder back. WriteObject and WriteArray recurse through WriteNode with a
 * depth one higher, which drives both the indent and the nesting limit. The static AppendLeaf and
 * AppendQuoted use no writer state, so they can print into any builder.
 */
using System.Buffers;
using System.Text;

namespace Vestrel.Engine;

/// <summary>Prints a JSON tree, compact when there is no indent step.</summary>
internal sealed class JsonWriter(int? indentStep)
{
    private const int UsualLength = 128;
    /// <summary>
    /// A builder that grew past this many characters is not kept, so one huge text does not hold
    /// its memory for the thread's lifetime.
    /// </summary>
    private const int LongestKept = 4096;

    /// <summary>
    /// The range covers codes 0 to 31; the space itself is left out.
    /// </summary>
    private static readonly SearchValues<char> Escaped =
        SearchValues.Create(['"', '\\', .. Enumerable.Range(0, ' ').Select(code => (char)code)]);

    /// <summary>One text a thread, kept between writes: a long episode writes each of its thousands of entries apart.</summary>
    [ThreadStatic]
    private static StringBuilder? _spare;

    private readonly StringBuilder _text = TakeSpare();

    public static string Write(JsonNode root, int? indentStep)
    {
        var writer = new JsonWriter(indentStep);
        try
        {
            writer.WriteNode(root, depth: 0);
            return writer._text.ToString();
        }
        finally
        {
            // Runs after the text is copied, and also when nesting throws; TakeSpare clears
            // whatever was half written.
            writer.GiveBack();
        }
    }

    private static StringBuilder TakeSpare()
    {
        var text = _spare ?? new StringBuilder(UsualLength);
        // Emptying the slot keeps a second writer on this thread from sharing a builder still in
        // use.
        _spare = null;
        return text.Clear();
    }

    private void GiveBack()
    {
        if (_text.Capacity <= LongestKept)
        {
            _spare = _text;
        }
    }

    private void WriteNode(JsonNode node, int depth)
    {
        switch (node)
        {
            // Must stand before the container cases. The root has depth 0, so even an empty
            // container at MaxDepth throws, while a leaf there still prints.
            case JsonObject or JsonArray when depth == JsonNode.MaxDepth:
                throw new JsonFormatException("JSON Write: Nested too deeply");
            case JsonObject members:
                WriteObject(members, depth);
                break;
            case JsonArray elements:
                WriteArray(elements, depth);
                break;
            default:
                AppendLeaf(_text, node);
                break;
        }
    }

    /// <summary>Prints a string, a number, a flag or null.</summary>
    public static void AppendLeaf(StringBuilder text, JsonNode leaf)
    {
        switch (leaf)
        {
            case JsonString:
                AppendQuoted(text, leaf.AsText);
                break;
            case JsonBool:
                text.Append(leaf.AsBool ? "true" : "false");
                break;
            case JsonNumber when double.IsFinite(leaf.AsDouble):
                text.Append(leaf.AsText);
                break;
            default:
                // JSON has no word for an infinity or a NaN; as null they read back as the reader's fallback.
                text.Append("null");
                break;
        }
    }

    public static void AppendQuoted(StringBuilder text, ReadOnlySpan<char> rest)
    {
        text.Append('"');
        // Copies unescaped runs whole: a"b appends a, then the escaped quote, then leaves b for
        // the last append.
        while (rest.IndexOfAny(Escaped) is >= 0 and var position)
        {
            text.Append(rest[..position]).Append(Escape(rest[position]));
            rest = rest[(position + 1)..];
        }

        text.Append(rest).Append('"');
    }

    private void WriteObject(JsonObject members, int depth)
    {
        _text.Append('{');
        var separator = "";
        foreach (var (key, member) in members)
        {
            _text.Append(separator);
            separator = ",";
            BreakLine(depth + 1);
            AppendQuoted(_text, key);
            _text.Append(indentStep is null ? ":" : ": ");
            WriteNode(member, depth + 1);
        }

        // An empty object stays {} on one line.
        if (members.Count > 0)
        {
            BreakLine(depth);
        }

        _text.Append('}');
    }

    private void WriteArray(JsonArray elements, int depth)
    {
        // With an indent, an inline array prints as [1, 2], though objects inside it still break
        // their lines.
        var separator = elements.Inline && indentStep is not null ? ", " : ",";
        _text.Append('[');
        for (var index = 0; index < elements.Count; index++)
        {
            _text.Append(index > 0 ? separator : "");
            if (!elements.Inline)
            {
                BreakLine(depth + 1);
            }

            WriteNode(elements[index], depth + 1);
        }

        if (!elements.Inline && elements.Count > 0)
        {
            BreakLine(depth);
        }

        _text.Append(']');
    }

    private static string Escape(char character) => character switch
    {
        '"' => "\\\"",
        '\\' => @"\\",
        '\b' => @"\b",
        '\f' => @"\f",
        '\n' => @"\n",
        '\r' => @"\r",
        '\t' => @"\t",
        _ => @"\u" + ((int)character).ToString("X4", CultureInfo.InvariantCulture),
    };

    private void BreakLine(int depth)
    {
        // Only null means compact; a step of 0 still breaks lines, without indenting them.
        if (indentStep is { } step)
        {
            _text.Append('\n').Append(' ', depth * step);
        }
    }
}
