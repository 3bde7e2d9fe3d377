using System.Diagnostics.CodeAnalysis;

namespace Vestrel.Engine;

/// <summary>Members in the order first added; adding a key again replaces its value in place.</summary>
public sealed class JsonObject : JsonNode, IEnumerable<KeyValuePair<string, JsonNode>>
{
    private readonly System.Collections.Generic.OrderedDictionary<string, JsonNode> _members = [];

    public override int Count => _members.Count;

    public IReadOnlyList<string> Keys => _members.Keys;

    [AllowNull]
    public override JsonNode this[string key]
    {
        get => _members.TryGetValue(key, out var member) ? member : JsonNull.Instance;
        set => _members[key] = value ?? JsonNull.Instance;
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

    public bool Remove(string key) => _members.Remove(key);

    public override bool HasKey(string key) => _members.ContainsKey(key);

    public override JsonObject Clone()
    {
        var copy = new JsonObject();
        foreach (var (key, member) in _members)
        {
            copy.Add(key, member.Clone());
        }

        return copy;
    }

    public IEnumerator<KeyValuePair<string, JsonNode>> GetEnumerator() => _members.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
