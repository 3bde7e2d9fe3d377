namespace Vestrel.Services;

/// <summary>A desktop has nothing that shakes, so this only remembers what it was last asked for.</summary>
public sealed class LocalVibrationMotor : IVibrationMotor
{
    public Vibration? Last { get; private set; }

    public void PlayConstant(float amplitude, float frequency, float seconds) => Last = new Vibration(amplitude, frequency, seconds);

    public void PlayEmphasis(float amplitude, float frequency) => Last = new Vibration(amplitude, frequency, Seconds: 0);

    public sealed record Vibration(float Amplitude, float Frequency, float Seconds);
}
