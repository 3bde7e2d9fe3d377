using System.Text;

namespace Vestrel.Savegame;

/// <summary>
/// The lineage of a copy of a file: for each installation that wrote it, the counter of its last write. A copy whose version is at
/// least another's everywhere went on from it, and holds everything the other held. The version travels inside the copy sent to the
/// server as one top-level member of its JSON object, <see cref="Member"/>, found wherever it stands: a server that writes the JSON
/// again, in another order or indented, leaves it whole. Immutable; equal by content.
/// </summary>
public sealed class SaveVersion : IEquatable<SaveVersion>
{
    public const string Member = "~version";

    /// <summary>The highest counter that a version carries: every whole number up to it is a JSON number that reads back exactly.</summary>
    public const long LargestCounter = 9007199254740991;

    /// <summary>The member in which the builds before versions sent what a copy had seen; read past, never written.</summary>
    public const string OlderMember = "~seen";

    public static readonly SaveVersion Empty = new(new SortedDictionary<string, long>(StringComparer.Ordinal));

    private readonly SortedDictionary<string, long> _counters;

    private SaveVersion(SortedDictionary<string, long> counters) => _counters = counters;

    /// <summary>The installations that wrote the copy, each with its last counter, in ordinal order.</summary>
    public IReadOnlyDictionary<string, long> Counters => _counters;

    /// <summary>The counter of that installation, 0 where it never wrote the copy.</summary>
    public long this[string installation] => _counters.GetValueOrDefault(installation);

    public bool IsEmpty => _counters.Count == 0;

    public static SaveVersion Of(params IEnumerable<(string Installation, long Counter)> counters)
    {
        var version = Empty;
        foreach (var (installation, counter) in counters)
        {
            version = version.With(installation, counter);
        }

        return version;
    }

    /// <summary>The copy went on from <paramref name="other"/>, or is the same: no installation wrote more of the other than of this.</summary>
    public bool IsAtLeast(SaveVersion other) => other._counters.All(counter => this[counter.Key] >= counter.Value);

    /// <summary>This version with the installation's counter set, as that installation writes a copy.</summary>
    public SaveVersion With(string installation, long counter)
    {
        if (!IsInstallation(installation) || counter <= 0)
        {
            throw new ArgumentException($"Not a counter of an installation: {installation} {counter}");
        }

        return new SaveVersion(new SortedDictionary<string, long>(_counters, StringComparer.Ordinal) { [installation] = counter });
    }

    /// <summary>The least version at least both: each installation's higher counter.</summary>
    public SaveVersion Above(SaveVersion other)
    {
        var merged = new SortedDictionary<string, long>(_counters, StringComparer.Ordinal);
        foreach (var (installation, counter) in other._counters)
        {
            merged[installation] = Math.Max(counter, merged.GetValueOrDefault(installation));
        }

        return new SaveVersion(merged);
    }

    /// <summary>
    /// The copy that goes to the server: <paramref name="text"/>, a JSON object, with the version as its first member, and with no other
    /// version or older list anywhere among its members. A text that is not a JSON object is left as it is.
    /// </summary>
    public static string Stamp(string text, SaveVersion version)
    {
        if (TopLevel.Members(text) is not { } members)
        {
            return text;
        }

        var rest = Without(text, members, out var bare).TrimStart();
        var separator = bare ? "" : ",";
        return $"{{{Quoted(Member)}:{version.ToJson()}{separator}{rest[1..]}";
    }

    /// <summary>
    /// A copy as the text that was saved and its version: nothing for a copy without one (written by an older build, or by a server that
    /// dropped the member), with one that cannot be read, or with more than one. The text loses every version and older list it held.
    /// A text that is not a JSON object comes back as it is, without a version.
    /// </summary>
    public static (string Text, SaveVersion? Version) Read(string copy)
    {
        if (TopLevel.Members(copy) is not { } members)
        {
            return (copy, null);
        }

        var versions = members.Where(member => member.Name == Member).ToList();
        var version = versions is [var only] ? FromJson(copy[only.ValueStart..only.End]) : null;
        return (Without(copy, members, out _), version);
    }

    /// <summary>Whether the text is one whole JSON object, as a save is.</summary>
    public static bool IsDocument(string text) => TopLevel.Members(text) is not null;

