/*
 * Maps an intensity to an amplitude and a frequency by searching the given list from the front,
 * and holds the duration for callers that name none.
 */
namespace Vestrel.Core;

/// <summary>What each intensity feels like. Of an intensity listed twice, the first entry counts.</summary>
public sealed class HapticFeedbackSettings(params IReadOnlyList<HapticFeedbackSettings.HapticSettings> hapticSettingsList)
{
    public float DefaultDuration { get; init; } = 0.5f;

    public void GetSettingForStrength(HapticFeedbackIntensity intensity, out float amplitude, out float frequency)
    {
        var settings = hapticSettingsList.FirstOrDefault(each => each.Intensity == intensity);
        if (settings is null)
        {
            Log.Error("HapticFeedbackSettings - undefined settings for intensity " + intensity);
        }

        // An unlisted intensity yields 0 for both values after the log entry, so the caller
        // carries on without an exception.
        amplitude = settings?.Amplitude ?? 0;
        frequency = settings?.Frequency ?? 0;
    }

    public sealed record HapticSettings(HapticFeedbackIntensity Intensity, float Amplitude, float Frequency);
}
