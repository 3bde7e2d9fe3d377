/*
 * Builds a JSON tree by choosing a node for each value from its runtime type. Add puts that node
 * into CurrentNode, and nested records write themselves by calling Add on this same encoder while
 * CurrentNode points at a fresh object. A null value leaves no entry, whereas a value of an
 * unsupported kind becomes an explicit JSON null. The finished tree hangs from RootNode, which the
 * string methods render.
 */
using System.Runtime.CompilerServices;

namespace Vestrel.Core;

/// <summary>Writes records, collections and plain values into a JSON tree.</summary>
/// <param name="allowClass">Start every nested record with the name of its class.</param>
public sealed class JsonEncoder(JsonNode root, bool allowClass = false) : IEncoder
{
    internal const string ClassKey = "CLASS";
    private const int PrettyIndentSize = 4;

    public JsonEncoder(bool allowClass = false)
        : this(new JsonObject(), allowClass)
    {
    }

    public JsonNode RootNode { get; } = root;

    /// <summary>The object or array that is being written.</summary>
    public JsonNode CurrentNode { get; private set; } = root;

    public static string ToJsonString(IEncodable encodable, bool allowClass = false)
    {
        var encoder = new JsonEncoder(allowClass);
        // The outermost record writes its members straight into the root without passing through
        // EncodeRecord, so it gets no class entry.
        encodable.Encode(encoder);
        return encoder.GetString();
    }

    public IEncoder CreateEmpty() => new JsonEncoder(new JsonArray());

    public IEncoder CreateArray() => CreateObject();

    public IEncoder CreateObject() => new JsonEncoder();

    public string GetString() => RootNode.ToString();

    public string GetPrettyString() => RootNode.ToIndentedString(PrettyIndentSize);

    public void Add<T>(T value)
    {
        // Does nothing while an object is being written; the keyed overload likewise does nothing
        // inside an array.
        if (CurrentNode is JsonArray elements && Encode(value) is { } node)
        {
            elements.Add(node);
        }
    }

    public void Add<TKey, TValue>(TKey key, TValue value)
    {
        if (CurrentNode is JsonObject members && GetStringKey(key) is { } name && Encode(value) is { } node)
        {
            members.Add(name, node);
        }
    }

    /// <summary>
    /// An enum key counts only if TKey itself is the enum type. One passed as object yields null,
    /// and Add then drops the pair.
    /// </summary>
    internal static string? GetStringKey<TKey>(TKey key) => key switch
    {
        string text => text,
        int number => number.ToString(CultureInfo.InvariantCulture),
        Enum member when typeof(TKey).IsEnum => member.ToString(),
        _ => null,
    };

    /// <summary>The node for a value, or nothing when the value is to be left out.</summary>
    private JsonNode? Encode(object? value) => value switch
    {
        null => null,
        IDictionary map => EncodeMap(map),
        IList list => EncodeElements(list),
        IEncodable record => EncodeRecord(record),
        ITuple tuple => EncodeElements(Enumerable.Range(0, tuple.Length).Select(index => tuple[index])),
        IEncoder other => (other as JsonEncoder)?.RootNode,
        Value tagged => Encode(PayloadOf(tagged)),
        IEnumerable items when TypeShape.Of(items.GetType()).Kind == TypeKind.Collection => EncodeElements(items),
        _ => JsonScalars.ConvertToJsonNode(value) ?? JsonNull.Instance,
    };

    private JsonObject EncodeMap(IDictionary map)
    {
        var members = new JsonObject();
        foreach (DictionaryEntry entry in map)
        {
            if (Encode(entry.Value) is { } node)
            {
                // Keys are not limited to the kinds GetStringKey takes: a double key 1.5 becomes
                // "1.5" whatever the current culture.
                members.Add(Convert.ToString(entry.Key, CultureInfo.InvariantCulture) ?? "", node);
            }
        }

        return members;
    }

    /// <summary>
    /// Null elements are dropped rather than written as JSON null, so 1, null, 3 gives an array of
    /// two.
    /// </summary>
    private JsonArray EncodeElements(IEnumerable items) => [.. items.Cast<object?>().Select(Encode).OfType<JsonNode>()];

    private JsonObject EncodeRecord(IEncodable record)
    {
        var members = new JsonObject();
        if (allowClass || ForceClassField.IsForced(record))
        {
            members.Add(ClassKey, record.GetType().FullName);
        }

        // The record's Add calls land in members only while it is CurrentNode. Putting outer back
        // lets the enclosing record go on with its own entries, at any depth of nesting.
        var outer = CurrentNode;
        CurrentNode = members;
        record.Encode(this);
        CurrentNode = outer;
        return members;
    }

    /// <summary>
    /// The payload goes back through Encode, so dictionaries and lists are walked in turn and a
    /// Null tag leaves no entry.
    /// </summary>
    private static object? PayloadOf(Value value) => value.GetValueType() switch
    {
        Value.ValueType.Null => null,
        Value.ValueType.Bool => value.BoolValue,
        Value.ValueType.Int or Value.ValueType.Float or Value.ValueType.Double => value.DoubleValue,
        Value.ValueType.String => value.StringValue,
        Value.ValueType.Dictionary => value.DictionaryValue,
        Value.ValueType.List => value.ListValue,
        _ => throw new ArgumentOutOfRangeException(nameof(value)),
    };
}
