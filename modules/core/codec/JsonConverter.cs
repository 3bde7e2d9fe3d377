namespace Vestrel.Core;

/// <summary>Integer vectors and colours as JSON nodes.</summary>
public static class JsonConverter
{
    private const int AlphaPosition = 3;

    public static JsonNode FromVector2Int(Vector2Int? value) =>
        value is { } vector ? new JsonArray { vector.X, vector.Y } : new JsonArray();

    public static Vector2Int ToVector2Int(JsonNode? currentNode) =>
        currentNode is JsonArray parts ? new Vector2Int(parts[0].AsInt, parts[1].AsInt) : default;

    /// <summary>Reads "#RRGGBB" and the like, [r, g, b, a] or an object with those keys; anything else is transparent black.</summary>
    public static Color ToColor(JsonNode? node) => node switch
    {
        JsonString when Color.TryParse(node.AsText, out var color) => color,
        JsonObject or JsonArray => new Color(
            PartOf(node, 0, "r").AsFloat, PartOf(node, 1, "g").AsFloat, PartOf(node, 2, "b").AsFloat, AlphaOf(node)?.AsFloat ?? 1),
        _ => Color.Clear,
    };

    /// <summary>As <see cref="ToColor"/>, with channels from 0 to 255.</summary>
    public static Color32 ToColor32(JsonNode? node) => node is JsonObject or JsonArray
        ? new Color32(
            (byte)PartOf(node, 0, "r").AsInt,
            (byte)PartOf(node, 1, "g").AsInt,
            (byte)PartOf(node, 2, "b").AsInt,
            (byte)(AlphaOf(node)?.AsInt ?? byte.MaxValue))
        : (Color32)ToColor(node);

    /// <summary>One part of a structure that may be written as an array or as an object.</summary>
    internal static JsonNode PartOf(JsonNode node, int position, string name) => node is JsonArray ? node[position] : node[name];

    private static JsonNode? AlphaOf(JsonNode node) =>
        node.HasKey("a") || node is JsonArray { Count: > AlphaPosition } ? PartOf(node, AlphaPosition, "a") : null;
}
