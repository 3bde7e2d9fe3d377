/*
 * Separates the vibrating device from the code that asks for vibration; a provider may return no
 * player, which HapticFeedbackHandler takes as silence.
 */
namespace Vestrel.Core;

public interface IHapticFeedbackPlayer
{
    bool IsHapticFeedbackEnabled();

    void PlayConstant(float amplitude, float frequency, float duration);

    void PlayEmphasis(float amplitude, float frequency);
}

public interface IHapticFeedbackObjectsProvider
{
    IHapticFeedbackPlayer? GetHapticFeedbackPlayer();

    HapticFeedbackSettings GetHapticFeedbackSettings();
}