    /// <summary>
    /// Whether two texts hold the same document, whatever the order of their members, their spacing, and how their strings and numbers
    /// are written: a server that printed the JSON again gives back the same game under other bytes. Texts that are not JSON are the
    /// same only when they are equal.
    /// </summary>
    public static bool IsSameDocument(string one, string other) => one == other || Fingerprint(one) == Fingerprint(other);

    /// <summary>
    /// The hash of the document that the text holds: the same for two texts exactly where <see cref="IsSameDocument"/> holds, so that a
    /// copy kept for comparing is read once.
    /// </summary>
    public static string Fingerprint(string text)
    {
        try
        {
            return Sorted(JsonNode.Parse(text)).ToString().SHA1Hash();
        }
        catch (JsonFormatException)
        {
            // No document: the same only as the very same text, which is no JSON either, and so never the print of one.
            return text.SHA1Hash();
        }
    }

    // The node with the members of every object in ordinal order, its leaves as they were read.
    private static JsonNode Sorted(JsonNode node)
    {
        switch (node)
        {
            case JsonObject members:
                var sorted = new JsonObject();
                foreach (var (name, value) in members.OrderBy(member => member.Key, StringComparer.Ordinal))
                {
                    sorted.Add(name, Sorted(value));
                }

                return sorted;
            case JsonArray items:
                var copy = new JsonArray();
                foreach (var item in items)
                {
                    copy.Add(Sorted(item));
                }

                return copy;
            default:
                return node;
        }
    }

    /// <summary>The version as the last line of a file keeps it: each installation and its counter, joined by commas.</summary>
    public override string ToString() =>
        string.Join(',', _counters.Select(counter => string.Create(CultureInfo.InvariantCulture, $"{counter.Key}:{counter.Value}")));

    /// <summary>Reads what <see cref="ToString"/> writes; nothing for anything else.</summary>
    public static SaveVersion? Parse(string text)
    {
        var version = Empty;
        foreach (var part in text.Length == 0 ? [] : text.Split(','))
        {
            if (part.Split(':') is not [var installation, var digits]
                || !long.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out var counter)
                || !IsCounter(counter) || !IsInstallation(installation) || version._counters.ContainsKey(installation))
            {
                return null;
            }

            version = version.With(installation, counter);
        }

