/*
 * Turns plain values and small structures into JSON nodes and reads them back. Writing goes
 * through ConvertToJsonNode, which makes a scalar node or a short array of numbers. Reading is
 * split into three tries that report success by their result: enums by name, primitives by type
 * code and structures by a table of readers. The array order used when writing must match the
 * positions used in the readers, or values come back in the wrong members.
 */
namespace Vestrel.Core;

/// <summary>
/// The JSON forms of plain values and of the engine's small structures, both ways. A node of the wrong kind reads as zero.
/// </summary>
internal static class JsonScalars
{
    /// <summary>
    /// Number alone does not admit an exponent; with it added, a text such as "1.5E3" reads as
    /// 1500.
    /// </summary>
    private const NumberStyles DecimalStyle = NumberStyles.Number | NumberStyles.AllowExponent;

    private static CultureInfo Invariant => CultureInfo.InvariantCulture;

    /// <summary>The value's node; nothing for a value of no supported kind.</summary>
    public static JsonNode? ConvertToJsonNode(object value) => value switch
    {
        bool flag => new JsonBool(flag),
        int or double or float or long or ulong or uint or byte or sbyte or short or ushort =>
            new JsonNumber(Convert.ToDouble(value, Invariant)),
        string or Enum or decimal or char or DateTime or TimeSpan or Guid => new JsonString(Convert.ToString(value, Invariant)!),
        Vector2 v => Row(v.X, v.Y),
        Vector3 v => Row(v.X, v.Y, v.Z),
        Vector4 v => Row(v.X, v.Y, v.Z, v.W),
        Color color => Row(color.R, color.G, color.B, color.A),
        Color32 color => Row(color.R, color.G, color.B, color.A),
        Quaternion turn => Row(turn.X, turn.Y, turn.Z, turn.W),
        Rect rect => Row(rect.X, rect.Y, rect.Width, rect.Height),
        Insets margins => Row(margins.Left, margins.Right, margins.Top, margins.Bottom),
        Vector2Int v => JsonConverter.FromVector2Int(v),
        _ => null,
    };

    /// <summary>
    /// Anything but a string node fails with a null value. Enum.TryParse matches names by case and
    /// also accepts digits, so "3" gives the member numbered 3 even if none is defined.
    /// </summary>
    public static bool DecodeEnum(JsonNode node, Type type, out object? value)
    {
        value = null;
        return node is JsonString && Enum.TryParse(type, node.AsText, out value);
    }

    /// <summary>
    /// Type.GetTypeCode reports an enum type as its underlying integer, so an enum sent here comes
    /// out as a plain number; DecodeEnum gives the real member.
    /// </summary>
    public static bool DecodePrimitiveType(JsonNode node, Type underlyingType, out object? value)
    {
        // UInt32 is read through AsDouble because values such as 3000000000 exceed the range of
        // int. For Char, a string gives its first character, or the zero character when empty, and
        // a number is taken as a character code: 65 gives 'A'.
        value = Type.GetTypeCode(underlyingType) switch
        {
            TypeCode.String => node.AsText,
            TypeCode.Boolean => node.AsBool,
            TypeCode.Char => node is JsonString ? node.AsText.FirstOrDefault() : (char)node.AsInt,
            TypeCode.SByte => (sbyte)node.AsInt,
            TypeCode.Byte => (byte)node.AsInt,
            TypeCode.Int16 => (short)node.AsInt,
            TypeCode.UInt16 => (ushort)node.AsInt,
            TypeCode.Int32 => node.AsInt,
            TypeCode.UInt32 => (uint)node.AsDouble,
            TypeCode.Int64 => node.AsLong,
            TypeCode.UInt64 => node.AsULong,
            TypeCode.Single => node.AsFloat,
            TypeCode.Double => node.AsDouble,
            TypeCode.Decimal => decimal.TryParse(node.AsText, DecimalStyle, Invariant, out var amount) ? amount : decimal.Zero,
            TypeCode.DateTime => ParseOrZero<DateTime>(node),
            _ => null,
        };

        // False means that the type has no case above. Text that fails to parse as a decimal or a
        // date still counts as success, with the zero value.
        return value is not null;
    }

    /// <summary>
    /// The type must match a table entry exactly. The result tells whether a reader exists, not
    /// whether the node suited it: asking for a JsonObject with an array node returns true and a
    /// null value.
    /// </summary>
    public static bool DecodeObjectType(JsonNode node, Type type, out object? value)
    {
        var read = StructureReaders.GetValueOrDefault(type);
        value = read?.Invoke(node);
        return read is not null;
    }

    /// <summary>
    /// Built once and shared by all calls. A quaternion from a node that is neither object nor
    /// array becomes the identity, since four zeros would not be a rotation.
    /// </summary>
    private static Dictionary<Type, Func<JsonNode, object?>> StructureReaders { get; } = new()
    {
        [typeof(TimeSpan)] = node => ParseOrZero<TimeSpan>(node),
        [typeof(Guid)] = node => ParseOrZero<Guid>(node),
        [typeof(Vector2)] = node => Axes(node).AsVector2(),
        [typeof(Vector3)] = node => Axes(node).AsVector3(),
        [typeof(Vector4)] = node => Axes(node),
        [typeof(Quaternion)] = node => node is JsonObject or JsonArray ? Axes(node).AsQuaternion() : Quaternion.Identity,
        [typeof(Color)] = node => JsonConverter.ToColor(node),
        [typeof(Color32)] = node => JsonConverter.ToColor32(node),
        [typeof(Vector2Int)] = node => JsonConverter.ToVector2Int(node),
        [typeof(Rect)] = node => new Rect(Part(node, 0, "x"), Part(node, 1, "y"), Part(node, 2, "width"), Part(node, 3, "height")),
        [typeof(Insets)] = node => new Insets(
            Left: Part(node, 0, "left"), Right: Part(node, 1, "right"), Top: Part(node, 2, "top"), Bottom: Part(node, 3, "bottom")),
        [typeof(JsonObject)] = node => node as JsonObject,
        [typeof(JsonArray)] = node => node as JsonArray,
    };

    private static JsonArray Row(params ReadOnlySpan<double> numbers)
    {
        var row = new JsonArray { Inline = true };
        foreach (var number in numbers)
        {
            row.Add(number);
        }

        return row;
    }

    /// <summary>
    /// Reads four parts for every vector type; the callers that need fewer cut the result down.
    /// Each part is requested by both position and name.
    /// </summary>
    private static Vector4 Axes(JsonNode node) => new(Part(node, 0, "x"), Part(node, 1, "y"), Part(node, 2, "z"), Part(node, 3, "w"));

    private static float Part(JsonNode node, int position, string name) => JsonConverter.PartOf(node, position, name).AsFloat;

    /// <summary>
    /// Parsing is invariant to match the invariant text that ConvertToJsonNode writes.
    /// </summary>
    private static T ParseOrZero<T>(JsonNode node) where T : struct, IParsable<T> =>
        T.TryParse(node.AsText, Invariant, out var parsed) ? parsed : default;
}
