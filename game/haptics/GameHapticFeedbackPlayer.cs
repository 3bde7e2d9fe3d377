/*
 * Passes haptic effects to the vibration motor.
 */
using Vestrel.Services;

namespace Vestrel.Folivar.Haptics;

public sealed class GameHapticFeedbackPlayer(PlayerState playerState, IVibrationMotor motor) : IHapticFeedbackPlayer
{
    /// <summary>
    /// Read afresh on each call, so a changed setting counts at once. The Play methods do not check
    /// it; callers must ask first.
    /// </summary>
    public bool IsHapticFeedbackEnabled() => playerState.PlayerSettings.GetBoolSettings(PlayerSettingsType.Vibration);

    public void PlayConstant(float amplitude, float frequency, float duration) => motor.PlayConstant(amplitude, frequency, duration);

    public void PlayEmphasis(float amplitude, float frequency) => motor.PlayEmphasis(amplitude, frequency);
}
