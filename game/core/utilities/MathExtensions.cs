namespace Vestrel.Folivar.Core;

public static class MathExtensions
{
    /// <summary>Clamps on the chosen sides, the upper bound winning where they cross, and answers whether the value moved.</summary>
    public static bool ClampSelective(ref float value, float lower, float upper, bool clampLower, bool clampUpper)
    {
        var original = value;
        if (clampLower && value < lower)
        {
            value = lower;
        }

        if (clampUpper && value > upper)
        {
            value = upper;
        }

        return !Maths.Approximately(original, value);
    }
}
