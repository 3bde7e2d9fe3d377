namespace Vestrel.Folivar.Core;

public static class JsonNodeExtensions
{
    /// <summary>Null for a text that is anything but a JSON object.</summary>
    public static JsonObject? ParseObject(string? text)
    {
        try
        {
            return string.IsNullOrEmpty(text) ? null : JsonNode.Parse(text) as JsonObject;
        }
        catch (JsonFormatException)
        {
            return null;
        }
    }

    /// <summary>Reads the first of the keys that holds a number, or a text that spells an integer.</summary>
    public static bool TryReadInt(this JsonNode root, out int result, params string[] keys)
    {
        foreach (var node in keys.Select(key => root[key]))
        {
            if (node is JsonNumber)
            {
                result = node.AsInt;
                return true;
            }

            if (int.TryParse(node.AsText, CultureInfo.InvariantCulture, out result))
            {
                return true;
            }
        }

        result = 0;
        return false;
    }

    /// <summary>The text of the first of the keys that has one.</summary>
    public static string? FirstString(this JsonNode root, params string[] keys) =>
        keys.Select(key => root[key].AsText).FirstOrDefault(text => text.Length > 0);

    public static JsonObject ToJson(this ResourceItem resourceItem) =>
        new() { ["Type"] = resourceItem.Type, ["Value"] = resourceItem.Value, ["Amount"] = resourceItem.Amount };

    public static JsonArray ToJson(this IEnumerable<ResourceItem> resourceItems) => [.. resourceItems.Select(item => item.ToJson())];

    public static JsonObject DictionaryToJsonNode<T>(this IReadOnlyDictionary<string, T> numbers) where T : INumber<T>
    {
        var json = new JsonObject();
        foreach (var (key, number) in numbers)
        {
            json[key] = double.CreateChecked(number);
        }

        return json;
    }
}
