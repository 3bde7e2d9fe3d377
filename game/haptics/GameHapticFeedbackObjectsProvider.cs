/*
 * Supplies the haptic controller with its settings and with players. Each new player gets the
 * PlayerState that the accessor holds at that moment.
 */
using Vestrel.Services;

namespace Vestrel.Folivar.Haptics;

public sealed class GameHapticFeedbackObjectsProvider(
    PlayerStateAccessor playerStateAccessor,
    HapticFeedbackSettings settings,
    IVibrationMotor motor) : VyrnBehaviour, IHapticFeedbackObjectsProvider
{
    public IHapticFeedbackPlayer GetHapticFeedbackPlayer() => new GameHapticFeedbackPlayer(playerStateAccessor.PlayerState, motor);

    public HapticFeedbackSettings GetHapticFeedbackSettings() => settings;
}
