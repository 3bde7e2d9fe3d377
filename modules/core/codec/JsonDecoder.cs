using System.Runtime.CompilerServices;

namespace Vestrel.Core;

/// <summary>Reads records, collections and plain values from a JSON tree. The target's declared type chooses the reader.</summary>
public sealed class JsonDecoder(JsonNode newRoot) : IDecoder
{
    private static readonly GameLogger Logger = GameLogger.CreateLogger<JsonDecoder>(ColorPalette.Olive);

    /// <exception cref="JsonFormatException">The text is malformed. A blank text is a document without members.</exception>
    public JsonDecoder(string encoded)
        : this(JsonNode.Parse(encoded))
    {
    }

    public JsonNode RootNode { get; } = newRoot;

    /// <summary>The node that <see cref="Get"/> looks into: inside a record's Decode, the record's own.</summary>
    public JsonNode CurrentNode { get; private set; } = newRoot;

    public bool Get<TKey, TValue>(TKey key, ref TValue value, TValue fallback) =>
        key is int index
            ? GetWithInt(index, ref value, fallback)
            : JsonEncoder.GetStringKey(key) is { } name && GetWithString(name, ref value, fallback);

    private bool GetWithInt<T>(int index, ref T value, T fallback) => ReadEntry(CurrentNode[index], ref value, fallback);

    private bool GetWithString<T>(string key, ref T value, T fallback) => ReadEntry(CurrentNode[key], ref value, fallback);

    private bool ReadEntry<T>(JsonNode entry, ref T value, T fallback)
    {
        if (entry.IsNull)
        {
            value = fallback;
            return false;
        }

        if (TryReadPlain(entry, out T plain))
        {
            value = plain;
            return true;
        }

        object? target = value;
        var succeeded = ReadEntry(entry, typeof(T), ref target);
        value = succeeded ? (T)target! : fallback;
        return succeeded;
    }

    private bool ReadEntry(JsonNode entry, Type type, ref object? target)
    {
        var outer = CurrentNode;
        CurrentNode = entry;
        try
        {
            return !entry.IsNull && DecodeCurrent(TypeShape.Of(type), ref target);
        }
        catch (InvalidCastException)
        {
            return false;
        }
        finally
        {
            CurrentNode = outer;
        }
    }

    /// <summary>
    /// The plain values that most members hold, read as <see cref="JsonScalars.DecodePrimitiveType"/> reads them but without boxing
    /// them or looking their type up: a long episode has tens of thousands of such members to read again as it resumes.
    /// </summary>
    private static bool TryReadPlain<T>(JsonNode entry, out T value)
    {
        if (typeof(T) == typeof(string))
        {
            value = (T)(object)entry.AsText;
        }
        else if (typeof(T) == typeof(int))
        {
            value = (T)(object)entry.AsInt;
        }
        else if (typeof(T) == typeof(bool))
        {
            value = (T)(object)entry.AsBool;
        }
        else if (typeof(T) == typeof(float))
        {
            value = (T)(object)entry.AsFloat;
        }
        else if (typeof(T) == typeof(double))
        {
            value = (T)(object)entry.AsDouble;
        }
        else
        {
            value = default!;
            return false;
        }

        return true;
    }

    /// <summary>An element of a collection, map or tuple. One that cannot be read keeps its place, with its starting value.</summary>
    private object? ReadElement(JsonNode entry, Type type)
    {
        var start = type == typeof(Value) ? Value.Null : InstantiateObjectForNode(entry, type) ?? DefaultOf(type);
        var element = start;
        return ReadEntry(entry, type, ref element) ? element : start;
    }

    private bool DecodeCurrent(TypeShape shape, ref object? target) => shape.Kind switch
    {
        TypeKind.Map => DecodeDictionary(shape, out target),
        TypeKind.Collection => DecodeCollection(shape, out target),
        TypeKind.Tuple => DecodeTuple(shape, out target),
        TypeKind.Record => DecodeClass(shape.Type, ref target),
        TypeKind.Decoder => DecodeData(out target),
        _ => DecodeJsonNode(shape.Type, out target),
    };

