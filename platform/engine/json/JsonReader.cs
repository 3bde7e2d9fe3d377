using System.Buffers;
using System.Text;

namespace Vestrel.Engine;

/// <summary>
/// Reads JSON as people write it by hand: line comments, bare words and spare commas pass, but a text that was cut short never does.
/// </summary>
internal sealed class JsonReader(string text)
{
    private const char ByteOrderMark = '\uFEFF';
    private const int EscapeDigits = 4;
    private const string UnclosedString = "JSON Parse: Quotation marks seems to be messed up.";
    private const string SpareBracket = "JSON Parse: Too many closing brackets";

    private const int LongestKeptName = 32;
    private const int MostKeptNames = 1024;

    private static readonly SearchValues<char> TokenEnds = SearchValues.Create("{}[],:\"\r\n");

    /// <summary>The member names that this thread has read.</summary>
    [ThreadStatic]
    private static Dictionary<string, string>? _names;

    private int _position;

    private bool AtEnd => _position >= text.Length;

    private ReadOnlySpan<char> Rest => text.AsSpan(_position);

    public JsonNode ReadDocument()
    {
        SkipBlanks();
        var root = AtEnd ? JsonNull.Instance : ReadValue(depth: 0);
        SkipBlanks();
        return AtEnd ? root : throw Unexpected(depth: 0);
    }

    /// <summary>False when the document is sound but no array.</summary>
    public bool ReadElements(Action<JsonNode> take)
    {
        SkipBlanks();
        if (!Rest.StartsWith('['))
        {
            ReadDocument();
            return false;
        }

        ReadEachElement(depth: 1, take);
        SkipBlanks();
        return AtEnd ? true : throw Unexpected(depth: 0);
    }

    private JsonNode ReadValue(int depth) => Peek() switch
    {
        '{' or '[' when depth == JsonNode.MaxDepth => throw Error("JSON Parse: Nested too deeply"),
        '{' => ReadObject(depth + 1),
        '[' => ReadArray(depth + 1),
        '"' => new JsonString(ReadString()),
        _ => Interpret(ReadToken(depth)),
    };

    private JsonObject ReadObject(int depth)
    {
        var members = new JsonObject();
        _position++;
        while (HasNextItem(closer: '}'))
        {
            var key = Peek() == '"' ? ReadName() : ReadToken(depth).ToString();
            if (Peek() != ':')
            {
                throw Unexpected(depth);
            }

            _position++;
            members.Add(key, ReadValue(depth));
            ExpectItemEnd(closer: '}', depth);
        }

        return members;
    }

    private JsonArray ReadArray(int depth)
    {
        var elements = new JsonArray();
        ReadEachElement(depth, elements.Add);
        return elements;
    }

    private void ReadEachElement(int depth, Action<JsonNode> take)
    {
        _position++;
        while (HasNextItem(closer: ']'))
        {
            take(ReadValue(depth));
            ExpectItemEnd(closer: ']', depth);
        }
    }

    private bool HasNextItem(char closer)
    {
        while (Peek() == ',')
        {
            _position++;
        }

        if (Peek() != closer)
        {
            return true;
        }

        _position++;
        return false;
    }

    private void ExpectItemEnd(char closer, int depth)
    {
        if (Peek() != ',' && Peek() != closer)
        {
            throw Unexpected(depth);
        }
    }

    private string ReadString()
    {
        StringBuilder? unescaped = null;
        _position++;
        while (true)
        {
            var length = Rest.IndexOfAny('"', '\\');
            if (length < 0)
            {
                throw Error(UnclosedString);
            }

            var run = Rest[..length];
            _position += length;
            if (text[_position++] == '"')
            {
                return unescaped?.Append(run).ToString() ?? run.ToString();
            }

            (unescaped ??= new StringBuilder()).Append(run).Append(ReadEscape());
        }
    }

    /// <summary>A member's quoted name. The same few names come back in object after object, so short ones are made only once.</summary>
    private string ReadName()
    {
        var length = Rest[1..].IndexOfAny('"', '\\');
        if (length is < 0 or > LongestKeptName || text[_position + 1 + length] == '\\')
        {
            return ReadString();
        }

        var names = _names ??= new Dictionary<string, string>(StringComparer.Ordinal);
        var lookup = names.GetAlternateLookup<ReadOnlySpan<char>>();
        var name = Rest.Slice(1, length);
        if (!lookup.TryGetValue(name, out var kept))
        {
            kept = name.ToString();
            if (names.Count < MostKeptNames)
            {
                names.Add(kept, kept);
            }
        }

        _position += length + 2;
        return kept;
    }

    private char ReadEscape() => AtEnd ? throw Error(UnclosedString) : text[_position++] switch
    {
        'b' => '\b',
        'f' => '\f',
        'n' => '\n',
        'r' => '\r',
        't' => '\t',
        'u' => ReadCodeUnit(),
        var itself => itself,
    };

    private char ReadCodeUnit()
    {
        if (Rest.Length < EscapeDigits)
        {
            throw Error(UnclosedString);
        }

        if (!ushort.TryParse(Rest[..EscapeDigits], NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var code))
        {
            throw Error("JSON Parse: \\u needs four hexadecimal digits");
        }

        _position += EscapeDigits;
        return (char)code;
    }

    private ReadOnlySpan<char> ReadToken(int depth)
    {
        var token = Rest.IndexOfAny(TokenEnds) is >= 0 and var end ? Rest[..end] : Rest;
        if (token.IndexOf("//") is >= 0 and var comment)
        {
            token = token[..comment];
        }

        _position += token.Length;
        return token.IsEmpty ? throw Unexpected(depth) : token.TrimEnd();
    }

    private static JsonNode Interpret(ReadOnlySpan<char> token)
    {
        if (JsonNumber.TryParse(token, out var number))
        {
            return new JsonNumber(number);
        }

        if (bool.TryParse(token, out var flag))
        {
            return new JsonBool(flag);
        }

        return token.Equals("null", StringComparison.OrdinalIgnoreCase) ? JsonNull.Instance : new JsonString(token.ToString());
    }

    private char Peek()
    {
        // Most of the time a printable character that cannot begin a comment is next already.
        if (!AtEnd && text[_position] is > ' ' and <= '~' and not '/' and var next)
        {
            return next;
        }

        SkipBlanks();
        return AtEnd ? throw Error("JSON Parse: The text ends before its closing brackets") : text[_position];
    }

    private void SkipBlanks()
    {
        while (!AtEnd)
        {
            if (char.IsWhiteSpace(text[_position]) || text[_position] == ByteOrderMark)
            {
                _position++;
            }
            else if (Rest.StartsWith("//"))
            {
                _position += Rest.IndexOfAny('\r', '\n') is >= 0 and var lineEnd ? lineEnd : Rest.Length;
            }
            else
            {
                return;
            }
        }
    }

    private JsonFormatException Unexpected(int depth) => text[_position] switch
    {
        '}' or ']' when depth == 0 => Error(SpareBracket),
        '"' => Error(UnclosedString),
        var character => Error($"JSON Parse: Unexpected '{character}'"),
    };

    private JsonFormatException Error(string message) => new(message, line: text.AsSpan(0, _position).Count('\n') + 1);
}
