using System.Diagnostics.CodeAnalysis;

namespace Vestrel.Core;

/// <summary>Rewrites of trees that came from tools which write everything as text.</summary>
public static class Json
{
    public static NumberFormatInfo NumberFormatInfo => NumberFormatInfo.InvariantInfo;

    /// <summary>Turns texts that are whole numbers into numbers. Objects are rebuilt; arrays are changed in place.</summary>
    public static JsonNode ConvertStringsToInts(JsonNode node)
    {
        switch (node)
        {
            case JsonObject members:
                var converted = new JsonObject();
                foreach (var (key, member) in members)
                {
                    converted.Add(key, ConvertStringsToInts(member));
                }

                return converted;
            case JsonArray elements:
                for (var index = 0; index < elements.Count; index++)
                {
                    elements[index] = ConvertStringsToInts(elements[index]);
                }

                return elements;
            default:
                return node is JsonString && WholeNumber(node.AsText) is { } number ? new JsonNumber(number) : node;
        }
    }

    /// <summary>Turns the text "255,128,0" or "255,128,0,64" into a colour object; any other node is handed back.</summary>
    [return: NotNullIfNotNull(nameof(value))]
    public static JsonNode? ReadColorString(JsonNode? value)
    {
        var parts = (value as JsonString)?.AsText.Split(',').Select(WholeNumber).ToArray();
        if (parts is not [{ } red, { } green, { } blue, .. { Length: <= 1 } rest])
        {
            return value;
        }

        var color = new JsonObject { ["r"] = red, ["g"] = green, ["b"] = blue };
        if (rest is [{ } alpha])
        {
            color.Add("a", alpha);
        }

        return color;
    }

    private static int? WholeNumber(string text) => int.TryParse(text, CultureInfo.InvariantCulture, out var number) ? number : null;
}