    private bool DecodeDictionary(TypeShape shape, out object? target)
    {
        var map = (IDictionary)(target = CreateContainer(shape.Type));
        if (CurrentNode is not JsonObject members)
        {
            return false;
        }

        foreach (var (name, member) in members)
        {
            if (GetConvertedKey(shape.Parts[0], name) is { } key)
            {
                map[key] = ReadElement(member, shape.Parts[1]);
            }
        }

        return true;
    }

    private bool DecodeCollection(TypeShape shape, out object? target)
    {
        target = CreateContainer(shape.Type);
        if (CurrentNode is not JsonArray elements || shape.AddFunction is not { } add)
        {
            return false;
        }

        foreach (var element in elements)
        {
            add.Invoke(target, [ReadElement(element, shape.Parts[0])]);
        }

        return true;
    }

    private bool DecodeTuple(TypeShape shape, out object? target)
    {
        var elements = CurrentNode;
        var members = shape.Parts.Select((type, index) => index < elements.Count ? ReadElement(elements[index], type) : DefaultOf(type));
        target = elements is JsonArray ? shape.Type.GetConstructor(shape.Parts)?.Invoke([.. members]) : null;
        return target is not null;
    }

    private bool DecodeClass(Type type, ref object? target)
    {
        target ??= InstantiateObjectForNode(CurrentNode, type) ?? DefaultOf(type);
        return target is IDecodable record && record.Decode(this);
    }

    private bool DecodeData(out object? target)
    {
        target = new JsonDecoder(CurrentNode);
        return true;
    }

    private bool DecodeJsonNode(Type type, out object? target)
    {
        if (type == typeof(Value))
        {
            target = ToValue(CurrentNode);
            return true;
        }

        return type.IsEnum
            ? JsonScalars.DecodeEnum(CurrentNode, type, out target)
            : JsonScalars.DecodePrimitiveType(CurrentNode, type, out target) || JsonScalars.DecodeObjectType(CurrentNode, type, out target);
    }

    private static Value ToValue(JsonNode node) => node switch
    {
        JsonObject members => new Value(members.ToDictionary(member => member.Key, member => ToValue(member.Value))),
        JsonArray elements => new Value(elements.Select(ToValue).ToList()),
        JsonString => new Value(node.AsText),
        JsonNumber => new Value(node.AsDouble),
        JsonBool => new Value(node.AsBool),
        _ => Value.Null,
    };

    // The class name may come from a file that anyone could have written, so nothing is constructed until the class is known to be
    // one that may stand here: any other class's constructor would run for nothing, or worse.
    private static object? InstantiateObjectForNode(JsonNode node, Type fallbackType)
    {
        if (node[JsonEncoder.ClassKey] is not JsonString { AsText: not "" and var className })
        {
            return InstanceFactory.CreateInstance(fallbackType);
        }

        if (InstanceFactory.TypeNamed(className) is { } named
            && typeof(IDecodable).IsAssignableFrom(named)
            && fallbackType.IsAssignableFrom(named))
        {
            return InstanceFactory.CreateInstance(named);
        }

        Logger.LogWarning("The class {0} is not a decodable {1}; its object is not read", className, fallbackType.Name);
        return null;
    }

    /// <summary>A member's name as a map key; nothing when it cannot be one, and that member is then skipped.</summary>
    private static object? GetConvertedKey(Type keyType, string key) => keyType switch
    {
        { IsEnum: true } => Enum.TryParse(keyType, key, out var member) ? member : null,
        _ when keyType == typeof(int) => int.TryParse(key, CultureInfo.InvariantCulture, out var number) ? number : null,
        _ when keyType == typeof(long) => long.TryParse(key, CultureInfo.InvariantCulture, out var number) ? number : null,
        _ => keyType.IsInstanceOfType(key) ? key : null,
    };

    private static object CreateContainer(Type type) =>
        InstanceFactory.CreateInstance(type)
        ?? throw new NotSupportedException($"Cannot read into {type}: use a concrete collection with a constructor without parameters.");

    private static object? DefaultOf(Type type) =>
        type.IsValueType && Nullable.GetUnderlyingType(type) is null ? RuntimeHelpers.GetUninitializedObject(type) : null;
}
