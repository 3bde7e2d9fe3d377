/*
 * Walks a destination tree and a patch side by side, cloning each container and replacing only the
 * entries that both sides have. PatchJson picks the method for the destination's kind. The
 * container methods call Updated for each shared child, which recurses through PatchJson and turns
 * a leaf's patch text back into the kind the destination leaf had.
 */
namespace Vestrel.Core;

/// <summary>Lays a patch over a copy of a tree. The copy keeps its shape: nothing is added, and every leaf keeps its kind.</summary>
public sealed class JsonPatcher
{
    private readonly JsonNode? _destination;
    private readonly JsonNode? _patch;

    public JsonPatcher(JsonNode? destination, JsonNode? patch)
    {
        // Unequal types leave both fields null, and PatchJson answers null for a null destination.
        if (destination?.GetType() == patch?.GetType())
        {
            (_destination, _patch) = (destination, patch);
        }
    }

    public JsonNode? CachedResult { get; private set; } = new JsonObject();

    /// <summary>The patched copy; nothing when the two roots are of different kinds.</summary>
    public JsonNode? Patch() => CachedResult = PatchJson(_destination, _patch);

    /// <summary>
    /// A leaf passed in directly gives back the patch's clone whatever its kind, or null without a
    /// patch; only Updated converts kinds.
    /// </summary>
    public static JsonNode? PatchJson(JsonNode? destination, JsonNode? patch) => destination switch
    {
        JsonObject members => PatchObjectNode(members, patch as JsonObject),
        JsonArray elements => PatchListNode(elements, patch as JsonArray),
        JsonString text => PatchStringNode(text, patch),
        JsonBool flag => PatchBoolNode(flag, patch),
        JsonNumber number => PatchNumberNode(number, patch),
        _ => null,
    };

    public static JsonObject PatchObjectNode(JsonObject objectNode, JsonObject? patch)
    {
        var copy = objectNode.Clone();
        // The keys come from the source because copy is written to during the loop.
        foreach (var key in objectNode.Keys)
        {
            if (patch is not null && patch.HasKey(key))
            {
                copy[key] = Updated(copy[key], patch[key]);
            }
        }

        return copy;
    }

    public static JsonArray PatchListNode(JsonArray listNode, JsonArray? patch)
    {
        var copy = listNode.Clone();
        // With a null patch the second comparison is false, so the clone is returned unchanged.
        // Patching 1, 2, 3 with the single element 9 gives 9, 2, 3.
        for (var index = 0; index < copy.Count && index < patch?.Count; index++)
        {
            copy[index] = Updated(copy[index], patch[index]);
        }

        return copy;
    }

    public static JsonNode? PatchStringNode(JsonString stringNode, JsonNode? patch) => patch?.Clone();

    public static JsonNode? PatchBoolNode(JsonBool boolNode, JsonNode? patch) => patch?.Clone();

    public static JsonNode? PatchNumberNode(JsonNumber intNode, JsonNode? patch) => patch?.Clone();

    /// <summary>
    /// Text that does not parse keeps the old leaf, and so does a destination that is neither
    /// container, string, number nor bool. Over a false flag, the text "true" gives true and
    /// "maybe" leaves false.
    /// </summary>
    private static JsonNode Updated(JsonNode node, JsonNode patch) => (node, PatchJson(node, patch)) switch
    {
        (JsonObject or JsonArray, { } patched) => patched,
        (JsonString, { } patched) => new JsonString(patched.AsText),
        (JsonNumber, { } patched) when JsonNumber.TryParse(patched.AsText, out var number) => new JsonNumber(number),
        (JsonBool, { } patched) when bool.TryParse(patched.AsText, out var flag) => new JsonBool(flag),
        _ => node,
    };
}
