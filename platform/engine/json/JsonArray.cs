/*
 * Keeps a list that holds no C# null: a null coming in is stored as the shared null node, so Clone
 * can call each element unchecked.
 */
using System.Diagnostics.CodeAnalysis;

namespace Vestrel.Engine;

public sealed class JsonArray : JsonNode, IEnumerable<JsonNode>
{
    private readonly List<JsonNode> _elements = [];

    /// <summary>Keeps the array on one line in indented text, as suits a vector or a colour.</summary>
    public bool Inline { get; init; }

    public override int Count => _elements.Count;

    [AllowNull]
    public override JsonNode this[int index]
    {
        // Reading at -1 or at Count gives the null node, while writing there throws: the setter
        // replaces and never grows the array.
        get => index >= 0 && index < _elements.Count ? _elements[index] : JsonNull.Instance;
        set => _elements[index] = value ?? JsonNull.Instance;
    }

    public void Add(JsonNode? element) => _elements.Add(element ?? JsonNull.Instance);

    public void Insert(int index, JsonNode? element) => _elements.Insert(index, element ?? JsonNull.Instance);

    public void RemoveAt(int index) => _elements.RemoveAt(index);

    public override JsonArray Clone()
    {
        var copy = new JsonArray { Inline = Inline };
        copy._elements.AddRange(_elements.Select(element => element.Clone()));
        return copy;
    }

    /// <summary>
    /// Adding or removing an element during a walk makes the next step throw.
    /// </summary>
    public IEnumerator<JsonNode> GetEnumerator() => _elements.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
