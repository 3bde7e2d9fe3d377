/*
 * Represents a colour as four floats and converts it to and from bytes, hex digits, names and Skia
 * colours. Lerp and multiplication leave the channels unlimited, so values may pass outside 0 to 1
 * between steps; ToByte clamps them when ToHex or ToSkia needs bytes. TryParse builds hex colours
 * through Hex, which relies on FromBytes.
 */
using SkiaSharp;

namespace Vestrel.Engine;

/// <summary>A colour with straight alpha; every channel runs from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);
    public static readonly Color Grey = new(0.5f, 0.5f, 0.5f);
    public static readonly Color Red = new(1, 0, 0);
    public static readonly Color Green = new(0, 1, 0);
    public static readonly Color Blue = new(0, 0, 1);
    public static readonly Color Yellow = new(1, 1, 0);
    public static readonly Color Cyan = new(0, 1, 1);
    public static readonly Color Magenta = new(1, 0, 1);

    /// <summary>
    /// Must stay below the colour fields it copies: static initialisers run from top to bottom, and
    /// placed above them it would store zeroed colours. Here "green" is the darker 0x008000, while
    /// "lime" is the Green field.
    /// </summary>
    private static readonly Dictionary<string, Color> Named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["white"] = White,
        ["black"] = Black,
        ["grey"] = Grey,
        ["gray"] = Grey,
        ["red"] = Red,
        ["green"] = Hex(0x008000),
        ["lime"] = Green,
        ["blue"] = Blue,
        ["yellow"] = Yellow,
        ["cyan"] = Cyan,
        ["magenta"] = Magenta,
        ["orange"] = Hex(0xFFA500),
        ["purple"] = Hex(0x800080),
        ["brown"] = Hex(0xA52A2A),
        ["teal"] = Hex(0x008080),
        ["navy"] = Hex(0x000080),
        ["silver"] = Hex(0xC0C0C0),
    };

    /// <summary>
    /// Each cast keeps the low eight bits, so 0xFFA500 splits into FF, A5 and 00, and bits above
    /// the lowest 24 are ignored.
    /// </summary>
    public static Color Hex(uint rgb, float alpha = 1) => FromBytes((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb) with { A = alpha };

    public static Color FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>Reads "#RGB", "#RGBA", "#RRGGBB", "#RRGGBBAA" or a colour's name.</summary>
    public static bool TryParse(string? text, out Color color)
    {
        // Null fails this pattern as well, and the lookup would throw on a null key, hence the
        // fallback.
        if (text is not ['#', .. var digits])
        {
            return Named.TryGetValue(text ?? "", out color);
        }

        // Short forms double each digit and a missing alpha becomes opaque: "#F80" turns into
        // FF8800, then FF8800FF.
        digits = digits.Length is 3 or 4 ? string.Concat(digits.Select(digit => new string(digit, 2))) : digits;
        digits = digits.Length == 6 ? digits + "FF" : digits;
        // Eight hex digits always fit a uint, so parsing fails only on characters that aren't hex
        // digits.
        if (digits.Length != 8 || !uint.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var rgba))
        {
            color = default;
            return false;
        }

        // The shift drops the alpha byte, which is read separately: 80 gives 128 / 255, about 0.5.
        color = Hex(rgba >> 8, (byte)rgba / 255f);
        return true;
    }

    /// <summary>Blends without limiting <paramref name="t"/>, so that an overshooting ease overshoots.</summary>
    public static Color Lerp(Color from, Color to, float t) =>
        new(float.Lerp(from.R, to.R, t), float.Lerp(from.G, to.G, t), float.Lerp(from.B, to.B, t), float.Lerp(from.A, to.A, t));

    public static Color operator *(Color left, Color right) => new(left.R * right.R, left.G * right.G, left.B * right.B, left.A * right.A);

    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>The eight digits RRGGBBAA, without a leading "#".</summary>
    public string ToHex() => Convert.ToHexString([ToByte(R), ToByte(G), ToByte(B), ToByte(A)]);

    public SKColor ToSkia() => new(ToByte(R), ToByte(G), ToByte(B), ToByte(A));

    /// <summary>
    /// Clamps before the cast, so an overshooting 1.2 becomes 255 and doesn't wrap round.
    /// </summary>
    private static byte ToByte(float channel) => (byte)MathF.Round(Maths.Clamp01(channel) * 255);
}
