namespace Vestrel.Core;

public enum HapticFeedbackFunction
{
    /// <summary>Vibrates for a duration.</summary>
    Constant,

    /// <summary>One short tap.</summary>
    Emphasis,
}

public enum HapticFeedbackIntensity
{
    Mellow,
    Mild,
    Moderate,
    Strong,
    Intense,
    VeryIntense,
}
