/*
 * Holds the plain values of a tree, fixed once made. A conversion that a leaf does not override
 * falls to the base class, so a true JsonBool still answers 0 as a number.
 */
namespace Vestrel.Engine;

public sealed class JsonNull : JsonNode
{
    private JsonNull()
    {
    }

    public static JsonNull Instance { get; } = new();
}

public sealed class JsonBool(bool value) : JsonNode
{
    public override bool AsBool => value;

    public override string AsText => value ? bool.TrueString : bool.FalseString;
}

public sealed class JsonNumber(double value) : JsonNode
{
    private const NumberStyles TokenStyle = NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint | NumberStyles.AllowExponent;

    public override double AsDouble => value;

    /// <summary>
    /// A double cannot hold every whole number beyond 2^53: 9007199254740993 comes back as
    /// 9007199254740992, while a JsonString parses its digits directly and keeps them all.
    /// </summary>
    public override long AsLong => (long)value;

    public override ulong AsULong => (ulong)value;

    public override bool AsBool => value != 0;

    public override string AsText => Print(value);

    /// <summary>Most numbers are ids and counts, which are several times quicker to print and to read as integers.</summary>
    public static string Print(double number) => double.IsPositive(number) && number == (int)number
        ? ((int)number).ToString(CultureInfo.InvariantCulture)
        : number.ToString("G15", CultureInfo.InvariantCulture);

    /// <summary>Reads a sign, digits, a fraction and an exponent; words such as "NaN" are not numbers.</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out double number)
    {
        // Plain digits within int end here; a sign, a point or 3000000000 falls through to the
        // double below.
        if (int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var count))
        {
            number = count;
            return true;
        }

        number = 0;
        // The digit check turns away "NaN" and "Infinity", which double.TryParse would accept.
        return text.ContainsAnyInRange('0', '9') && double.TryParse(text, TokenStyle, CultureInfo.InvariantCulture, out number);
    }
}

public sealed class JsonString(string value) : JsonNode
{
    public override string AsText => value;

    public override double AsDouble => JsonNumber.TryParse(value, out var number) ? number : 0;

    public override long AsLong => long.TryParse(value, CultureInfo.InvariantCulture, out var number) ? number : 0;

    public override ulong AsULong => ulong.TryParse(value, CultureInfo.InvariantCulture, out var number) ? number : 0;

    /// <summary>
    /// Words that bool knows are read in any case; otherwise "0" is false, yet "0.0" and "no" are
    /// true.
    /// </summary>
    public override bool AsBool => bool.TryParse(value, out var flag) ? flag : value is not ("" or "0");
}