        return version;
    }

    /// <summary>An installation's id: a word of letters, digits and dashes, as a file line and a JSON key both carry it unchanged.</summary>
    public static bool IsInstallation(string text) =>
        text.Length is > 0 and <= 64 && text.All(character => char.IsAsciiLetterOrDigit(character) || character == '-');

    public bool Equals(SaveVersion? other) =>
        other is not null && other._counters.Count == _counters.Count && IsAtLeast(other) && other.IsAtLeast(this);

    public override bool Equals(object? other) => Equals(other as SaveVersion);

    public override int GetHashCode() => _counters.Aggregate(0, (hash, counter) => HashCode.Combine(hash, counter.Key, counter.Value));

    public static bool operator ==(SaveVersion? left, SaveVersion? right) => left?.Equals(right) ?? right is null;

    public static bool operator !=(SaveVersion? left, SaveVersion? right) => !(left == right);

    private string ToJson() =>
        "{" + string.Join(',', _counters.Select(counter => string.Create(CultureInfo.InvariantCulture, $"{Quoted(counter.Key)}:{counter.Value}"))) + "}";

    private static SaveVersion? FromJson(string json)
    {
        try
        {
            if (JsonNode.Parse(json) is not JsonObject members)
            {
                return null;
            }

            var version = Empty;
            foreach (var (installation, counter) in members)
            {
                if (counter is not JsonNumber || !IsCounter(counter.AsDouble) || !IsInstallation(installation))
                {
                    return null;
                }

                version = version.With(installation, counter.AsLong);
            }

            return version;
        }
        catch (JsonFormatException)
        {
            return null;
        }
    }

    // The text without the members named by either lineage member, and whether no member is left.
    private static string Without(string text, IReadOnlyList<TopLevel.Span> members, out bool bare)
    {
        var kept = members.Where(member => member.Name is not (Member or OlderMember)).ToList();
        bare = kept.Count == 0;
        if (kept.Count == members.Count)
        {
            return text;
        }

        // The kept members as they stood, each with the white space before it, so that an indented text stays indented.
        var body = new StringBuilder();
        for (var index = 0; index < kept.Count; index++)
        {
            body.Append(index == 0 ? "" : ",").Append(text[kept[index].LeadStart..kept[index].End]);
        }

        var close = members[^1].End;
        return "{" + body + text[close..];
    }

    /// <summary>
    /// Whether the number is a counter that a version can carry: whole, above 0 and no higher than <see cref="LargestCounter"/>, which a
    /// double holds as it is.
    /// </summary>
    public static bool IsCounter(double value) => value == Math.Floor(value) && value is > 0 and <= LargestCounter;

    private static string Quoted(string name) => $"\"{name}\"";

    /// <summary>Finds the members of a JSON object's top level, by their spans in the text, checking that the whole text is well formed.</summary>
    private static class TopLevel
    {
        /// <param name="LeadStart">Where the white space before the member's name begins, just after the brace or comma.</param>
        public readonly record struct Span(string Name, int LeadStart, int ValueStart, int End);

        public static IReadOnlyList<Span>? Members(string text)
        {
            var reader = new Reader(text);
            try
            {
                reader.SkipSpace();
                if (!reader.Take('{'))
                {
                    return null;
                }

                List<Span> members = [];
                var leadStart = reader.Position;
                reader.SkipSpace();
                if (!reader.Take('}'))
                {
                    do
                    {
                        reader.SkipSpace();
                        var name = reader.ReadString();
                        reader.SkipSpace();
                        reader.Expect(':');
                        reader.SkipSpace();
                        var valueStart = reader.Position;
                        reader.SkipValue(depth: 1);
                        members.Add(new Span(name, leadStart, valueStart, reader.Position));
                        reader.SkipSpace();
                        leadStart = reader.Position + 1;
                    }
                    while (reader.Take(','));

                    reader.Expect('}');
                }

                reader.SkipSpace();
                return reader.IsAtEnd ? members : null;
            }
            catch (JsonFormatException)
            {
                return null;
            }
        }

        private sealed class Reader(string text)
        {
            public int Position { get; private set; }

            public bool IsAtEnd => Position == text.Length;

            public void SkipSpace()
            {
                while (Position < text.Length && text[Position] is ' ' or '\t' or '\n' or '\r')
                {
                    Position++;
                }
            }

            public bool Take(char expected)
            {
                if (Position < text.Length && text[Position] == expected)
                {
                    Position++;
                    return true;
                }

                return false;
            }

            public void Expect(char expected)
            {
                if (!Take(expected))
                {
                    throw Fault($"'{expected}' expected");
                }
            }

            public string ReadString()
            {
                var start = Position;
                SkipString();
                return JsonNode.Parse(text[start..Position]).AsText;
            }

            public void SkipValue(int depth)
            {
                if (depth > JsonNode.MaxDepth || IsAtEnd)
                {
                    throw Fault("a value expected");
                }

                switch (text[Position])
                {
                    case '"':
                        SkipString();
                        break;
                    case '{':
                        SkipList('{', '}', depth, isObject: true);
                        break;
                    case '[':
                        SkipList('[', ']', depth, isObject: false);
                        break;
                    default:
                        SkipLeaf();
                        break;
                }
            }

            private void SkipList(char open, char close, int depth, bool isObject)
            {
                Expect(open);
                SkipSpace();
                if (Take(close))
                {
                    return;
                }

                do
                {
                    SkipSpace();
                    if (isObject)
                    {
                        SkipString();
                        SkipSpace();
                        Expect(':');
                        SkipSpace();
                    }

                    SkipValue(depth + 1);
                    SkipSpace();
                }
                while (Take(','));

                Expect(close);
            }

            private void SkipString()
            {
                Expect('"');
                while (Position < text.Length && text[Position] != '"')
                {
                    if (text[Position] < ' ')
                    {
                        throw Fault("a control character in a string");
                    }

                    Position += text[Position] == '\\' ? 2 : 1;
                }

                Expect('"');
            }

            // A number, true, false or null: checked by the engine's own reader.
            private void SkipLeaf()
            {
                var start = Position;
                while (Position < text.Length && (char.IsAsciiLetterOrDigit(text[Position]) || text[Position] is '-' or '+' or '.'))
                {
                    Position++;
                }

                if (Position == start || JsonNode.Parse(text[start..Position]) is JsonObject or JsonArray or JsonString)
                {
                    throw Fault("a value expected");
                }
            }

            private JsonFormatException Fault(string what) => new($"{what} at {Position}");
        }
    }
}
