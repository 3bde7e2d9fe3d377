/*
 * Looks up the amplitude and frequency of an intensity and plays them as a steady vibration or a
 * tap, unless there is no player or it reports haptics as disabled.
 */
namespace Vestrel.Core;

/// <summary>Turns an intensity into a vibration, if the player allows vibration.</summary>
public sealed class HapticFeedbackHandler(IHapticFeedbackPlayer? player, HapticFeedbackSettings settings)
{
    public void PlayHapticFeedback(HapticFeedbackFunction function, HapticFeedbackIntensity intensity, float duration = 0)
    {
        if (player is null || !player.IsHapticFeedbackEnabled())
        {
            return;
        }

        settings.GetSettingForStrength(intensity, out var amplitude, out var frequency);
        switch (function)
        {
            case HapticFeedbackFunction.Constant:
                // Zero or a negative duration falls back to the settings, which means 0.5 seconds
                // unless they override it.
                player.PlayConstant(amplitude, frequency, duration > 0 ? duration : settings.DefaultDuration);
                break;
            case HapticFeedbackFunction.Emphasis:
                player.PlayEmphasis(amplitude, frequency);
                break;
        }
    }
}
