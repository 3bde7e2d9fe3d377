namespace Vestrel.Services;

/// <summary>The device's vibration. Amplitude and frequency run from 0 to 1.</summary>
public interface IVibrationMotor
{
    void PlayConstant(float amplitude, float frequency, float seconds);

    /// <summary>One short tap.</summary>
    void PlayEmphasis(float amplitude, float frequency);
}
