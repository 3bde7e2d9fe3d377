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

    /// <summary>The member names that this thread has read.</summary>
    [ThreadStatic]
    private static KeptNames? _threadNames;

    /// <summary>The names of the objects being copied, outermost first.</summary>
    private readonly List<string> _objectNames = [];

    private readonly KeptNames _names = _threadNames ??= new KeptNames();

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

    /// <summary>
    /// Like <see cref="ReadElements"/>, but hands on each element's compact text, as its tree prints it, and the element's member of
    /// that name. Most elements are copied straight into the text; only one that the tree would print otherwise than it reads, as an
    /// object that names a member twice, is read into a tree first, and so is one that turns out malformed, for the same error.
    /// </summary>
    public bool ReadElementTexts(string member, Action<string, JsonNode> take)
    {
        SkipBlanks();
        if (!Rest.StartsWith('['))
        {
            ReadDocument();
            return false;
        }

        var compact = new StringBuilder();
        _position++;
        while (HasNextItem(closer: ']'))
        {
            var start = _position;
            compact.Clear();
            if (TryCompactEntry(compact, member, out var found))
            {
                take(compact.ToString(), found);
            }
            else
            {
                _position = start;
                var entry = ReadValue(depth: 1);
                take(entry.ToString(), entry[member]);
            }

            ExpectItemEnd(closer: ']', depth: 1);
        }

        SkipBlanks();
        return AtEnd ? true : throw Unexpected(depth: 0);
    }

    private bool TryCompactEntry(StringBuilder into, string member, out JsonNode found)
    {
        found = JsonNull.Instance;
        _objectNames.Clear();
        try
        {
            return Peek() == '{' && TryCompactObject(into, depth: 2, member, ref found);
        }
        catch (JsonFormatException)
        {
            return false;
        }
    }

    private bool TryCompactValue(StringBuilder into, int depth)
    {
        var unused = (JsonNode)JsonNull.Instance;
        switch (Peek())
        {
            case '{' or '[' when depth == JsonNode.MaxDepth:
                throw Error("JSON Parse: Nested too deeply");
            case '{':
                return TryCompactObject(into, depth + 1, member: null, ref unused);
            case '[':
                return TryCompactArray(into, depth + 1);
            case '"':
                CompactString(into);
                return true;
            default:
                CompactLeaf(into, ReadToken(depth));
                return true;
        }
    }

    /// <summary>False for a name that comes twice: the tree keeps it once, where it first came, with the last value.</summary>
    private bool TryCompactObject(StringBuilder into, int depth, string? member, ref JsonNode found)
    {
        var firstName = _objectNames.Count;
        var separator = "";
        _position++;
        into.Append('{');
        while (HasNextItem(closer: '}'))
        {
            var key = Peek() == '"' ? ReadName() : ReadToken(depth).ToString();
            if (Peek() != ':')
            {
                throw Unexpected(depth);
            }

            _position++;
            if (_objectNames.IndexOf(key, firstName) >= 0)
            {
                return false;
            }

            _objectNames.Add(key);
            into.Append(separator);
            separator = ",";
            JsonWriter.AppendQuoted(into, key);
            into.Append(':');
            if (key == member)
            {
                if (Peek() is '{' or '[')
                {
                    return false;
                }

                found = ReadValue(depth);
                JsonWriter.AppendLeaf(into, found);
            }
            else if (!TryCompactValue(into, depth))
            {
                return false;
            }

            ExpectItemEnd(closer: '}', depth);
        }

        _objectNames.RemoveRange(firstName, _objectNames.Count - firstName);
        into.Append('}');
        return true;
    }

    private bool TryCompactArray(StringBuilder into, int depth)
    {
        var separator = "";
        _position++;
        into.Append('[');
        while (HasNextItem(closer: ']'))
        {
            into.Append(separator);
            separator = ",";
            if (!TryCompactValue(into, depth))
            {
                return false;
            }

            ExpectItemEnd(closer: ']', depth);
        }

        into.Append(']');
        return true;
    }

    /// <summary>A string without escapes is copied as it stands, unless it holds a character that the writer escapes.</summary>
    private void CompactString(StringBuilder into)
    {
        var length = Rest[1..].IndexOfAny('"', '\\');
        if (length >= 0 && text[_position + 1 + length] == '"')
        {
            JsonWriter.AppendQuoted(into, Rest.Slice(1, length));
            _position += length + 2;
        }
        else
        {
            JsonWriter.AppendQuoted(into, ReadString());
        }
    }

    /// <summary>A bare word as <see cref="Interpret"/> reads it and the writer prints it, without making its node.</summary>
    private static void CompactLeaf(StringBuilder into, ReadOnlySpan<char> token)
    {
        if (JsonNumber.TryParse(token, out var number))
        {
            into.Append(double.IsFinite(number) ? JsonNumber.Print(number) : "null");
        }
        else if (bool.TryParse(token, out var flag))
        {
            into.Append(flag ? "true" : "false");
        }
        else if (token.Equals("null", StringComparison.OrdinalIgnoreCase))
        {
            into.Append("null");
        }
        else
        {
            JsonWriter.AppendQuoted(into, token);
        }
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
        // Names are short: a plain loop finds their end sooner than a search that is set up for long runs.
        var start = _position + 1;
        var end = start;
        var last = Math.Min(text.Length, start + LongestKeptName + 1);
        while (end < last && text[end] is not ('"' or '\\'))
        {
            end++;
        }

        if (end == last || text[end] == '\\')
        {
            return ReadString();
        }

        _position = end + 1;
        return _names.Find(text.AsSpan(start, end - start));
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
        // Bare words are numbers and the like, a few characters long, which a plain loop reads sooner than a search.
        var end = _position;
        while (end < text.Length && text[end] is not ('{' or '}' or '[' or ']' or ',' or ':' or '"' or '\r' or '\n')
            && !(text[end] == '/' && end + 1 < text.Length && text[end + 1] == '/'))
        {
            end++;
        }

        var token = text.AsSpan(_position, end - _position);
        _position = end;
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

    /// <summary>
    /// Names by the hash of their characters, one in each slot: a name that lands where another is kept takes its place, so the
    /// table never grows, and what it forgets is only made again.
    /// </summary>
    private sealed class KeptNames
    {
        private const int Slots = 1024;

        private readonly string?[] _kept = new string?[Slots];

        public string Find(ReadOnlySpan<char> name)
        {
            var hash = 0u;
            foreach (var character in name)
            {
                hash = (hash ^ character) * 16777619u;
            }

            ref var slot = ref _kept[hash & (Slots - 1)];
            return slot is { } kept && name.SequenceEqual(kept) ? kept : slot = name.ToString();
        }
    }
}
