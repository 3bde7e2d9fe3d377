/*
 * Turns the colour texts of game data into colours and back, with a fallback colour in place of a
 * text that does not parse.
 */
namespace Vestrel.Folivar.Core;

/// <summary>Colours as game data writes them: "#" and 3, 4, 6 or 8 hexadecimal digits, or a name.</summary>
public static class ColorUtilities
{
    public const string DefaultDarkColorHex = "#241C2C";
    public const string DefaultLightColorHex = "#FFFFFF";

    public static Color DefaultDarkColor { get; } = GetColorFromHex(DefaultDarkColorHex);

    public static Color DefaultLightColor { get; } = GetColorFromHex(DefaultLightColorHex, Color.White);

    /// <summary>
    /// Without a fallback from the caller, a text that does not parse gives black, so a light
    /// default has to be passed in.
    /// </summary>
    public static Color GetColorFromHex(string? hex, Color? fallback = null) =>
        Color.TryParse(hex, out var color) ? color : fallback ?? Color.Black;

    public static void DecodeColor(IDecoder coder, string parameterName, out Color color, Color fallback) =>
        color = GetColorFromHex(coder.Read<string>(parameterName), fallback);

    public static string GetHexFromColor(Color color) => "#" + color.ToHex();
}
