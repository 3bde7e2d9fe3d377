using System.Text.Json;
using System.Text.Json.Nodes;
using JsonNode = System.Text.Json.Nodes.JsonNode;
using JsonObject = System.Text.Json.Nodes.JsonObject;
using JsonArray = System.Text.Json.Nodes.JsonArray;

namespace Vestrel.Savegame.Tests;

/// <summary>A copy as servers that parse and print the JSON again send it back: same document, other bytes.</summary>
public static class Reencoded
{
    public enum Way
    {
        /// <summary>As a script engine prints an object: members named by whole numbers first, in their order, then the rest as they came.</summary>
        IntegerKeysFirst,

        Indented,

        SortedKeys,
    }

    public static string As(Way way, string copy)
    {
        var document = JsonNode.Parse(copy)!;
        var options = new JsonSerializerOptions { WriteIndented = way == Way.Indented };
        var printed = way switch
        {
            Way.IntegerKeysFirst => Reordered(document, members => members
                .OrderBy(member => IsIndex(member.Key) ? 0 : 1)
                .ThenBy(member => IsIndex(member.Key) ? ulong.Parse(member.Key, CultureInfo.InvariantCulture) : 0)),
            Way.SortedKeys => Reordered(document, members => members.OrderBy(member => member.Key, StringComparer.Ordinal)),
            _ => document,
        };
        return printed!.ToJsonString(options);
    }

    private static bool IsIndex(string key) =>
        key.Length > 0 && key.All(char.IsAsciiDigit) && (key == "0" || key[0] != '0') && ulong.TryParse(key, CultureInfo.InvariantCulture, out _);

    private static JsonNode? Reordered(JsonNode? node, Func<IEnumerable<KeyValuePair<string, JsonNode?>>, IEnumerable<KeyValuePair<string, JsonNode?>>> order) =>
        node switch
        {
            JsonObject members => new JsonObject(order([.. members]).Select(member =>
                KeyValuePair.Create(member.Key, Reordered(member.Value?.DeepClone(), order)))),
            JsonArray elements => new JsonArray([.. elements.Select(element => Reordered(element?.DeepClone(), order))]),
            _ => node?.DeepClone(),
        };
}
