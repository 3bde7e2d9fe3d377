namespace Vestrel.Core;

/// <summary>Range tests, approximate comparison and forgiving enumeration parsing.</summary>
public static class MiscUtility
{
    public static IReadOnlyList<string> EU_COUNTRY_CODES { get; } =
    [
        "BE", "BG", "CZ", "DK", "DE", "EE", "IE", "EL", "ES", "FR", "HR", "IT", "CY", "LV", "LT", "LU",
        "HU", "MT", "NL", "AT", "PL", "PT", "RO", "SI", "SK", "FI", "SE", "UK", "GB", "GR", "EUROPEAN",
    ];

    /// <summary>Both ends of the range are included.</summary>
    public static bool InRange(this int value, (int Start, int Length) range) => InRange(value, range.Start, range.Start + range.Length);

    public static bool InRange<T>(this T value, T from, T to, bool exclusiveTo = false) where T : INumber<T> =>
        from <= value && (exclusiveTo ? value < to : value <= to);

    public static bool ApproximatelyEquals(this float a, float b, float epsilon = float.Epsilon) => Math.Abs(a - b) < epsilon;

    public static bool ApproximatelyEquals(this double a, double b, double epsilon = double.Epsilon) => Math.Abs(a - b) < epsilon;

    /// <summary>An opaque colour taken from the object's hash code, for telling objects apart while debugging.</summary>
    public static Color ToUniqueColor(object target)
    {
        var bits = (uint)target.GetHashCode() / byte.MaxValue;
        return new Color32((byte)(bits >> 16), (byte)(bits >> 8), (byte)bits, byte.MaxValue);
    }

    /// <summary>The member of that name in any letter case; otherwise a warning and the fallback.</summary>
    public static T EnumFromString<T>(string? value, T fallback) where T : struct, Enum
    {
        try
        {
            return Enum.Parse<T>(value!, ignoreCase: true);
        }
        catch (Exception error) when (error is ArgumentException or OverflowException)
        {
            Log.Warning(
                $"Caught an exception while parsing enum ({error.Message}), "
                + $"value provided was {value} falling back to given value {fallback} ");
            return fallback;
        }
    }

    public static T ToEnum<T>(this string? value, T fallback) where T : struct, Enum => EnumFromString(value, fallback);
}
