using System.Diagnostics.CodeAnalysis;

namespace Vestrel.Engine;

/// <summary>Members in the order first added; adding a key again replaces its value in place.</summary>
/// <remarks>
/// Most objects have a handful of members and are read once, as a story's instructions are, so the members are searched in a plain
/// array: a hash index is built only for an object that grows large.
/// </remarks>
public sealed class JsonObject : JsonNode, IEnumerable<KeyValuePair<string, JsonNode>>
{
    private const int MostSearched = 8;

    private KeyValuePair<string, JsonNode>[] _members = [];
    private Dictionary<string, int>? _positions;
    private int _count;
    private int _version;

    public override int Count => _count;

    public IReadOnlyList<string> Keys => field ??= new KeyList(this);

    [AllowNull]
    public override JsonNode this[string key]
    {
        get => PositionOf(key) is >= 0 and var position ? _members[position].Value : JsonNull.Instance;
        set
        {
            var member = new KeyValuePair<string, JsonNode>(key, value ?? JsonNull.Instance);
            if (PositionOf(key) is >= 0 and var position)
            {
                _members[position] = member;
            }
            else
            {
                Append(member);
            }
        }
    }

    /// <summary>Whether the text is one whole object, as a file that was emptied, cut short or overwritten is not.</summary>
    public static bool IsObject(string text)
    {
        try
        {
            return Parse(text) is JsonObject;
        }
        catch (JsonFormatException)
        {
            return false;
        }
    }

    public void Add(string key, JsonNode? value) => this[key] = value;

    public bool Remove(string key)
    {
        if (PositionOf(key) is not (>= 0 and var position))
        {
            return false;
        }

        _count--;
        Array.Copy(_members, position + 1, _members, position, _count - position);
        _members[_count] = default;
        _version++;
        if (_positions is not null)
        {
            _positions.Remove(key);
            for (var later = position; later < _count; later++)
            {
                _positions[_members[later].Key] = later;
            }
        }

        return true;
    }

    public override bool HasKey(string key) => PositionOf(key) >= 0;

    public override JsonObject Clone()
    {
        var copy = new JsonObject();
        foreach (var (key, member) in this)
        {
            copy.Add(key, member.Clone());
        }

        return copy;
    }

    public IEnumerator<KeyValuePair<string, JsonNode>> GetEnumerator()
    {
        var version = _version;
        for (var position = 0; position < _count; position++)
        {
            yield return _members[position];
            ThrowIfChanged(version);
        }
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private int PositionOf(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (_positions is not null)
        {
            return _positions.GetValueOrDefault(key, -1);
        }

        for (var position = 0; position < _count; position++)
        {
            if (string.Equals(_members[position].Key, key, StringComparison.Ordinal))
            {
                return position;
            }
        }

        return -1;
    }

    private void Append(KeyValuePair<string, JsonNode> member)
    {
        if (_count == _members.Length)
        {
            Array.Resize(ref _members, Math.Max(MostSearched, 2 * _count));
        }

        _members[_count] = member;
        _positions?.Add(member.Key, _count);
        _count++;
        _version++;
        if (_positions is null && _count > MostSearched)
        {
            _positions = new Dictionary<string, int>(_count, StringComparer.Ordinal);
            for (var position = 0; position < _count; position++)
            {
                _positions.Add(_members[position].Key, position);
            }
        }
    }

    /// <summary>Adding or removing a member while they are being gone through is a fault of the caller; replacing one is not.</summary>
    private void ThrowIfChanged(int version)
    {
        if (version != _version)
        {
            throw new InvalidOperationException("The members of a JSON object changed while they were being gone through.");
        }
    }

    /// <summary>The keys as they stand, not as they stood when asked for.</summary>
    private sealed class KeyList(JsonObject owner) : IReadOnlyList<string>
    {
        public int Count => owner._count;

        public string this[int index] =>
            (uint)index < (uint)owner._count ? owner._members[index].Key : throw new ArgumentOutOfRangeException(nameof(index));

        public IEnumerator<string> GetEnumerator()
        {
            foreach (var (key, _) in owner)
            {
                yield return key;
            }
        }

        IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
    }
}
